namespace VH.View;

/// <summary>How screens show that the VIP pass is running.</summary>
public static class VipPassUtils
{
    public const string Sku = "vippass";

    /// <summary>With fewer seconds left than this, the player is warned.</summary>
    public const int WarnTime = 86400;

    static SubscriptionModel Subscriptions => GameModel.Instance.Subscriptions;

    public static int GetRemainingSeconds() =>
        (int)Math.Max(Subscriptions.VipPassEndTimestamp - UnixTimestampExtensions.Now, 0);

    /// <summary>The pass's icon to append to a text; empty without a pass.</summary>
    public static string GetTextIcon(bool sup) =>
        Subscriptions.IsVipPassActive ? $" {(sup ? "<sup>" : "")}<sprite name=\"font_vip_pass\">" : "";

    /// <summary>With the pass, a video's reward is collected without watching.</summary>
    public static string GetWatchButtonText(bool sup, bool extraSpace) =>
        Subscriptions.IsVipPassActive
            ? LocaProvider.Localize("quest_btn_collect") + GetTextIcon(sup) + (extraSpace ? "<space=0.5em>." : "")
            : LocaProvider.Localize("ad_watch");
}
