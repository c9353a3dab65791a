namespace VH.View;

/// <summary>What the VIP pass gives, how long it still runs, and the way to the shop to buy or renew it.</summary>
public sealed partial class VipStatusScreen : AScreen<NullScreenProps>
{
    const string BoostPercent = "5%";

    public override ScreenType Type => ScreenType.VipStatus;
    public override bool IsTransparent => true;

    public static void OnBuyClicked() =>
        new OpenPaymentAction(new PaymentScreenProps(PaymentScreenTab.Offers, VipPassUtils.Sku, false)).Execute();

    public override void OnOpen()
    {
        buyButton.SetClickAction(OnBuyClicked);
        ShowCurrentState();
    }

    public void ShowCurrentState()
    {
        essenceBoostText.Text = LocaProvider.Localize("vip_boost", BoostPercent, ResType.Essence.Localize());
        goldBoostText.Text = LocaProvider.Localize("vip_boost", BoostPercent, ResType.VC.Localize());
        var remaining = VipPassUtils.GetRemainingSeconds();
        unlocked.SetActive(remaining > 0);
        timerBox.SetActive(remaining > 0);
        if (remaining > 0)
        {
            timer.SetCountdown(GameModel.Subscriptions.VipPassEndTimestamp);
            timer.FinishAction = OnOpen;
            timer.TickAction = OnTimerTick;
        }
        // Without a pass no time is left to warn of: only the button to buy one shows.
        var isLastDay = remaining < VipPassUtils.WarnTime;
        timerWarning.SetActive(isLastDay && remaining > 0);
        buyButton.SetActive(isLastDay);
        buyButton.TextID = remaining > 0 ? "renew" : "buy";
    }

    /// <summary>The warning and the renewal appear the moment the last day begins.</summary>
    void OnTimerTick(int secondsRemaining)
    {
        if (secondsRemaining < VipPassUtils.WarnTime && !timerWarning.ActiveSelf)
            ShowCurrentState();
    }
}
