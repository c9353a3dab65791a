/*
 * Builds the language popup, hidden, with a button for each configured language and an OK button.
 * A tap on a language only moves the check mark; nothing changes until OK.
 */
namespace VH.View;

public sealed partial class LanguageSettings
{
    const float FlagSize = 72;

    /// <summary>
    /// One check mark per language, in the order of Languages: Choose finds them by index, so the
    /// third button, position 2, must own marks[2].
    /// </summary>
    readonly List<SceneObject> marks = [];

    public LanguageSettings() =>
        Popup(
                width: 900,
                Column(
                    gap: Space.L,
                    Column(gap: Space.S, [.. Languages.Select(LanguageButton)]).FillAcross(),
                    Button(Tone.Go, "ok", OnChangeLanguageClicked)
                ),
                Title("language"),
                onClose: Hide
            )
            .Hidden()
            .AddComponent(this);

    /// <summary>
    /// Adds its mark as it is built, so the buttons have to be made in order and only once.
    /// </summary>
    SceneElement LanguageButton(string code, int position)
    {
        var mark = Picture(Art.Ui.CheckBoxOn).Size(64).Hidden();
        marks.Add(mark.Object);
        return ButtonOf(
                Tone.Other,
                () => Choose(position),
                Icon(ArtNames.Find("flags", code), FlagSize),
                Heading()
                    .Left()
                    .Width(0)
                    .Flexible()
                    .Configure(it => it.Text = Config.LanguageNames.GetValueOrDefault(code, code)),
                mark
            )
            .StretchX();
    }
}
