/*
 * Shows a popup with an explanation and one row per slot, giving the number of target heroes that
 * slot needs. The rows are built once in the constructor; Show fills them from the rules it is
 * given and hides the surplus. Closing is left to the owner, which listens to OnCloseButtonClick.
 */
namespace VH.View;

/// <summary>Explains the alignment, and how many target heroes open each slot.</summary>
public sealed class LevelAlignmentInfoPanel : Component
{
    const float Width = 900;

    readonly List<TamselText> slotTexts;

    public LevelAlignmentInfoPanel(int slots)
    {
        slotTexts = [.. Enumerable.Range(0, slots).Select(_ => Paragraph().Left())];
        Object
            .Stretch()
            .Add(
                Popup(
                    Width,
                    Column(
                        gap: Space.M,
                        Paragraph("lvl_align_info_text").Width(Width - 160),
                        Divider(),
                        Column(
                            gap: Space.S,
                            [
                                .. slotTexts.Select(text =>
                                    Row(gap: Space.S, Icon(Art.Ui.Lock, 44), text.Width(Width - 240))
                                ),
                            ]
                        )
                    ),
                    Title("lvl_align"),
                    () => OnCloseButtonClick?.Invoke()
                )
            );
    }

    public event Action? OnCloseButtonClick;

    public void Show(StaticUnitAlignmentData rules)
    {
        var requirements = rules.ListOfRequiredTargetUnitsForUnlock;
        foreach (var (index, text) in slotTexts.Index())
        {
            // With four rows and requirements 1 and 3, rows 0 and 1 are filled as slot 1 with 1
            // and slot 2 with 3, and rows 2 and 3 are hidden. The parent is switched because it
            // also holds the lock icon.
            text.Object.Parent?.SetActive(index < requirements.Length);
            if (index < requirements.Length)
                text.SetIDAndValues("lvl_align_info_slot", index + 1, requirements[index]);
        }
        Object.SetActive(true);
    }
}
