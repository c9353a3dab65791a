namespace VH.View;

/// <summary>One offer of a trader: what it sells, what is left of it, and its price.</summary>
public sealed class TraderItemTile : Component
{
    public const float Width = 296;
    public const float Height = 400;
    const float SlotSize = 176;

    readonly ItemSlot offerSlot = ItemCell(SlotSize);
    readonly TamselText offerAmount = Number().Colored(Palette.Gold);
    readonly TamselText amount = Caption().Colored(Palette.Text);
    readonly SceneObject amountContainer;

    // A priced choice among many; the green buy is the confirmation's.
    readonly CostButton buyButton = PriceButton(Tone.Other).Size(256, 100);
    readonly TamselText comingSoonText = Caption("trader_locked").Wrapping();
    readonly SceneObject soldOut = Tag(Tone.Danger, Number("trader_sold_out")).Rotated(-12);
    readonly SceneObject tileBg;
    readonly TamselButton tileButton;

    public TraderItemTile()
    {
        amountContainer = Tag(Tone.Violet, amount).Floating().Anchor(Anchors.TopRight, -Space.XS, Space.XS);
        tileBg = Box(
                Column(gap: Space.XS, offerSlot, offerAmount, buyButton).Anchor(Anchors.Top, 0, -Space.XL),
                comingSoonText.Floating().Anchor(Anchors.Bottom, 0, 36).Width(Width - Space.XL),
                amountContainer,
                soldOut.Floating()
            )
            .Size(Width, Height)
            .Background(Art.Ui.Panel);
        tileButton = Tappable(tileBg);
        tileButton.Object.Size(Width, Height).With(this);
    }

    public TraderOffer Offer { get; private set; }

    public void Initialize(TraderOffer offer, Action<TraderOffer> buyItemAction)
    {
        Offer = offer;
        amount.Text = $"{offer.RemainingStock}/{offer.InitialStock}";
        buyButton.SetCost(offer.Cost);
        buyButton.Button.SetClickAction(() => buyItemAction(offer));
        tileButton.SetClickAction(() => buyItemAction(offer));
        offerSlot.OnClickAction = () => buyItemAction(offer);

        soldOut.SetActive(!offer.IsAvailable);
        buyButton.SetActive(offer is { IsAvailable: true, IsLocked: false });
        comingSoonText.SetActive(offer is { IsAvailable: true, IsLocked: true });
        tileBg.GetComponent<Image>()!.Color = offer.IsLocked ? Palette.Locked : Color.White;
        amountContainer.SetActive(!offer.IsLocked);

        offerSlot.SetItem(offer.FirstItem);
        if (offer.IsLocked)
            offerSlot.GrayOut();
        offerAmount.Text = $"x{Math.Max(1, offer.FirstItem?.Count ?? 1).Abbreviate()}";
        SetActive(true);
    }
}
