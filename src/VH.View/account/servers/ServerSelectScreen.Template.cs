/*
 * Builds the popup with two lists of worlds, one above the other, which OnOpen then fills and
 * sizes. The upper list holds a real item for each row, while the lower one recycles its items and
 * gets its rows through an update callback. Build assigns the fields below, so it has to run
 * before OnOpen.
 */
namespace VH.View;

public sealed partial class ServerSelectScreen
{
    /// <summary>
    /// The fraction cuts the third row, which shows that the list scrolls.
    /// </summary>
    const float MostRowsInSight = 2.6f;

    /// <summary>Both lists draw their rows alike.</summary>
    static readonly Func<ServerListItem> listItem = () => new ServerListItem();

    ScrollView recommendedList = null!;
    SceneObject recommendedArea = null!;
    TamselScrollList list = null!;
    SceneObject otherArea = null!;
    /// <summary>
    /// Holds the heading too, so that hiding it leaves no title above an empty list.
    /// </summary>
    SceneObject otherWorlds = null!;

    protected override SceneObject Build() =>
        Popup(
            width: 940,
            Column(
                gap: Space.S,
                Section(Heading("server_recommended")),
                recommendedArea = Box(recommendedList = Scroll(Column(gap: Space.S))).StretchX(),
                otherWorlds = Column(
                        gap: Space.S,
                        Section(Heading("server_others")),
                        otherArea = Box(
                                list = RecyclingList(listItem)
                                    .Configure(it => it.OnItemSelected.AddFromTemplate(OnServerSelected))
                            )
                            .StretchX()
                    )
                    .StretchX()
            ),
            Title("server_select_title"),
            OnCloseClicked
        );

    /// <summary>
    /// Two rows get 2 × (210 + Space.S); three or more stay at 2.6 × (210 + Space.S) and scroll.
    /// </summary>
    static float HeightFor(int rows) => Math.Min(rows, MostRowsInSight) * (ServerListItem.Height + Space.S);
}
