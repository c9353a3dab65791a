/*
 * Lays out the guild registry page and connects its list, search row and buttons to their
 * handlers. Build creates the list first, then the page around it, and fills content, searchText
 * and noResults from inside the layout expression. The list pulls its rows through shown, so
 * changing what the player sees means replacing that field and refreshing the list.
 */
namespace VH.View;

public sealed partial class GuildRegistryScreen
{
    const float SearchTop = Space.TopBar + 140;
    const float PanelTop = SearchTop + 130;
    const int SearchLimit = 40;
    const float EmblemSize = 240;
    /// <summary>
    /// The icon's share of the ring around it: 240 × 0.55 = 132.
    /// </summary>
    const float GlyphShare = 0.55f;

    /// <summary>
    /// Show stores the list it is given without copying it, so changing this one in place would
    /// also change the giver's.
    /// </summary>
    List<GuildData> shown = [];
    /// <summary>
    /// This and the three fields below are null until Build has run.
    /// </summary>
    SceneObject content = null!;
    TamselInputField searchText = null!;
    TamselScrollList guildList = null!;
    SceneObject noResults = null!;

    protected override SceneObject Build()
    {
        guildList = RecyclingList(() => new GuildListItem());
        // Both callbacks read the field at each call, so a list swapped in later needs no new
        // wiring.
        guildList.GetCount = () => shown.Count;
        guildList.GetData = index => shown[index];
        guildList.UpdateItemAction = GuildListItem.UpdateItem;
        guildList.OnItemSelected.AddFromTemplate(OnGuildSelected);
        return Page(
            Art.Backdrops.Dusk,
            content = Box(
                    PageTitle(Title("guild_registry")),
                    SearchRow().Anchor(Anchors.Top, 0, -SearchTop).StretchX(Space.M, Space.M),
                    Box(guildList.Stretch(new(Space.M, Space.M)), noResults = NoResults())
                        .Background(Art.Ui.Panel)
                        .StretchX(Space.M, Space.M)
                        .StretchY(top: PanelTop, bottom: Space.BottomBar + 40),
                    Button(Tone.Go, "guild_create", OnCreateGuildClicked)
                        .Named("Found a guild")
                        .Anchor(Anchors.BottomRight, -Space.Edge, Space.XL)
                        .Width(420)
                )
                .Stretch(),
            BackButton(Close)
        );
    }

    static SceneObject NoResults() =>
        Column(
            gap: Space.L,
            Box(Picture(Art.Ui.RingViolet).Size(EmblemSize), Icon(Art.Menu.Guild, EmblemSize * GlyphShare))
                .Size(EmblemSize),
            Paragraph("guild_no_results").Colored(Palette.Quiet)
        );

    SceneObject SearchRow() =>
        Row(
            gap: Space.S,
            (searchText = TextField("guild_search_hint", SearchLimit)).Width(0).Flexible(),
            SquareButton(Tone.Go, Art.Menu.Search, OnSearchClicked).Named("Search"),
            SquareButton(Tone.Other, Art.Ui.Close, OnSearchResetClicked).Named("Reset search")
        );
}
