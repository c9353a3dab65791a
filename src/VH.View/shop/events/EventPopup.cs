using System.Globalization;

namespace VH.View;

/// <summary>One live event shown as a popup: its title, its texts, how long it runs and what it leads to.</summary>
public sealed class EventPopup : Component
{
    const float Width = 960;
    const float BonusTextSize = 110;

    readonly TamselText title = Title();
    readonly TamselText description = Paragraph().Size(840, 150);
    readonly TamselText valueDescription = Title().Sized(BonusTextSize).Colored(Palette.Gold).Size(600, 140);
    readonly Image icon = Icon(200);
    readonly TimerComponent timer = Caption().Size(840, 44).As(new TimerComponent());
    readonly TamselButton ctaButton;
    readonly SceneObject soldOut = Tag(Tone.Danger, Number("sold_out"));
    EventScreen? eventScreen;
    Event shown;
    PaymentPackage? paymentPackage;
    bool hasPaymentPackageDefined;

    public EventPopup(Action onClose)
    {
        ctaButton = Button(Tone.Go, "quest_btn_go", OnCtaClicked).Named("Event action").Size(460, 120);
        PopupFrame(
                Width,
                Column(
                        gap: Space.M,
                        Box(Rays(Palette.Gold, 520), icon).Size(840, 220),
                        valueDescription,
                        description,
                        timer,
                        Box(ctaButton, soldOut).Size(460, 120)
                    )
                    .Align(Anchors.Top)
                    .FillAcross(),
                title,
                onClose
            )
            .With(this);
    }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ctaButton.SetInteractable(value);
        }
    }

    public void Setup(EventScreen screen, Event live, Sprite? art)
    {
        (eventScreen, shown, icon.Sprite) = (screen, live, art);
        TryGetPaymentPackage();
        var titleKey = live.GetTitleKey();
        title.TextID = titleKey;
        description.TextID = titleKey + "_desc";
        timer.FinishAction = OnEventEnded;
        timer.SetCountdown(live.ValidTo, LocaProvider.Localize("event_ends_in"));
        SetupValue(live);
        SetupButton(live);
        soldOut.SetActive(hasPaymentPackageDefined && paymentPackage is null);
        Interactable = true;
        Object.PopIn(0);
    }

    public void OnEventEnded() => ctaButton.SetInteractable(false);

    void SetupValue(Event live)
    {
        var (key, format) =
            live.Type == EventType.HIGH_SPEED ? ("speedFactor", "{0}x") : ("bonusPercentage", "{0:+0;-0}%");
        var isNumber = int.TryParse(
            live.GetValue(parameter => parameter.Key == key, ""),
            CultureInfo.InvariantCulture,
            out var value
        );
        valueDescription.SetActive(isNumber);
        if (isNumber)
            valueDescription.Text = string.Format(CultureInfo.CurrentCulture, format, value);
    }

    void SetupButton(Event live)
    {
        if (hasPaymentPackageDefined)
        {
            ctaButton.SetActive(paymentPackage?.BillingProduct is not null);
            if (paymentPackage?.BillingProduct is { } product)
                ctaButton.Text!.Text = product.LocalizedPrice;
            return;
        }

        ctaButton.TextID = live.GetLocaKey("buttonText", "quest_btn_go");
        ctaButton.SetActive(true);
    }

    void TryGetPaymentPackage()
    {
        var articles = shown.GetParameters(parameter => parameter.Type == EventParameterType.SHOP_ARTICLE_ID);
        hasPaymentPackageDefined = articles.Count == 1;
        List<PaymentPackage> offers = [],
            packages = [],
            resources = [];
        paymentPackage =
            hasPaymentPackageDefined && PaymentScreenDataUtils.TryGetPaymentPackages(offers, packages, resources)
                ? offers
                    .Concat(packages)
                    .FirstOrDefault(package =>
                        package.IsIAP
                        && string.Equals(
                            package.Article.InternalIdentifier,
                            articles[0].Value,
                            StringComparison.OrdinalIgnoreCase
                        )
                    )
                : null;
    }

    void OnCtaClicked()
    {
        if (!Interactable || eventScreen is null)
            return;
        var action = shown.GetValue(EventParameterType.CALL_TO_ACTION, "action", "");
        switch (action)
        {
            case "close_dialog":
                eventScreen.Close();
                break;
            case "open_adventure":
                ScreenType.WorldMap.Open(new WorldMapScreenProps(Area.None, 0));
                eventScreen.Close();
                break;
            case "open_toilet":
                ScreenType.Gacha.Open(new GachaScreenProps(-1));
                eventScreen.Close();
                break;
            default:
                if (shown.Type is EventType.SALE or EventType.OFFER)
                    new OpenPaymentAction(
                        new(PaymentScreenTab.Packages, paymentPackage?.ProductSKU ?? "", buy: true)
                    ).Execute();
                else
                    eventScreen.OnCloseClicked();
                break;
        }
    }
}
