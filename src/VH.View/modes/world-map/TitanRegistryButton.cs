namespace VH.View;

/// <summary>A titan on the world map. One that rests today is grey, but can still be visited.</summary>
public sealed class TitanRegistryButton : ARegistryCard
{
    readonly TitanType type;
    readonly Image titanImage = Icon(180);
    readonly Image elementImage = Icon(72);

    public TitanRegistryButton(TitanType type)
    {
        this.type = type;
        Build(
            height: 196,
            () => WorldMapScreen.OnTitanClicked((int)type),
            titanImage.Anchor(Anchors.Right, -Space.L, 0),
            elementImage.Anchor(Anchors.TopLeft, Space.L, -Space.M)
        );
    }

    AssetReference Scenery =>
        type switch
        {
            TitanType.Light => Art.Backdrops.Gold,
            TitanType.Fire => Art.Backdrops.Ember,
            TitanType.Nature => Art.Backdrops.Forest,
            TitanType.Water => Art.Backdrops.Blue,
            _ => Art.Backdrops.Violet,
        };

    public TitanType GetTitanType() => type;

    public void SetStatus(bool isUnlocked) => ShowAs(isUnlocked, Background, titanImage, elementImage);

    public void WriteName() => NameText.Text = type.Localize();

    protected override void OnStarted()
    {
        WriteName();
        Background.LoadSprite(Scenery);
        titanImage.LoadSprite(ReferenceProvider.Units.Get(type.GetUnitType()).PortraitIdleReference);
        elementImage.Sprite = SpriteProvider.GetElementIcon(type.GetElement());
    }
}
