namespace VH.View;

/// <summary>Sends in the next team of a guild hunt, or ends the hunt.</summary>
public sealed class GuildHuntDefeatAction(bool verifyOnly) : AUIAction
{
    public bool VerifyOnly => verifyOnly;

    protected override void DoExecute() => ComingSoon.Show();
}
