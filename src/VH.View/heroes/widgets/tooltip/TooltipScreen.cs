namespace VH.View;

public sealed record TooltipScreenProps(IItem? ShowItem, bool IsOwnedByPlayer) : IScreenProps
{
    /// <summary>Shown in place of the item's own icon.</summary>
    public Sprite? CustomSprite { get; init; }
}

/// <summary>The popup that explains one item.</summary>
public sealed partial class TooltipScreen : AScreen<TooltipScreenProps>
{
    public override ScreenType Type => ScreenType.Tooltip;
    public override bool IsTransparent => true;
    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    /// <summary>Explains an item; tooltips stack. A hero gets the hero information screen instead.</summary>
    public static void OpenForItem(IItem? item, bool isOwnedByPlayer, Sprite? customSprite = null)
    {
        if (item is UnitItem hero)
        {
            ScreenType.HeroInformation.Open(new HeroInformationScreenProps(hero.Unit));
            return;
        }
        var props = new TooltipScreenProps(item, isOwnedByPlayer) { CustomSprite = customSprite };
        ScreenType.Tooltip.Open(props, singleInstance: false);
    }

    public override void OnOpen()
    {
        itemTooltip.SetActive(false);
        if (Properties.ShowItem is { } item)
            itemTooltip.Show(item, Properties.CustomSprite);
    }
}
