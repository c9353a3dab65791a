namespace VH.View;

/// <summary>Lets the player choose a world and a character.</summary>
public sealed class CharacterChangeServerAction(bool isAlreadyLoggedIn) : AUIAction
{
    public bool IsAlreadyLoggedIn => isAlreadyLoggedIn;

    protected override void DoExecute() => ComingSoon.Show();
}
