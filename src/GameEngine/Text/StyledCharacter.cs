namespace GameEngine;

/// <summary>What the tags around a character ask for.</summary>
/// <param name="Color">None takes the label's colour.</param>
/// <param name="Rise">How far the character stands above the baseline.</param>
sealed record CharacterStyle(
    float Size,
    FontStyle FontStyle,
    Color? Color = null,
    float Alpha = 1,
    float Rise = 0,
    TagLength Indent = default,
    TextAlign? Align = null
);

/// <summary>A character or inline picture of a parsed text.</summary>
/// <param name="SpaceBefore">The room that space tags put before it.</param>
readonly record struct StyledCharacter(int CodePoint, CharacterStyle Style, float SpaceBefore, InlineSprite? Sprite)
{
    public const int ZeroWidthSpace = 0x200B;
    const int NoBreakSpace = 0xA0;
    const int NarrowNoBreakSpace = 0x202F;

    public bool IsBlank => CodePoint is <= ' ' or ZeroWidthSpace or NoBreakSpace or NarrowNoBreakSpace;
    public bool AllowsBreakAfter => CodePoint is ' ' or '\t' or ZeroWidthSpace;
}

/// <summary>A picture in a text, by name or else by number.</summary>
sealed record InlineSprite(string Name, bool IsTinted);

/// <summary>A length in a tag: units, or a share of the label's width.</summary>
readonly record struct TagLength(float Units, float Share)
{
    public float In(float width) => Units + (float.IsFinite(width) ? Share * width : 0);
}
