/*
 * Builds the dialog's object tree once and wires its controls to the handlers in the rest of the
 * class. Show later fills the fields and decides which of the boxes and buttons are visible. The
 * price button, the cost button and the spinner share one box of 480 by 132, so they lie in the
 * same place.
 */
namespace VH.View;

public sealed partial class PaymentPackageDialog
{
    const float Width = 960;
    const float ListHeight = 560;

    readonly TamselText titleText = Title();
    readonly TamselText subTitle = Caption();
    readonly TamselText availabilityText = Caption().Colored(Palette.Text);
    readonly SceneObject availabilityBox;
    readonly SceneObject listContent = Column(gap: Space.XS).FillAcross();
    readonly TamselText titleTemplate = Heading();
    readonly TamselText timerText = Caption().Colored(Palette.Text);
    readonly TimerComponent timer;
    readonly SceneObject timerBox;
    readonly TamselButton priceButton;
    readonly CostButton costButton;
    readonly Image costButtonSpinner = Spinner(72);
    readonly TamselSlider amountSlider;
    readonly TamselText purchaseAmountText = Number();
    readonly SceneObject amountSliderGroup;

    public PaymentPackageDialog()
    {
        availabilityBox = Tag(Tone.Violet, availabilityText);
        // The countdown sits on the text's own object, inside the box that is hidden for offers
        // without an end.
        timer = timerText.Object.AddComponent(new TimerComponent());
        timerBox = Tag(Tone.Other, timerText);
        // The range of 1 to 2 holds only until a package is shown, when SetupSlider sets the real
        // limits.
        amountSlider = Slider(1, 2, _ => AdjustCostByAmount()).Width(560);
        // The amount is read by cutting the value to an int, so the slider must stop at whole
        // numbers.
        amountSlider.WholeNumbers = true;
        amountSliderGroup = Row(
            gap: Space.S,
            SquareButton(Tone.Violet, Art.Ui.SignMinus, () => OnSliderButtonPressed(false)).Size(96),
            Column(gap: Space.XS, purchaseAmountText, amountSlider),
            SquareButton(Tone.Violet, Art.Ui.SignPlus, () => OnSliderButtonPressed(true)).Size(96)
        );
        // Both buttons lead to the same handler, which chooses the way to buy from the package and
        // not from the button pressed.
        priceButton = Button(Tone.Go, OnConfirmClicked).Named("Price").Size(480, 132);
        costButton = PriceButton(Tone.Go, "shop_btn_buy", OnConfirmClicked).Named("Cost").Size(480, 132);
        // Added before all rows, so it stays at the top of the list when the content is built
        // anew.
        listContent.Add(titleTemplate.Object);
        Popup(
                Width,
                Column(
                        gap: Space.M,
                        Row(gap: Space.M, subTitle, availabilityBox, timerBox),
                        Well(Box(Scroll(listContent)).Height(ListHeight)).FillAcross(),
                        amountSliderGroup,
                        Box(priceButton, costButton, costButtonSpinner).Size(480, 132)
                    )
                    .FillAcross(),
                titleText,
                OnCloseClicked
            )
            .With(this);
    }
}
