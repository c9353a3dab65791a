/*
 * Turns one campaign area into a card on the world map, using the frame, picture and lock of its
 * base class. The constructor fixes the area, its number and the click target; SetUp then fills in
 * what depends on progress. Setting IsUnlocked restyles the whole card, so the look and the state
 * change together.
 */
namespace VH.View;

/// <summary>An area of the campaign on the world map, with its number and its stars.</summary>
public sealed class AreaMapWorldButton : ARegistryCard
{
    readonly Image star = Icon(Art.Ui.Star, 56);
    readonly TamselText starText = Heading();
    readonly SceneObject numberGroup;

    public AreaMapWorldButton(Area area)
    {
        AreaType = area;
        numberGroup = Icon(Art.Ui.BadgeHex, 96).Containing(Heading().Configure(it => it.Text = $"{(int)area}")).Object;
        Build(
            height: 336,
            () => WorldMapScreen.OnMapClicked((int)area),
            numberGroup.Anchor(Anchors.TopLeft, Space.M, -Space.M),
            Row(gap: Space.XS, star, starText).Anchor(Anchors.BottomRight, -Space.L, Space.L)
        );
        Object.Named($"{area}");
    }

    public Area AreaType { get; }

    /// <summary>
    /// Closed means padlocked, not interactable, greyed and without the number badge;
    /// "waits_for_area" goes along with the disabled state.
    /// </summary>
    public bool IsUnlocked
    {
        get;
        set
        {
            field = value;
            LockIcon.SetActive(!value);
            Button.SetInteractable(value, "waits_for_area");
            numberGroup.SetActive(value);
            ShowAs(value, Background, star);
        }
    }

    public void SetUp(MapArea area)
    {
        Background.LoadSprite(ReferenceProvider.AreaMaps.Get(area.Area)?.ButtonIcon);
        NameText.TextID = area.Area.GetNameID();
        // One unlocked stage is enough to open the area.
        IsUnlocked = area.UnlockedStages.Count > 0;
        SetStarText($"{area.GetStarsCollected()}/{area.StarsTotal}");
    }

    public void SetStarText(string text) => starText.Text = text;
}
