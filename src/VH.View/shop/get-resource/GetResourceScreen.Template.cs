/*
 * Lays out the popup: the missing items, a description, and a scrolling list of sources with a
 * notice for when there are none. The other methods of the class fill these elements on opening,
 * and FitSources then adapts the list's height.
 */
namespace VH.View;

public sealed partial class GetResourceScreen
{
    const float MaxSourcesHeight = 760;

    readonly TamselText titleText = Title();
    readonly TamselText descriptionText = Paragraph();
    readonly SceneObject missingList = Row(gap: Space.M).Align(Anchors.Top);
    readonly SceneObject sourceList = Column(gap: Space.XS).FillAcross();
    readonly SceneObject sourceViewport = Box();
    readonly SceneObject noSourcesInfo = Well(Caption("get_resource_no_sources"));

    protected override SceneObject Build() =>
        Popup(
            width: 940,
            Column(
                    gap: Space.M,
                    missingList,
                    descriptionText,
                    Section(Heading("get_resource_sources")),
                    sourceViewport.Containing(Scroll(sourceList)),
                    noSourcesInfo
                )
                .FillAcross(),
            titleText,
            onClose: Close
        );

    /// <summary>
    /// Has to run again after rows are removed, since it reads the child count just once. The
    /// viewport grows with the rows up to its maximum and scrolls beyond that; at zero rows the
    /// notice takes its place.
    /// </summary>
    void FitSources()
    {
        var count = sourceList.ChildCount;
        sourceViewport
            .Height(Math.Min(count * (SourceListItem.Height + Space.XS), MaxSourcesHeight))
            .SetActive(count > 0);
        noSourcesInfo.SetActive(count == 0);
    }
}
