/*
 * Prices the two draw buttons and starts a draw from them. UpdateButtons works the costs out from
 * currentBanner and the player's stock and keeps them in fields; the click handlers send those
 * same fields, so the price asked is the price shown. A click goes on to StartShowingToilet only
 * if GetResourceScreen.TryOpen returns false for the cost.
 */
namespace VH.View;

// The two buttons that start a draw, and their prices.
public sealed partial class GachaScreen
{
    public const int MaxMultiDraws = 10;

    const int Unlimited = -1;

    Costs flush1Costs = new();
    Costs flushXCosts = new();
    int flushXAmount;

    ResType DrawResource => (ResType)currentBanner.DrawResource;

    /// <summary>Ten, or what the banner has left; and fewer still for a player who can pay for several but not for all.</summary>
    public static int GetMultiDrawAmount(int drawsLeft, long held)
    {
        // Unlimited is -1 and must not reach Math.Min, which would return it as the amount.
        var most = drawsLeft == Unlimited ? MaxMultiDraws : Math.Min(drawsLeft, MaxMultiDraws);
        // With no limit, holding 7 offers 7, but holding 0 or 1 still offers 10; with 4 left,
        // holding 7 offers 4.
        return held > 1 && held < most ? (int)held : most;
    }

    static void Offer(CostButton button, int draws, Costs costs)
    {
        button.Text = $"{LocaProvider.Localize("gacha_draw")} <size=40>x</size> {draws}";
        button.SetCost(costs);
        button.SetInteractable(true);
    }

    void UpdateButtons()
    {
        // A free draw carries empty costs, and OnDraw1Clicked picks the free request by the same
        // flag.
        flush1Costs = currentBanner.HasFreeDraw ? new() : new(DrawResource, 1);
        flush1TimeButton.SetActive(currentBanner.DrawsLeft is Unlimited or > 0);
        Offer(flush1TimeButton, 1, flush1Costs);
        UpdateFreeDraw();

        flushXAmount = GetMultiDrawAmount(currentBanner.DrawsLeft, GameModel.Inventory.GetResource(DrawResource));
        flushXCosts = new(DrawResource, flushXAmount);
        // Hidden when one draw or none is left, as it would only repeat the single button.
        flushXTimesButton.SetActive(flushXAmount > 1);
        Offer(flushXTimesButton, flushXAmount, flushXCosts);
    }

    void UpdateFreeDraw()
    {
        // The id is captured for the timer, so a countdown that ends after a switch to another
        // banner can be told apart.
        var (id, isWaiting) = (currentBanner.Id, currentBanner is { HasFreeDraw: false, NextFreeDrawTs: > 0 });
        freeTextLabel.SetActive(currentBanner.HasFreeDraw);
        freeDrawTimer.SetActive(isWaiting);
        freeDrawTimer.FinishAction = () => OnFreeDrawTimerFinished(id);
        if (isWaiting)
            freeDrawTimer.SetCountdown(currentBanner.NextFreeDrawTs, LocaProvider.Localize("free_countdown"));
    }

    /// <summary>
    /// Fetches fresh data before offering the free draw. The answer may come late, so the banner is
    /// redrawn only if the screen is still open and still shows it.
    /// </summary>
    void OnFreeDrawTimerFinished(int bannerId) =>
        new GachaRefreshRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else if (!IsClosed && bannerId == CurrentBannerId)
                ShowBanner(bannerId);
        });

    /// <summary>
    /// Both buttons stay blocked until UpdateButtons next runs, as Offer makes them interactable
    /// again.
    /// </summary>
    void OnBannerExpire()
    {
        flush1TimeButton.SetInteractable(false, "waits_for_ended");
        flushXTimesButton.SetInteractable(false, "waits_for_ended");
    }

    void OnDraw1Clicked()
    {
        if (currentBanner.IsSet() && !GetResourceScreen.TryOpen(flush1Costs))
            StartShowingToilet(
                currentBanner.HasFreeDraw
                    ? new GachaFreeSummonHeroRequest(currentBanner.Id)
                    : new GachaSummonHeroRequest(currentBanner.Id, 1, flush1Costs)
            );
    }

    void OnDrawXClicked()
    {
        if (currentBanner.IsSet() && !GetResourceScreen.TryOpen(flushXCosts))
            StartShowingToilet(new GachaSummonHeroRequest(currentBanner.Id, flushXAmount, flushXCosts));
    }
}
