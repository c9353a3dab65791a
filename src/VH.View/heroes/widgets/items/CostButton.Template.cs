namespace VH.View;

public sealed partial class CostButton
{
    readonly TamselButton button;
    readonly TamselText caption;
    readonly SceneObject priceWell;
    readonly Image costIcon;
    readonly TamselText costText;

    // It shares the button's object, so that sizing or hiding the one does so to the other.
    public CostButton(Tone tone, string? key = null, Action? onClick = null)
    {
        priceWell = Row(gap: 4, costIcon = Icon(56), costText = Number())
            .Padding(new Insets(Space.XS, 0, Space.S, 0))
            .Height(68)
            .Background(Art.Ui.PriceWell)
            .Hidden();
        button = ButtonOf(tone, onClick, caption = Heading(key).WrappingWhenTight(), priceWell).With(this);
    }

    public SceneObject CostRoot => priceWell;
}
