/*
 * Shows one titan as a card whose picture and name are loaded once it starts, while its state
 * comes from SetStatus. Greying follows that state, but the status line also looks at the player's
 * rank. WriteName and WriteStatus are separate so that a language change can rewrite the texts
 * without loading pictures or deciding the state again.
 */
namespace VH.View;

/// <summary>
/// A titan on the world map. One that rests today is grey and says so, or names the rank that the titans wait for; it
/// can still be visited.
/// </summary>
public sealed class TitanRegistryButton : ARegistryCard
{
    const float ElementSize = 72;

    readonly TitanType type;
    readonly Image titanImage = Icon(180);
    readonly Image elementImage = Icon(ElementSize);
    readonly TamselText statusText = Number().Left();
    bool isAwake;

    public TitanRegistryButton(TitanType type)
    {
        this.type = type;
        // The base hides the padlock and nothing here shows it or disables the button, so a
        // resting titan can still be tapped.
        Build(
            height: 196,
            () => WorldMapScreen.OnTitanClicked((int)type),
            titanImage.Anchor(Anchors.Right, -Space.L, 0),
            elementImage.Anchor(Anchors.TopLeft, Space.L, -Space.M),
            statusText.Size(480, 56).Anchor(Anchors.TopLeft, Space.L + ElementSize + Space.S, -Space.M - Space.XS)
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

    public void SetStatus(bool isUnlocked)
    {
        // Kept because WriteStatus is also called on its own after a language change, and it must
        // be set before the call below.
        isAwake = isUnlocked;
        ShowAs(isUnlocked, Background, titanImage, elementImage);
        WriteStatus();
    }

    public void WriteName() => NameText.Text = type.Localize();

    /// <summary>
    /// The rank requirement goes before the awake state: with a level of 20, rank 19 reads
    /// "ar_required" with 20, while rank 20 reads awake or asleep. Without an entry for the
    /// feature, the awake state decides alone.
    /// </summary>
    public void WriteStatus()
    {
        var model = GameModel.Instance;
        statusText.Text =
            model.StaticData.Index.FeatureUnlockLevel.TryGetValue(FeatureUnlock.TITANS, out var level)
            && model.Players.Own.AdventureRank < level
                ? LocaProvider.Localize("ar_required", level.ToNumberString())
                : LocaProvider.Localize(isAwake ? "titan_card_awake" : "titan_card_asleep");
    }

    protected override void OnStarted()
    {
        WriteName();
        Background.LoadSprite(Scenery);
        titanImage.LoadSprite(ReferenceProvider.Units.Get(type.GetUnitType()).PortraitIdleReference);
        elementImage.Sprite = SpriteProvider.GetElementIcon(type.GetElement());
    }
}
