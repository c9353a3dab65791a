/*
 * Decides which shortcuts show and keeps them current while the menu is enabled. OnEnabled
 * subscribes, then runs each update once, since changes made while the menu was disabled were not
 * heard; OnDisabled takes the subscriptions back. The video offer follows both the ad state and
 * the offer model, whereas the event buttons are refreshed on enabling and whenever one of them
 * calls back.
 */
namespace VH.View;

/// <summary>The village's shortcuts to what is on for a time: events, the login bonus and the video offer.</summary>
public sealed partial class EventMenu : Component
{
    readonly List<EventButton> eventButtons = [];

    static GameModel Model => GameModel.Instance;

    protected override void OnEnabled()
    {
        EventBus.Instance.LanguageChanged += Translate;
        IronSourceWrapper.AdChangedEvent += OnAdChanged;
        Model.AdMonetization.Register(UpdateAdOffer);
        // Assigned rather than added, so enabling the menu again does not stack handlers. A
        // countdown that runs out hides the offer just as a lost ad does.
        adOfferTimer.FinishAction = () => OnAdChanged(AdState.Unavailable);

        UpdateAdOffer();
        link.SetActive(!string.IsNullOrEmpty(Model.Players.Own.CommunityUrl));
        discord.SetActive(BuildSettings.Current.DiscordUrl.Length > 0);
        UpdateEventButtons();
    }

    protected override void OnDisabled()
    {
        EventBus.Instance.LanguageChanged -= Translate;
        IronSourceWrapper.AdChangedEvent -= OnAdChanged;
        Model.AdMonetization.Unregister(UpdateAdOffer);
    }

    void Translate() => TamselText.UpdateAll(this);

    void OnAdChanged(AdState state)
    {
        if (state == AdState.Available)
            UpdateAdOffer();
        else
            adOffer.SetActive(false);
    }

    void UpdateAdOffer()
    {
        // The lookup stands first so that offer is assigned whatever the flag says; the countdown
        // below would not compile otherwise.
        var hasOffer = Model.AdMonetization.TryGetActiveCityOffer(out var offer) && FeatureFlagType.VIDEO.IsActive();
        adOffer.SetActive(hasOffer);
        if (hasOffer)
            adOfferTimer.SetCountdown(offer.ValidUntil);
    }

    void UpdateEventButtons()
    {
        var events = FeatureFlagType.EVENTS.IsActive() ? Model.Events.GetActiveEvents() : [];
        // Buttons are reused and the list never shrinks. With three buttons and one event left,
        // index 0 is set up again and 1 and 2 are hidden.
        while (eventButtons.Count < events.Count)
            eventButtons.Add(container.Add(new EventButton()));
        foreach (var (index, button) in eventButtons.Index())
        {
            if (index < events.Count)
                button.Setup(events[index], UpdateEventButtons);
            else
                button.SetActive(false);
        }

        // The EVENTS flag above is not consulted here, so the login bonus does not depend on it in
        // this method.
        var hasLoginBonus = Model.Events.TryGetActiveEventOfType(EventType.LOGIN_BONUS, out var bonus);
        loginBonus.SetActive(hasLoginBonus);
        if (hasLoginBonus)
            loginBonusTimer.SetCountdown(bonus.ValidTo);
    }

    static void OnAdOfferClicked() => ScreenType.AdOffer.Open(new AdOfferScreenProps());

    static void OnLoginBonusClicked() =>
        ScreenType.DailyLoginEvent.Open(new EventDailyLoginScreenProps(IsManualOpen: true));

    static void OnDailyLoginClicked() => ScreenType.DailyLogin.Open(new DailyLoginScreenProps(IsOpenedManually: true));

    static void OnLinkClicked() => OpenUrlWrapper.Open(Model.Players.Own.CommunityUrl);

    static void OnDiscordClicked() => OpenUrlWrapper.Open(BuildSettings.Current.DiscordUrl);
}
