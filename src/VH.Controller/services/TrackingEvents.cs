/*
 * Reports game occasions to attribution through AppsFlyerWrapper and to analytics through
 * FirebaseWrapper, under the event name meant for each. Send gives both the same parameters;
 * HeroesDrawn calls the wrappers itself because its amount differs in type between them.
 */
namespace VH.Controller;

/// <summary>The occasions for which attribution and analytics each have an event of their own.</summary>
public static class TrackingEvents
{
    public static void Login() => Send("af_login", "login", VHInAppEvents.GetSessionParameters());

    public static void CharacterCreated() =>
        Send("af_complete_registration", "sign_up", VHInAppEvents.GetSessionParameters());

    public static void TutorialStarted() => Send(VHInAppEvents.TUTORIAL_STARTED, "tutorial_begin", []);

    public static void TutorialFinished() => Send("af_tutorial_completion", "tutorial_complete", []);

    /// <summary>
    /// Ten heroes from an EVENT banner go out as EVENT_DRAW, with the text "10" for attribution and
    /// the number 10 for analytics, where Send could pass only text. Any other banner type counts
    /// as GACHA_DRAW.
    /// </summary>
    public static void HeroesDrawn(GachaBannerType banner, int amount)
    {
        var name = banner == GachaBannerType.EVENT ? VHInAppEvents.EVENT_DRAW : VHInAppEvents.GACHA_DRAW;
        AppsFlyerWrapper.Track(name, VHInAppEvents.DRAW_AMOUNT, $"{amount}");
        FirebaseWrapper.LogEvent(name, VHInAppEvents.DRAW_AMOUNT, amount);
    }

    public static void Purchase(BillingProduct product) =>
        Send(
            "af_purchase",
            "purchase",
            new()
            {
                ["af_content_id"] = product.PlatformId,
                ["af_revenue"] = product.Price,
                ["af_currency"] = product.PriceCurrencyCode,
            }
        );

    /// <summary>
    /// Both receive the same dictionary, so the af_ keys of a purchase reach analytics too.
    /// </summary>
    static void Send(string attributionEvent, string analyticsEvent, Dictionary<string, string> parameters)
    {
        AppsFlyerWrapper.Track(attributionEvent, parameters);
        FirebaseWrapper.LogEvent(analyticsEvent, parameters);
    }
}
