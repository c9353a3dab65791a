/*
 * Drives the top bar through a real screen manager and checks what it shows for a screen's mode,
 * the inventory, the language and the player's rank. The constructor fills the model and builds
 * the bar; each test then opens blank screens that carry nothing but a type and a mode, and reads
 * the parts of the bar that are active. Two further tests cover the time at which a resource is
 * full and the bubbles that open from portraits.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class TopUITests : AProvidedTest
{
    const TopUIMode Everything = TopUIMode.Profile | TopUIMode.Payment | TopUIMode.SideMenu | TopUIMode.Events;

    readonly TopUI top;

    /// <summary>
    /// The manager has to exist before the bar, which lives in its overlay container, and Open
    /// reaches the same manager through its Instance. The amounts set here, such as 48,600 VC and
    /// 150 of 400 experience, are what the tests below start from.
    /// </summary>
    public TopUITests()
    {
        var own = Model.Players.Own;
        (own.Name, own.AvatarId, own.AdventureRank, own.AdventureRankXpNext) = ("<b>Wren", 1, 5, 400);
        Model.Inventory.SetResource(ResType.VC, 48_600);
        Model.Inventory.SetResource(ResType.RC, 1250);
        Model.Inventory.SetResource(ResType.AXP, 150);
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        top = Scene.Persistent.Add(new ScreenManager()).OverlayContainer.Add(new TopUI());
    }

    /// <summary>
    /// Names of the active menus and resource fields, in the order they are found, which the
    /// assertions compare as well. The crafting materials are left out to keep the lists short; the
    /// smith's test asks about them through ShowMaterialResources.
    /// </summary>
    IEnumerable<string> Shown =>
        top.GetComponentsInChildren<Component>()
            .Where(part => part is SideMenu or EventMenu or TopBarResourceField)
            .Select(part => part.Name)
            .Except([
                "WeaponDust",
                "CraftingMaterialUC",
                "CraftingMaterialR",
                "CraftingMaterialE",
                "CraftingMaterialL",
            ]);

    [Fact]
    public void A_screen_that_inherits_keeps_the_currencies_and_loses_the_menus()
    {
        HeadlessHost.Step();
        Assert.Empty(Shown);

        Open(ScreenType.Arena, Everything);
        Assert.Equal(["SideMenu", "EventMenu", "RC", "VC", "Energy"], Shown);

        // Two inheriting screens in a row show that the mode is handed on through more than one
        // level: the currencies still come from the arena.
        Open(ScreenType.Chapel, TopUIMode.Inherit);
        Open(ScreenType.Profile, TopUIMode.Inherit);
        Assert.Equal(["RC", "VC", "Energy"], Shown);

        // A screen with a mode of its own replaces the inherited one entirely, so RC and Energy
        // go.
        Open(ScreenType.Smith, TopUIMode.Smith | TopUIMode.Gold);
        SavePicture("top-smith");
        Assert.Equal(["VC", "Cinder"], Shown);
        Assert.True(TopBar.Instance.ShowMaterialResources);
    }

    [Fact]
    public void The_bar_follows_the_inventory_and_tells_when_energy_returns()
    {
        Model.Subscriptions.VipPassEndTimestamp = (uint)UnixTimestampExtensions.Now + 500;
        Open(ScreenType.Arena, Everything);
        Model.Inventory.SetResource(ResType.Energy, 42);
        Model.Inventory.SetRefreshTimer((int)ResType.Energy, (int)UnixTimestampExtensions.Now + 200);
        // The amount and the timer are both set before the change is announced, so the bar reads
        // them together.
        Model.Inventory.Changed();

        var energy = TopBar.Instance.GetResourceField(ResType.Energy)!;
        Click(energy.Object.Find("Info")!.WorldRect.Center);
        SavePicture("top-village");
        Assert.Equal("42", energy.GetComponentInChildren<Label>()!.Text);
        Assert.NotNull(top.GetComponentInChildren<TopBarResourceTimer>());

        // The timer opened by the click closes by itself; 3.1 seconds take the test past that
        // moment.
        HeadlessHost.Run(3.1f);
        Assert.Null(top.GetComponentInChildren<TopBarResourceTimer>());
    }

    [Fact]
    public void After_a_switch_of_language_the_amounts_are_written_the_new_way()
    {
        Open(ScreenType.Arena, Everything);
        var gold = TopBar.Instance.GetComponentsInChildren<TopBarResourceField>().Single(field => field.Name == "VC");
        Assert.Equal("48.60K", gold.GetComponentInChildren<Label>()!.Text);

        Speaks("de");
        // Changing the language does not rewrite the amounts by itself; the bar does so on this
        // event.
        Controller.EventBus.Instance.OnLanguageChanged();

        Assert.Equal("48,60K", gold.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Over_the_settings_the_top_rank_shows_a_full_bar()
    {
        // Start and next rank both lie at 400 here, so the span between them is 0 and the share of
        // it cannot be had by division. The bar must read full.
        Model.Players.Own.AdventureRankXpStart = 400;
        Model.Inventory.SetResource(ResType.AXP, 400);
        Open(ScreenType.Settings, TopUIMode.Profile);
        SavePicture("top-settings");

        var images = top.GetComponentInChildren<TopBarUserInfo>()!.GetComponentsInChildren<Image>();
        Assert.All(images, image => Assert.Equal(1, image.FillAmount));
    }

    [Fact]
    public void At_the_last_rank_the_top_bar_counts_all_the_experience_towards_no_further_rank()
    {
        // The rules name no next rank beyond the last one; counted from its start, a rank set by a cheat would read 0.
        (Model.Players.Own.AdventureRankXpStart, Model.Players.Own.AdventureRankXpNext) = (400, 0);
        // With 900 points and a start of 400, the text tells a total, 900, from a count since the
        // rank began, 500.
        Model.Inventory.SetResource(ResType.AXP, 900);
        Open(ScreenType.Settings, TopUIMode.Profile);

        var info = top.GetComponentInChildren<TopBarUserInfo>()!;
        Assert.All(info.GetComponentsInChildren<Image>(), image => Assert.Equal(1, image.FillAmount));
        Assert.Contains(info.GetComponentsInChildren<TamselText>(), text => text.Text == "900");
    }

    /// <summary>
    /// The limit is 10 and a tick comes every 60 seconds, the next at 1000. From 7, one per tick
    /// takes three ticks, 1000 + 2 * 60 = 1120; two per tick round up to two ticks, 1060. An amount
    /// above the limit, or a resource that regains nothing, gives the next tick itself, without a
    /// negative span or a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 1120)]
    [InlineData(7, 2, 1060)]
    [InlineData(9, 1, 1000)]
    [InlineData(12, 1, 1000)]
    [InlineData(0, 0, 1000)]
    public void A_resource_is_full_after_its_last_tick(int amount, uint perTick, long full)
    {
        var rules = StaticDataIndex.Of(
            new()
            {
                Resources =
                [
                    new()
                    {
                        Id = "Key",
                        RegenerationLimit = 10,
                        RegenerationAmount = perTick,
                        RegenerationInterval = 60,
                    },
                ],
            }
        );
        Assert.Equal(full, TopBarResourceTimer.GetFullTime(rules.Data.Resources(0)!.Value, amount, nextTick: 1000));
    }

    [Fact]
    public void One_profile_bubble_is_open_at_a_time_and_closes_even_after_its_portrait_was_hidden()
    {
        // Twelve portraits go round these eight frames, so the last four repeat the first four,
        // while their ranks climb from 1 to 45 in steps of 4.
        int[] frames = [0, 1, 2, 3, 1000, 1051, 1102, 1154];
        var holders = Repeat(12, _ => Box());
        Scene.Current.Add(UILayers.Create(UILayers.Scene + 1, Grid(4, new(190), 64, holders)));
        var areas = holders
            .Select(
                (holder, index) =>
                    CharacterPortraitProvider
                        .Spawn(
                            holder,
                            new(Model)
                            {
                                AvatarId = index + 1,
                                FrameId = frames[index % frames.Length],
                                AdventureRank = 4 * index + 1,
                            },
                            true
                        )
                        .ClickArea
            )
            .ToArray();

        areas[0].OpenPopup();
        areas[10].OpenPopup();
        Assert.False(areas[0].IsOpen);

        // Hiding the portrait interrupts its open bubble. Opened again, it must still be there
        // after 1 second and gone after 3.1.
        holders[10].SetActive(false);
        holders[10].SetActive(true);
        areas[10].OpenPopup();
        HeadlessHost.Run(1);
        SavePicture("portraits");
        Assert.True(areas[10].IsOpen);
        HeadlessHost.Run(2.1f);
        Assert.False(areas[10].IsOpen);
    }

    /// <summary>
    /// Registers a blank screen under the type, opens it, and runs 0.6 seconds so that the change
    /// of screens is over before anything is read.
    /// </summary>
    static void Open(ScreenType type, TopUIMode mode)
    {
        ScreenManager.Instance.ScreenRefs.Add(type, () => new BlankScreen(type, mode));
        ScreenManager.Instance.OpenScreen(type, NullScreenProps.Instance);
        HeadlessHost.Run(0.6f);
    }

    /// <summary>
    /// Stands in for a real screen of the given type, so the bar's state depends on the mode passed
    /// in and not on what that screen would ask for.
    /// </summary>
    sealed class BlankScreen(ScreenType type, TopUIMode mode) : AScreen<NullScreenProps>
    {
        public override ScreenType Type => type;

        public override TopUIMode TopUIMode => mode;

        protected override SceneObject Build() => Box();
    }
}
