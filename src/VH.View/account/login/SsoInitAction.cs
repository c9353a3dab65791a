namespace VH.View;

/// <summary>Registers the ways of signing on that this platform has, and connects to the account server.</summary>
public sealed class SsoInitAction : AUIAction
{
    protected override void DoExecute() => SsoManager.Initialize();
}
