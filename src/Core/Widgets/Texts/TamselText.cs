using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Core;

/// <summary>A label that remembers its key and values, so that it can be translated again.</summary>
public class TamselText : Label
{
    string textID = "";

    // Kept as given, numbers as numbers, and written out at each translation: a number written once would keep
    // the separators of the language it was first shown in.
    object?[] values = [];

    /// <summary>The key that the template gives. It is looked up when the label is first shown.</summary>
    public string? ID
    {
        init => textID = value ?? "";
    }

    public bool ResizeToContent { get; set; }
    public Func<string, string>? PostProcess { get; set; }

    /// <summary>Writing a text forgets the key.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            textID = "";
            SetTextInternal(value ?? "");
        }
    }

    /// <summary>An empty key leaves the shown text as it is.</summary>
    [AllowNull]
    public string TextID
    {
        get => textID;
        set
        {
            textID = value ?? "";
            Translate();
        }
    }

    /// <summary>Translates every label below an object again, after a change of language.</summary>
    public static void UpdateAll(SceneElement? parent) =>
        parent?.GetComponentsInChildren<TamselText>(includeInactive: true).ForEach(label => label.Translate());

    public void SetText(string? txt) => Text = txt;

    /// <summary>
    /// Shows a text that was made elsewhere. Given how it was looked up, the label keeps its key and values instead,
    /// so that a change of language translates it again.
    /// </summary>
    public void SetText(string? txt, TextOrigin? origin)
    {
        if (origin is null)
            Text = txt;
        else
            SetIDAndValues(origin.TextID, origin.Values);
    }

    /// <summary>
    /// A value that can be formatted, such as a number, is written in the current language each time the label is
    /// translated; any other value by its own text.
    /// </summary>
    public void SetIDAndValues(string textID, params object?[] values)
    {
        this.values = [.. values];
        TextID = textID;
    }

    public void SetIDAndValueArray(string textID, string?[] values) => SetIDAndValues(textID, values);

    public void SetValues(params string?[] values) => SetIDAndValueArray(textID, values);

    public void SetValues(params object?[] values) => SetIDAndValues(textID, values);

    public void SetValues(params int[] values) =>
        SetValues(Array.ConvertAll(values, value => value.ToString(CultureInfo.InvariantCulture)));

    public void ShowIDOrHide(string? textID)
    {
        var hasText = LocaProvider.HasLoca(textID);
        if (hasText)
            TextID = textID;
        SetActive(hasText);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Translate();
    }

    void Translate()
    {
        if (textID.Length > 0)
            SetTextInternal(
                values.Length > 0
                    ? LocaProvider.Localize(textID, Array.ConvertAll(values, Written))
                    : LocaProvider.Localize(textID)
            );
    }

    static string? Written(object? value) =>
        value switch
        {
            null => null,
            string text => text,
            IFormattable formattable => formattable.ToString(
                null,
                LocaProvider.CurrentCultureInfo ?? CultureInfo.InvariantCulture
            ),
            _ => value.ToString(),
        };

    void SetTextInternal(string text)
    {
        base.Text = PostProcess?.Invoke(text) ?? text;
        if (ResizeToContent)
            Object.Size = new(PreferredWidth, PreferredHeightAt(PreferredWidth));
    }
}
