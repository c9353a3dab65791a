/*
 * Builds what an input dialog places between message and buttons: a column for the inputs and the
 * extra button, with an error box below. The column starts with only the button; OnOpen adds the
 * inputs through InputFor.
 */
namespace VH.View;

public sealed partial class DialogInputScreen
{
    const float SignSize = 56;
    const float SignRoom = 104;

    SceneObject fields = null!;
    SceneObject errorBox = null!;
    TamselText errorText = null!;
    TamselButton extra = null!;

    /// <summary>
    /// The extra button shares its parent with the inputs, so its sibling index can move it among
    /// them.
    /// </summary>
    protected override SceneObject BuildForm() =>
        Column(
                gap: Space.M,
                fields = Column(gap: Space.M, extra = Button(Tone.Violet, OnExtraClicked)).FillAcross(),
                errorBox = Well(errorText = Paragraph().Colored(Palette.Negative))
            )
            .FillAcross();

    static SceneObject CheckState()
    {
        var (check, cross) = (Icon(Art.Ui.SignCheck, SignSize).Hidden(), Icon(Art.Ui.SignCross, SignSize).Hidden());
        return Box(check, cross).Size(SignSize).With(new StateDisplayComponent(check, cross));
    }

    TamselInputField InputFor(DialogInputData data)
    {
        var input = TextField(data.LabelID is { Length: > 0 } key ? key : null, data.MaxLength, _ => OnInputChanged());
        // Set before Signed, which picks the eye or the check and cross by content type.
        input.ContentType = data.ContentType;
        return Signed(input);
    }

    /// <summary>Gives a field its sign on the right: an eye for a password, a check or a cross for anything else.</summary>
    internal static TamselInputField Signed(TamselInputField input)
    {
        // Keeps the typed text clear of the sign.
        input.TextLabel?.Stretch(new(Space.L + Space.XS, Space.S, SignRoom, Space.S));
        var sign =
            input.ContentType == InputContentType.Password ? new PasswordVisibilityToggle(input).Object : CheckState();
        return input.Containing(sign.Anchor(Anchors.Right, -Space.L, 0));
    }
}
