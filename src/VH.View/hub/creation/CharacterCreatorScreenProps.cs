/*
 * Carries the opener's choices: the starting world, whether it may change, and the way back.
 */
namespace VH.View;

public sealed class CharacterCreatorScreenProps : IScreenProps
{
    /// <summary>Empty keeps the current server.</summary>
    public string SetServerDomain { get; set; } = "";

    public bool AllowWorldSwitch { get; set; } = true;

    /// <summary>
    /// Null leaves the way back to BackToLogin.
    /// </summary>
    public Action? BackAction { get; set; }
}
