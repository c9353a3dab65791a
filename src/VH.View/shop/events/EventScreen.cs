namespace VH.View;

/// <summary>A live event as a full-screen popup. Shown by itself, it leads on to the next event once.</summary>
public sealed partial class EventScreen : AScreen<EventScreenProps>
{
    public const int MaxEventsDisplayed = 2;

    bool isCatalogLoaded;
    bool isReady = true;

    public override ScreenType Type => ScreenType.Event;
    public override TopUIMode TopUIMode => TopUIMode.Hidden;
    public override bool IsTransparent => true;
    public override bool IsLoaded => isReady;

    Event Shown => Properties.Event;

    public bool IsOpenedByPlayer => Properties.EventsDisplayed >= EventScreenProps.OpenedByPlayer;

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
        LoadPaymentCatalogIfRequired(Close);
        if (isReady)
            OnOpen();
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
            () =>
            {
                (isCatalogLoaded, isReady) = (true, true);
                if (!IsClosed && Object.ActiveInHierarchy)
                    OnOpen();
            },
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
        LoadingOverlay.Close();
        Close();
    }
}
