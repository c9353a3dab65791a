namespace VH;

public sealed partial class GameRoot
{
    StartRefusal? refusal;

    /// <summary>
    /// Makes the game's window tell why the game cannot start, in place of the game. It must come before the first
    /// frame, which would otherwise begin the game.
    /// </summary>
    public static void Refuse(StartRefusal refusal) => (IsInitialized ? instance : Create()).refusal = refusal;

    /// <summary>
    /// Over the title picture, in the player's language. It stores nothing and asks no server: another copy of the game
    /// may be running on the same files and port.
    /// </summary>
    static void Tell(StartRefusal refusal) =>
        new RequestLanguageCommand(ChooseLanguage(), setAsCurrentLanguage: true)
        {
            IsPlayed = false,
            ResponseAction = refusal.Show,
        }.Execute();
}
