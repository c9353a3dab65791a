/*
 * Runs the payment shop's life cycle: it loads the shop data on opening, keeps it current while
 * open and releases assets on closing. InitShopData picks the payment method, and setting that
 * method refills the three lists that the tabs draw from. Model changes redraw from data already
 * held, whereas mailbox changes and regained focus request a new catalogue, whose arrival also
 * ends in RefreshDisplayedData. Failures end in the error overlay.
 */
namespace VH.View;

/// <summary>The payment shop: store offers, packs of crystals with the daily chests, and resources for crystals.</summary>
public sealed partial class PaymentScreen : AScreen<PaymentScreenProps>
{
    const float FocusRefreshDelay = 2;

    /// <summary>
    /// The three lists are refilled in place, so code that holds one of them sees its content
    /// change with the next refresh.
    /// </summary>
    readonly List<PaymentPackage> offers = [];
    readonly List<PaymentPackage> packages = [];
    readonly List<PaymentPackage> resources = [];
    PaymentInfo? currentPaymentMethod;
    /// <summary>
    /// Written when a payment starts and read on success if neither an item name nor a set article
    /// comes with the event.
    /// </summary>
    string lastItemBoughTitle = "";

    public override ScreenType Type => ScreenType.Payment;

    public override TopUIMode TopUIMode => TopUIMode.Payment;

    public string CurrentCountry { get; private set; } = "";

    /// <summary>Setting it refills the three lists.</summary>
    public PaymentInfo? CurrentPaymentMethod
    {
        get => currentPaymentMethod;
        private set
        {
            currentPaymentMethod = value;
            // On failure the lists keep their former content behind the error overlay.
            if (!PaymentScreenDataUtils.TryInitPaymentMethod(value, offers, packages, resources, out var error))
                ShowErrorOverlay(error);
        }
    }

    protected override IEnumerable<AssetReference> RequiredAssets => [Dealer];

    protected override IEnumerable<AssetReference> RequiredSprites =>
        ReferenceProvider.PaymentReferences.All.Select(entry => entry.SpriteRef).Where(sprite => sprite.IsValid);

    static AssetReference Dealer => ReferenceProvider.Units.Get(UnitType.Dealer).AssetReference;

    public override void OnOpen()
    {
        errorOverlay.SetActive(false);
        confirmationDialog.SetActive(false);
        paymentOverlay.SetActive(false);
        if (!InitShopData(stopOnFailure: true))
            return;

        // Searches the lists that InitShopData has just filled, so it cannot move above that call.
        // Resources are not searched, which is why a hit outside the offers must lie on the
        // packages tab.
        var found = FindPackage(Properties.OpenSku);
        if (found is not null)
            Properties.InitialTab = offers.Contains(found) ? PaymentScreenTab.Offers : PaymentScreenTab.Packages;
        tabBar.SetTabInstantly((int)Properties.InitialTab);
        // Starts the shutter fully closed, so that the opening begins with it rolling up.
        rollerShutter.LocalScale = Vector3.One;
        RaiseShutter();
        SoundPlayer.LoadAndPlay(Sounds.ShopEnter);
        var isGuest = SsoManager.IsLoggedOutOrGuest;
        if (isGuest)
        {
            // The empty text raises the veil without an error box or a log entry. Guests then get
            // the save reminder, and a package asked for by SKU is not opened for them.
            ShowErrorOverlay("");
            this.DoAtEndOfFrame(() => new GPAccountShowSaveReminder(Close, Close, isForPurchase: true).Execute());
        }
        SpawnDealer();
        if (found is not null && !isGuest)
            this.DoAtEndOfFrame(() => OnPackageClicked(found, Properties.Buy));
    }

    // The articles' names, amounts and bonuses are written from code; the list stays where it was scrolled.
    public override void OnLanguageChanged() => RefreshDisplayedData();

    public override void OnClose()
    {
        ReferenceProvider.PaymentReferences.UnloadAll();
        UnloadScreenAsset();
    }

    /// <summary>At most one catalogue request is on its way.</summary>
    public void Refresh()
    {
        // Callers may ask at any moment, even after closing; such calls and those during a running
        // request are dropped, not queued.
        if (IsClosed || RequestManager.IsRequestInProgress(RequestNames.ShopGetCatalogue))
            return;
        new RequestPaymentCatalogAction(RefreshDisplayedData, ShowErrorOverlay).Execute();
    }

    public void RefreshDisplayedData()
    {
        if (IsClosed)
            return;
        InitShopData(stopOnFailure: false);
        // Must be read before DrawTab, which sets the scroll position to 1.
        var position = scroller.VerticalNormalizedPosition;
        DrawTab();
        scroller.VerticalNormalizedPosition = position;
    }

    public void ShowErrorOverlay(string error)
    {
        if (IsClosed)
            return;
        errorText.Text = error;
        errorWell.SetActive(error.Length > 0);
        errorOverlay.SetActive(true);
        if (error.Length > 0)
            Log.Error(error);
    }

    /// <summary>
    /// Payment and trader changes are already in the model and need a redraw, while a mailbox
    /// change asks for a new catalogue. Each line here needs its counterpart in UnregisterEvents,
    /// or a handler would stay attached after that call.
    /// </summary>
    protected override void RegisterEvents()
    {
        GameModel.Payment.Register(RefreshDisplayedData);
        GameModel.Trader.Register(RefreshDisplayedData);
        GameModel.Mailbox.Register(Refresh);
        EventBus.Instance.PaymentSuccess += OnPaymentSuccess;
        EventBus.Instance.PaymentFailure += OnPaymentFailure;
        Application.FocusChanged += OnFocusChanged;
    }

    protected override void UnregisterEvents()
    {
        GameModel.Payment.Unregister(RefreshDisplayedData);
        GameModel.Trader.Unregister(RefreshDisplayedData);
        GameModel.Mailbox.Unregister(Refresh);
        EventBus.Instance.PaymentSuccess -= OnPaymentSuccess;
        EventBus.Instance.PaymentFailure -= OnPaymentFailure;
        Application.FocusChanged -= OnFocusChanged;
    }

    /// <summary>
    /// When no method is found, stopOnFailure decides: true shows the error and returns false, so
    /// OnOpen stops before touching the tabs; false passes null to the property, whose setter shows
    /// the error. A true result therefore does not promise refilled lists.
    /// </summary>
    bool InitShopData(bool stopOnFailure)
    {
        CurrentCountry = PaymentScreenDataUtils.GetCurrentCountry();
        var method = PaymentScreenDataUtils.GetInitialPaymentMethod(CurrentCountry, out var error);
        if (method is null && stopOnFailure)
        {
            ShowErrorOverlay(error);
            return false;
        }
        CurrentPaymentMethod = method;
        return true;
    }

    PaymentPackage? FindPackage(string? sku) =>
        string.IsNullOrEmpty(sku)
            ? null
            : offers
                .Concat(packages)
                .FirstOrDefault(package => string.Equals(package.ProductSKU, sku, StringComparison.OrdinalIgnoreCase));

    void OnFocusChanged(bool hasFocus)
    {
        // Waits two seconds after focus returns before asking for the catalogue; losing focus does
        // nothing.
        if (hasFocus)
            Tween.Delay(FocusRefreshDelay, Refresh).For(this);
    }

    void OnCloseClicked()
    {
        Close();
        ReferenceProvider.Units.UnloadAll(unloadPortraits: false);
    }
}
