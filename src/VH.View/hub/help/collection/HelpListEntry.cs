/*
 * Shows a layer's localised name beside a button that opens that layer again; the constructor
 * builds the row, and Setup must follow to supply the name and the click action.
 */
namespace VH.View;

/// <summary>One layer in the guide.</summary>
public sealed class HelpListEntry : Component
{
    readonly TamselButton learnButton = Button(Tone.Other, "help_learn");

    public HelpListEntry() =>
        Strip(Row(gap: Space.M, Icon(Art.Menu.Book, 84), HelpLayerName.Width(0).Flexible(), learnButton))
            .AddComponent(this);

    public TamselText HelpLayerName { get; } = Heading().Left();

    public void Setup(HelpReferenceEntry entry)
    {
        HelpLayerName.Text = entry.Type.Localize();
        learnButton.SetClickAction(() => HelpLayerUtility.TryShowHelpLayer(entry.Type, force: true));
    }
}
