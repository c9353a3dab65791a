namespace VH.View;

public sealed partial class TraderScreen
{
    const int Columns = 3;
    const float PanelBottom = 168;
    const float CounterTop = 640;

    const float CurrencyIconSize = 56;
    const float CurrencyLineWidth = 900;

    readonly SceneObject dailyItemHolder = Grid(Columns, new(TraderItemTile.Width, TraderItemTile.Height), Space.S);
    readonly TimerComponent timer = Number().OnParchment().As(new TimerComponent());
    readonly SceneObject currencyIcons = Row(gap: Space.XS);
    readonly TamselText currencyText = Paragraph().Wrapping();
    SceneObject currencyLine = null!;
    SceneObject timerGroup = null!;
    SceneObject notOpenedSign = null!;
    TamselText notOpenedText = null!;
    TamselTabBar tabBar = null!;
    TamselButton helpButton = null!;
    TraderStyle shopkeeper = null!;
    TraderConfirmation traderConfirmationScreen = null!;

    protected override SceneObject Build() =>
        Box(
            Page(
                Art.Backdrops.Gold,
                Box(shopkeeper = new TraderStyle()).Anchor(Anchors.Top, -280, -CounterTop - 210),
                timerGroup = Speech(Column(gap: Space.XS, Caption("trader_restock").OnParchment(), timer.Object))
                    .Anchor(Anchors.Top, 230, -Space.TopBar - 250),
                Panel(Scroll(Column(gap: Space.S, currencyLine = CurrencyLine(), dailyItemHolder).FillAcross()))
                    .Stretch(new(Space.M, CounterTop, Space.M, PanelBottom + Space.S)),
                notOpenedSign = Well(notOpenedText = Paragraph("trader_not_open").Wrapping())
                    .Width(760)
                    .At(0, -200)
                    .Hidden(),
                PageTitle(Title("trader")),
                helpButton = RoundButton(Tone.Other, Art.Ui.SignQuestion, OnHelpClicked)
                    .Anchor(Anchors.TopRight, -Space.Edge, -Space.TopBar - 24),
                Navigation()
            ),
            traderConfirmationScreen = new TraderConfirmation().Hidden()
        );

    /// <summary>What an event stall's wares are paid with, above them.</summary>
    SceneObject CurrencyLine() =>
        Well(Row(gap: Space.S, currencyIcons, currencyText.Flexible())).Width(CurrencyLineWidth).Hidden();

    static Image CurrencyIcon() => Icon(CurrencyIconSize);

    SceneObject Navigation() =>
        Box(
                tabBar = Tabs(("shop_btn_regular", null), ("dungeon", null), ("gacha", null))
                    .Anchor(Anchors.BottomRight)
                    .Width(880),
                BackButton(Close)
            )
            .Stretch();

    /// <summary>Names the tabs for the trader's type; the warmaster's guild tab shows only with guilds.</summary>
    void SetupTabBar()
    {
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
        var keys = Properties.TraderType switch
        {
            TraderType.Warmaster => GameModel.FeatureFlags.IsActive(FeatureFlagType.GUILD)
                ? ["arena", "guild"]
                : new[] { "arena" },
            TraderType.Event => Trader
                .EventShopTypes.Take(tabBar.Buttons.Length)
                .Select(EventStall.GetTabKey)
                .ToArray(),
            _ => new[] { "shop_btn_regular", "dungeon", "gacha" },
        };
        if (Properties.TraderType == TraderType.Event && Trader.EventShopTypes.Count > tabBar.Buttons.Length)
            Log.Error(
                "More event shops are active than can be displayed in the event trader. "
                    + $"The maximum is {tabBar.Buttons.Length} but there are {Trader.EventShopTypes.Count} active."
            );
        foreach (var (index, button) in tabBar.Buttons.Index())
        {
            button.SetActive(index < keys.Length);
            if (index < keys.Length)
                button.TextID = keys[index];
        }
        helpButton.SetActive(Properties.TraderType == TraderType.Default);
    }
}
