namespace VH.View;

/// <summary>Gives up the fight against a sentinel.</summary>
public sealed class GuildHuntFleeAction : AUIAction
{
    protected override void DoExecute() => ComingSoon.Show();
}
