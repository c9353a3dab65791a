/*
 * Lays out the file browser's popup and fills its list. Build sets up the frame, while ShowEntries
 * replaces the rows from Entries whenever another folder has been read.
 */
namespace VH.View;

public sealed partial class FileScreen
{
    const float PopupWidth = 980;
    const float ListHeight = 1100;
    const float EntryHeight = 72;

    readonly TamselText titleText = Title();
    readonly TamselText folderText = Caption().Left();
    readonly SceneObject entryList = Column(gap: Space.XS);

    protected override SceneObject Build() =>
        Popup(
            width: PopupWidth,
            Column(
                gap: Space.M,
                folderText,
                Well(Box(Scroll(entryList)).Size(PopupWidth - 160, ListHeight)),
                Button(Tone.Other, "cancel", OnCancelClicked)
            ),
            titleText,
            OnCancelClicked
        );

    void ShowEntries()
    {
        // The list object stays the same from folder to folder, so the old rows have to go first.
        entryList.DestroyAllChildren();
        foreach (var (index, entry) in Entries.Index())
        {
            // File names come from the disk and may hold brackets of their own.
            var label = Paragraph().Left().Colored(entry.Color).Named("Literal");
            label.SetText(entry.Text);
            var row = entryList.Add(
                Tappable(Box(label.Stretch()).Size(PopupWidth - 200, EntryHeight), () => OnListItemSelected(entry))
            );
            // The delay stops growing at index 10: in a folder of 500 entries the last row waits
            // 10 staggers, not 499.
            row.Object.PopIn(Math.Min(index, 10) * CardExtensions.Stagger);
        }
    }
}
