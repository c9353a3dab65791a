using static VH.View.ResultTemplate;

namespace VH.View;

public sealed partial class DialogScreen
{
    /// <summary>The window's width within its frame.</summary>
    const float ShelfWidth = 808;

    /// <summary>The cells of a result screen's shelf, which a list on a dialog matches.</summary>
    const float CellSize = 160;
    const float ShelfHeight = 196;

    SceneObject listing = null!;
    ShelfLine.Section? listingSection;
    List<ItemSlot> listedSlots = null!;

    protected override SceneObject BuildForm() => listing = Column(gap: 0).Named("Listed").Hidden();

    /// <summary>A heading and its shelf, as the defeat of a run lists what it found.</summary>
    ShelfLine.Section Listing()
    {
        TamselText heading;
        SceneObject headline,
            shelf,
            cells;
        listing.Add(headline = Headline(heading = Heading()).Width(ShelfWidth));
        listing.Add(shelf = Shelf(cells = ShelfLine.Cells(out listedSlots, CellSize), ShelfWidth, ShelfHeight));
        return new(listing, headline, heading, shelf, cells);
    }
}
