namespace Core;

/// <summary>The sound of a button's click.</summary>
public enum TamselButtonFx
{
    None = 0,
    Default = 1,
    Confirm = 2,
    Back = 3,
    Deny = 4,
    InfoBubble = 5,
    Swipe = 6,
}
