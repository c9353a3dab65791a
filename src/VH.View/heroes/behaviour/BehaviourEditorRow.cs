/*
 * Draws one row in one of three states: a turn already chosen, the turn being edited, or an empty
 * turn after it. Each state method first calls Dress, which sets the colours and clears what an
 * earlier state left behind, and then switches on its own parts. A row can therefore be reused in
 * any state after each edit of the pattern.
 */
namespace VH.View;

/// <summary>The band behind one turn of the pattern, with its number or its state.</summary>
public sealed class BehaviourEditorRow : Component
{
    /// <summary>
    /// Slots in the columns are placed by this height, not by the rows themselves: row 3 starts 372
    /// below the top. A gap between rows would put the two out of step.
    /// </summary>
    public const float RowHeight = 124;

    static readonly Color InvalidColor = Color.Lerp(Palette.Well, Palette.Danger, 0.4f);

    readonly Image backgroundImage = Fill(Palette.Well, cornerRadius: Space.S).Stretch(new Insets(0, 3));
    readonly Image infoBackgroundImage = Fill(Palette.Rim, cornerRadius: 38).Size(76).Anchor(Anchors.Left, Space.M, 0);
    readonly Image editIcon = Icon(Art.Menu.Edit, 56);
    readonly Image validIcon = Icon(Art.Ui.SignCheck, 64).Anchor(Anchors.Right, -Space.L, 0);
    readonly Image invalidIcon = Icon(Art.Ui.SignCross, 64).Anchor(Anchors.Right, -Space.L, 0);
    readonly TamselText rowInfoText = Number();
    readonly TamselButton undoButton;

    public BehaviourEditorRow(Action undo) =>
        Object
            .Height(RowHeight)
            .Containing(
                backgroundImage,
                infoBackgroundImage.Containing(rowInfoText, editIcon),
                validIcon,
                invalidIcon,
                undoButton = RoundButton(Tone.Other, Art.Menu.Undo, undo)
                    .Named("Undo")
                    .Scaled(0.85f)
                    .Anchor(Anchors.Right, -Space.XS, 0)
            );

    public void ShowEntry(int number, bool isValid, bool canUndo)
    {
        Dress(isValid, Palette.Raised, Palette.Rim);
        rowInfoText.Text = number.ToNumberString();
        undoButton.SetActive(canUndo);
        // Dress has just shown the cross for an invalid row. An entry hides it again, as the undo
        // button sits on the same edge, and shows the conflict by its colours alone.
        invalidIcon.SetActive(false);
    }

    public void ShowEditing(bool isValid)
    {
        Dress(isValid, Palette.Rim, Palette.Gold);
        editIcon.SetActive(true);
        validIcon.SetActive(isValid);
    }

    public void ShowEmpty(bool isValid) => Dress(isValid, Palette.Well, Palette.Panel);

    /// <summary>
    /// Must run before a state sets its text or icons, because it wipes them.
    /// </summary>
    void Dress(bool isValid, Color background, Color info)
    {
        (backgroundImage.Color, infoBackgroundImage.Color) = isValid
            ? (background, info)
            : (InvalidColor, Palette.Danger);
        rowInfoText.Text = "";
        editIcon.SetActive(false);
        validIcon.SetActive(false);
        undoButton.SetActive(false);
        invalidIcon.SetActive(!isValid);
    }
}
