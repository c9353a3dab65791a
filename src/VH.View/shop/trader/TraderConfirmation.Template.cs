namespace VH.View;

public sealed partial class TraderConfirmation
{
    const float Width = 900;
    const float SliderWidth = 560;
    const float StepButtonSize = 96;

    readonly ItemSlot itemSlot = ItemCell(200);
    readonly TamselText itemName = Heading().Wrapping();
    readonly TamselText itemDescriptionText = Paragraph().Wrapping();
    readonly TamselText itemAmount = Number().Colored(Palette.Gold);
    readonly TamselText ownedAmountText = Caption();
    readonly TamselText purchaseAmountText = Number();
    readonly TamselSlider amountSlider;
    readonly SceneObject amountSliderGroup;
    readonly TamselButton infoButton;
    readonly CostButton buyButton;

    public TraderConfirmation()
    {
        amountSlider = Slider(1, 2, _ => AdjustCostByAmount()).Width(SliderWidth);
        amountSlider.WholeNumbers = true;
        amountSliderGroup = Row(
            gap: Space.S,
            SquareButton(Tone.Violet, Art.Ui.SignMinus, () => OnSliderButtonPressed(false)).Size(StepButtonSize),
            Column(gap: Space.XS, purchaseAmountText, amountSlider),
            SquareButton(Tone.Violet, Art.Ui.SignPlus, () => OnSliderButtonPressed(true)).Size(StepButtonSize)
        );
        infoButton = RoundButton(Tone.Other, Art.Ui.Info, OnInfoClicked).Size(80);
        buyButton = PriceButton(Tone.Go, "shop_btn_buy", OnBuyClicked).Named("Buy").Size(440, 128);
        Popup(
                Width,
                Column(
                        gap: Space.M,
                        Row(
                            gap: Space.L,
                            Box(itemSlot, Box(infoButton).Floating().Anchor(Anchors.BottomRight, 24, -24)),
                            Column(gap: Space.XS, itemName.Left(), itemAmount.Left(), ownedAmountText.Left()).Flexible()
                        ),
                        Well(itemDescriptionText).FillAcross(),
                        amountSliderGroup,
                        buyButton
                    )
                    .FillAcross(),
                Title("shop_confirm_title"),
                OnCloseClicked
            )
            .With(this);
    }
}
