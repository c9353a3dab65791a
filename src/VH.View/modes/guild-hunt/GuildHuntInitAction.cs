namespace VH.View;

/// <summary>Sets up the fight against a sentinel.</summary>
public sealed class GuildHuntInitAction(GuildSentinelStart start, SentinelType sentinel, bool verify) : AUIAction
{
    public GuildSentinelStart Start => start;

    public SentinelType Sentinel => sentinel;

    public bool Verify => verify;

    protected override void DoExecute() => ComingSoon.Show();
}
