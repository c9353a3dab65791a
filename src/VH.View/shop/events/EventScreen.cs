namespace VH.View;

/// <summary>A live event as a full-screen popup. Shown by itself, it leads on to the next event once.</summary>
public sealed partial class EventScreen : AScreen<EventScreenProps>
{
    public const int MaxEventsDisplayed = 2;

    /// <summary>Long enough that the next event reads as a new page rather than a flicker of the old one.</summary>
    const float NextEventMinDuration = 1;

    bool isCatalogLoaded;
    bool isReady = true;

    public override ScreenType Type => ScreenType.Event;
    public override TopUIMode TopUIMode => TopUIMode.Hidden;
    public override bool IsTransparent => true;
    public override bool IsLoaded => isReady;

    Event Shown => Properties.Event;

    public bool IsOpenedByPlayer => Properties.EventsDisplayed >= EventScreenProps.OpenedByPlayer;

    public override void OnLanguageChanged()
    {
        if (popup.Object.ActiveSelf)
            popup.WriteAgain();
    }

    public override void OnLoad() => LoadPaymentCatalogIfRequired(OnCatalogFailed);

    /// <summary>A missing look skips the event, and the skipped one does not count towards the chain.</summary>
    public override void OnOpen()
    {
        popup.SetActive(false);
        if (!ReferenceProvider.Events.TryGetEventReferences(Shown.GetAssetKey(), out var look))
        {
            Log.Error($"failed to open event popup '{Shown.GetAssetKey()}' - popup not found");
            Properties = Properties with { EventsDisplayed = Properties.EventsDisplayed - 1 };
            ShowNextOrClose();
            return;
        }

        popup.SetActive(true);
        popup.Setup(this, Shown, SpriteOf(look.Sprite));
    }

    public void OnCloseClicked()
    {
        if (popup.Object.ActiveSelf)
        {
            if (!popup.Interactable)
                return;
            popup.Interactable = false;
        }
        ShowNextOrClose();
    }

    public bool TryShowNextEvent()
    {
        var active = GameModel.Events.GetActiveEvents();
        var next = active.FindIndex(live => live.EventName == Shown.EventName) + 1;
        if (next >= active.Count)
            return false;
        Properties = Properties with { Event = active[next], EventsDisplayed = Properties.EventsDisplayed + 1 };
        // The old popup takes no tap while the next one loads, so a quick second tap skips nothing. The overlay shows
        // at once: its least time counts only while it is seen, and an event that is ready at once would flash past.
        popup.Interactable = false;
        LoadPaymentCatalogIfRequired(OnNextCatalogFailed);
        LoadingOverlay.Open(
            () => IsLoaded,
            () =>
            {
                if (!IsClosed)
                    OnOpen();
            },
            NextEventMinDuration,
            instantlyVisible: true
        );
        return true;
    }

    void ShowNextOrClose()
    {
        if (Properties.EventsDisplayed >= MaxEventsDisplayed || !TryShowNextEvent())
            Close();
    }

    void LoadPaymentCatalogIfRequired(Action onFailed)
    {
        if (isCatalogLoaded || Shown.GetTypeValue(EventParameterType.SHOP_ARTICLE_ID) is not { Length: > 0 })
            return;
        isReady = false;
        new RequestPaymentCatalogAction(
            () => (isCatalogLoaded, isReady) = (true, true),
            _ =>
            {
                TamselLog.Log(LogFlags.Payment, "can't open event, failed to retrieve catalog");
                onFailed();
            }
        ).Execute();
    }

    // Neither the loading overlay nor the screen may wait for a catalogue that will not come.
    void OnCatalogFailed()
    {
        ScreenManager.Instance.CancelOpen(this);
        OnNextCatalogFailed();
    }

    void OnNextCatalogFailed()
    {
        LoadingOverlay.Close();
        Close();
    }
}
