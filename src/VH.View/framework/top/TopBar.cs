/*
 * Shows the resources a screen asks for and keeps their amounts current. TopUI calls Setup with a
 * mode; Setup switches fields by the Currencies table, fills them, and then registers for
 * inventory and player changes, which come back through OnResourcesChanged and OnUnitsChanged. The
 * event bus handlers live from OnCreated to OnDestroyed, while the model registrations are renewed
 * by each Setup that does not hide the bar.
 */
namespace VH.View;

/// <summary>The player's avatar and the currencies that matter on the current screen.</summary>
public sealed partial class TopBar : SingletonBehaviour<TopBar>
{
    const float TimerTooltipVerticalOffset = 110;

    /// <summary>
    /// Drives three things: the constructor makes a field per row in this order, Setup shows a
    /// field if the mode shares any flag with ShownWith, and ModeCounting searches it backwards.
    /// Tavern alone, for example, shows VC and FreeXP.
    /// </summary>
    static readonly (ResType Type, TopUIMode ShownWith)[] Currencies =
    [
        (ResType.RC, TopUIMode.Crystal | TopUIMode.Shop | TopUIMode.Payment),
        (ResType.VC, TopUIMode.Gold | TopUIMode.Shop | TopUIMode.Payment | TopUIMode.Tavern),
        (ResType.Energy, TopUIMode.Beer | TopUIMode.Payment),
        (ResType.GachaDraw, TopUIMode.Gacha),
        (ResType.EventDraw, TopUIMode.EventGacha),
        (ResType.Key, TopUIMode.Key),
        (ResType.FreeXP, TopUIMode.FreeXP | TopUIMode.Tavern),
        (ResType.Cinder, TopUIMode.Smith),
        (ResType.Artifact, TopUIMode.DungeonShop),
        (ResType.AncientArtifact, TopUIMode.DungeonShop),
        (ResType.GoldenHourglass, TopUIMode.GoldenHourglass),
        (ResType.CrimsonHourglass, TopUIMode.CrimsonHourglass),
        (ResType.ArenaTicket, TopUIMode.Arena),
        (ResType.ArenaToken, TopUIMode.Arena),
        (ResType.GachaRepayLow, TopUIMode.GachaShop),
        (ResType.GachaRepayHigh, TopUIMode.GachaShop),
        (ResType.GuildToken, TopUIMode.GuildShop),
        (ResType.GuildHuntTicket, TopUIMode.GuildHuntTicket),
        (ResType.AnniversaryCakeSlice, TopUIMode.EventCurrencies),
        (ResType.AnniversaryPresent, TopUIMode.EventCurrencies),
        (ResType.AnniversaryBalloon, TopUIMode.EventCurrencies),
    ];

    /// <summary>
    /// These fields get an info button for the timer tooltip. Each must also be in Currencies,
    /// since the tooltip is placed within the currency list.
    /// </summary>
    static readonly ResType[] Regenerating =
    [
        ResType.Energy,
        ResType.Key,
        ResType.ArenaTicket,
        ResType.GuildHuntTicket,
    ];

    /// <summary>
    /// Holds currencies and smith materials. The duplicates field has no ResType and is not in
    /// here, so it needs its own handling wherever the fields are looped over.
    /// </summary>
    readonly Dictionary<ResType, TopBarResourceField> fields = [];
    TopBarResourceTimer? timerTooltip;
    /// <summary>
    /// Remembered so that StopWatching unregisters from the very player that was registered with,
    /// even if Players.Own has become another object.
    /// </summary>
    OwnPlayer? watchedPlayer;

    public static TopBar Instance => instance!;

    /// <summary>Names the hero whose duplicates the bar counts; the tavern sets it.</summary>
    public Func<UnitData?>? GetUnitDataFunc { get; set; }

    public bool ShowMaterialResources
    {
        // One of the three values can answer for all, as the setter always writes them together.
        get => materialRow.Interactable;
        set =>
            (materialRow.Alpha, materialRow.Interactable, materialRow.BlocksRaycasts) = (value ? 1 : 0, value, value);
    }

    static GameModel Model => GameModel.Instance;

    public static void OpenGetResourcesScreen(int resType)
    {
        var shown = ScreenManager.Instance.GetScreen(ScreenType.GetResource) as AScreen<GetResourceScreenProps>;
        // Does nothing if the screen already shows this type. With no such screen, the left side
        // is null, which differs from any type, so it opens.
        if (shown?.Properties.ResType != (ResType)resType)
            ScreenType.GetResource.Open(new GetResourceScreenProps((ResType)resType, "", ""));
    }

    public void Setup(TopUIMode mode)
    {
        // Hiding ends here: amounts are not refreshed and earlier registrations stay until the
        // next full Setup or OnDestroyed.
        SetActive(mode != TopUIMode.Hidden);
        if (mode == TopUIMode.Hidden)
            return;

        AnimateAvatar(shown: mode.HasFlag(TopUIMode.Profile));
        foreach (var (type, shownWith) in Currencies)
            fields[type].SetActive((mode & shownWith) != 0);
        // Must come before OnUnitsChanged, which skips its work unless this field is active.
        duplicatesField.SetActive(mode.HasFlag(TopUIMode.Tavern) && GetUnitDataFunc?.Invoke() is not null);
        avatarHolder.Setup();
        userInfo.Setup();
        ShowMaterialResources = mode.HasFlag(TopUIMode.Smith);

        OnResourcesChanged();
        OnUnitsChanged();
        // Setup runs again and again, so the old registrations go first; otherwise the callbacks
        // would pile up.
        StopWatching();
        Model.Inventory.Register(OnResourcesChanged);
        (watchedPlayer = Model.Players.Own).Register(OnUnitsChanged);
    }

    /// <summary>
    /// The parts of the bar that count these currencies and as few others as may be; none for a currency that the bar
    /// never counts.
    /// </summary>
    public static TopUIMode ModeCounting(IEnumerable<ResType> currencies) =>
        currencies.Aggregate(TopUIMode.Hidden, (mode, currency) =>
            mode
            | Currencies
                .Where(entry => entry.Type == currency)
                .SelectMany(entry => Flags(entry.ShownWith))
                .OrderBy(flag => Currencies.Count(entry => entry.ShownWith.HasFlag(flag)))
                .FirstOrDefault()
        );

    /// <summary>
    /// Splits a mode into its single entries; Hidden is left out so that it cannot be picked as a
    /// part of the bar. For VC, ModeCounting finds Gold on 1 currency, Shop and Tavern on 2 and
    /// Payment on 3, and takes Gold.
    /// </summary>
    static IEnumerable<TopUIMode> Flags(TopUIMode mode) =>
        Enum.GetValues<TopUIMode>().Where(flag => flag != TopUIMode.Hidden && mode.HasFlag(flag));

    /// <summary>Only the energy field is ever pointed at.</summary>
    public TopBarResourceField? GetResourceField(ResType type) => type == ResType.Energy ? fields[type] : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.ScreenChangedEvent += UpdateExtension;
        EventBus.Instance.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroyed()
    {
        EventBus.Instance.ScreenChangedEvent -= UpdateExtension;
        EventBus.Instance.LanguageChanged -= OnLanguageChanged;
        StopWatching();
    }

    /// <summary>
    /// Also runs in the first Setup, when nothing is registered yet and watchedPlayer is null.
    /// </summary>
    void StopWatching()
    {
        Model.Inventory.Unregister(OnResourcesChanged);
        watchedPlayer?.Unregister(OnUnitsChanged);
    }

    void OnResourcesChanged()
    {
        foreach (var (type, resourceField) in fields)
            resourceField.SetValue(Model.Inventory.GetResource(type));
        userInfo.UpdateAdventureRank();
        // The tooltip's times were worked out from the old amounts. Setup comes through here too,
        // so it also closes the tooltip.
        timerTooltip?.SetActive(false);
    }

    /// <summary>The amounts are written afresh, for another language groups and separates digits its own way.</summary>
    void OnLanguageChanged()
    {
        foreach (var resourceField in fields.Values)
            resourceField.Forget();
        // SetValue ignores an unchanged amount, so without forgetting it first the old text would
        // stay.
        duplicatesField.Forget();
        OnResourcesChanged();
        OnUnitsChanged();
    }

    void OnUnitsChanged()
    {
        if (!duplicatesField.Object.ActiveSelf || GetUnitDataFunc?.Invoke() is not { } hero)
            return;

        duplicateCard.SetUnit(hero);
        // The field writes the number itself, so the card must not show it a second time.
        duplicateCard.HideCount();
        duplicatesField.SetValue(hero.Duplicates);
    }

    void OnDuplicatesClicked()
    {
        if (GetUnitDataFunc?.Invoke() is { } hero)
            ScreenType.GetResource.Open(new GetResourceScreenProps(hero, requiredAmount: 0));
    }

    void OnAvatarClicked()
    {
        // Already true while the settings are loading, so a quick second tap neither sends another
        // request nor opens them twice.
        if (IsSettingsScreenUp)
            return;

        // The settings open without waiting for the answer; the response is used only to report an
        // error.
        new WorldInfoRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
        });
        ScreenType.Settings.Open(new SettingsScreenProps(InitialTab: 0));
    }

    void ShowTimerTooltip(ResType type)
    {
        // Built on first use and then shared by all regenerating fields. It is a child of the same
        // list as they are, so a field's local position can be used for it directly.
        timerTooltip ??= resourceList.Add(new TopBarResourceTimer().Floating());
        timerTooltip.Show(type, fields[type].Object.LocalPosition.XY() - new Vector2(0, TimerTooltipVerticalOffset));
    }
}
