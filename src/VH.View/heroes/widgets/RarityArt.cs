namespace VH.View;

/// <summary>The cards and frames on which a rarity shows its colour and its ornament.</summary>
public static class RarityArt
{
    /// <summary>From a card's edge to its face.</summary>
    public const float RimWidth = 16;

    public static Sprite ResourceCard => SpriteOf(Art.Ui.CardResource);

    /// <summary>A white frame, to be tinted.</summary>
    public static Sprite PlainFrame => SpriteOf(Art.Ui.FrameWhite);

    public static Sprite Card(Rarity rarity) => SpriteOf(Of(rarity).Card);

    public static Sprite Frame(Rarity rarity) => SpriteOf(Of(rarity).Frame);

    static (AssetReference Card, AssetReference Frame) Of(Rarity rarity) =>
        rarity switch
        {
            Rarity.RARITY_COMMON => (Art.Ui.CardCommon, Art.Ui.FrameCommon),
            Rarity.RARITY_UNCOMMON => (Art.Ui.CardUncommon, Art.Ui.FrameUncommon),
            Rarity.RARITY_RARE => (Art.Ui.CardRare, Art.Ui.FrameRare),
            Rarity.RARITY_EPIC => (Art.Ui.CardEpic, Art.Ui.FrameEpic),
            Rarity.RARITY_LEGENDARY => (Art.Ui.CardLegendary, Art.Ui.FrameLegendary),
            Rarity.RARITY_MYTHIC => (Art.Ui.CardMythic, Art.Ui.FrameMythic),
            Rarity.RARITY_HEROIC => (Art.Ui.CardHeroic, Art.Ui.FrameHeroic),
            Rarity.RARITY_DIVINE => (Art.Ui.CardDivine, Art.Ui.FrameDivine),
            Rarity.RARITY_ANCIENT => (Art.Ui.CardAncient, Art.Ui.FrameAncient),
            _ => (Art.Ui.SlotEmpty, Art.Ui.FrameCommon),
        };
}
