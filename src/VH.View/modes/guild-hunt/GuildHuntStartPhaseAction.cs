namespace VH.View;

/// <summary>Starts a phase of the sentinel.</summary>
public sealed class GuildHuntStartPhaseAction(int phase, bool verifyOnly) : AUIAction
{
    public int Phase => phase;

    public bool VerifyOnly => verifyOnly;

    protected override void DoExecute() => ComingSoon.Show();
}
