/*
 * Rebuilds the guide whenever it opens: the layers are grouped by category, and each group goes to
 * a HelpListGroup, which lists those already met.
 */
namespace VH.View;

public sealed class HelpCollectionScreenProps : IScreenProps;

/// <summary>The guide: every help layer that the player has met, to be read again.</summary>
public sealed class HelpCollectionScreen : AScreen<HelpCollectionScreenProps>
{
    readonly SceneObject groupContainer = Column(gap: Space.L).FillAcross();

    public override ScreenType Type => ScreenType.HelpCollection;

    public override void OnOpen()
    {
        // Without this, a second opening of the same instance would list the groups twice.
        groupContainer.DestroyAllChildren();
        foreach (var entry in ReferenceProvider.Help.HelpLayers)
            Log.Info(entry.ToString());
        // GroupBy yields no empty groups, so Setup gets at least one entry here.
        foreach (var category in ReferenceProvider.Help.HelpLayers.GroupBy(entry => entry.Category))
            groupContainer.Add(new HelpListGroup()).Setup([.. category]);
    }

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            Ribbon(Title("help_collection"), PageRibbonWidth, Art.Ui.RibbonViolet).Anchor(Anchors.Top, 0, -Space.XL),
            Box(Scroll(groupContainer)).Stretch(new(Space.XXL, 250, Space.XXL, Space.BottomBar)),
            BackButton(Close)
        );
}
