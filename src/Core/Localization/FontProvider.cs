namespace Core;

/// <summary>The outlines of button labels, for usable and for locked buttons. Both are null until one is created.</summary>
public sealed class FontProvider(TextOutline buttonDefaultStyle, TextOutline buttonDisabledStyle)
    : SingletonBehaviour<FontProvider>
{
    readonly TextOutline buttonDefaultStyle = buttonDefaultStyle;
    readonly TextOutline buttonDisabledStyle = buttonDisabledStyle;

    public static TextOutline? ButtonDefaultStyle => instance?.buttonDefaultStyle;

    public static TextOutline? ButtonDisabledStyle => instance?.buttonDisabledStyle;
}
