/*
 * Keeps the banner on show and all that depends on it. Opening, swipes, arrows, model changes and
 * finished timers all go through ShowBanner, which looks the id up, stores currentBanner and then
 * refreshes the card, dots, draw buttons, scrolling and spend bar. The arrows slide the old banner
 * out first and then join the swipe's path in SwitchBanner.
 */
namespace VH.View;

// The carousel of banners.
public sealed partial class GachaScreen
{
    const int NoBanner = -1;
    const string RewardsParameter = "rewards";

    /// <summary>
    /// The first dot exists before Build, which puts it in the row; UpdatePagination passes a
    /// factory for further ones.
    /// </summary>
    readonly List<Image> toggles = [Picture(Art.Ui.DotOff)];
    GachaBanner currentBanner;

    int CurrentBannerId => currentBanner.IsSet() ? currentBanner.Id : NoBanner;

    /// <summary>An unknown id gives the first active banner.</summary>
    void ShowBanner(int bannerId)
    {
        if (!Gacha.TryGetBanner(bannerId, out var banner))
            banner = Gacha.FirstActiveBanner;
        // With no active banner to fall back on, currentBanner and the whole screen stay as they
        // were.
        if (!banner.IsSet())
        {
            Log.Warning($"ShowBanner {bannerId} failed");
            return;
        }

        // Stored before the calls below, because the buttons and the spend event read it.
        currentBanner = banner;
        bannerComponent.Setup(banner, OnBannerExpire);
        UpdatePagination(banner.Id);
        UpdateButtons();
        UpdateScrolling();
        CheckForResourceSpendEvent();
    }

    void UpdatePagination(int bannerId) =>
        toggles.ShowEach(
            Gacha.ActiveBanners,
            () => Picture(Art.Ui.DotOff),
            (dot, banner) => dot.Sprite = SpriteOf(banner.Id == bannerId ? Art.Ui.DotOn : Art.Ui.DotOff)
        );

    void UpdateScrolling()
    {
        var hasSeveral = Gacha.ActiveBanners.Count > 1;
        scrollNavigation.SetActive(hasSeveral);
        scrollRect.Horizontal = hasSeveral;
        // A lone banner cannot be swiped back into place, so the content returns to 0 here.
        if (!hasSeveral)
            scrollRect.Content.SetX(0);
    }

    void OnPrevBannerClicked() => scrollRect.SlideOut(-1, SwitchBanner);

    void OnNextBannerClicked() => scrollRect.SlideOut(1, SwitchBanner);

    void SwitchBanner(int direction)
    {
        SoundPlayer.Play(TamselButton.SwipeSound, SoundType.UI);
        scrollRect.SlideIn(direction);
        var active = Gacha.ActiveBanners;
        var index = active.FindIndex(banner => banner.Id == CurrentBannerId);
        // Adding Count keeps the index from going below zero: with 3 banners, -1 from index 0
        // gives (0 - 1 + 3) % 3 = 2, the last one. A banner that is no longer active is not found,
        // and NoBanner then leads to the first active one.
        ShowBanner(index < 0 ? NoBanner : active[(index + direction + active.Count) % active.Count].Id);
    }

    void CheckForResourceSpendEvent()
    {
        // Hidden first, since the paths below may return without an event to show.
        resourceSpentComponent.SetActive(false);
        var events = GameModel.Events;
        // Comes before the feature check, so rewards already earned are shown even while events
        // are switched off.
        if (events.HasSpendRewardItems)
            ScreenType.Reward.Open(new RewardScreenProps(events.GetResourceSpendRewards()));
        if (!FeatureFlagType.EVENTS.IsActive())
            return;

        var live = events
            .GetActiveEvents()
            .Find(live => EventModel.MatchResourceSpentEvent(live, currentBanner.DrawResource));
        if (live.IsSet())
            ShowSpendProgress(live);
    }

    void ShowSpendProgress(Event live)
    {
        var ladder = FlatVector
            .Rows(live.ParameterLength, live.Parameter)
            .Where(parameter => RewardsParameter.Equals(parameter.Key, StringComparison.OrdinalIgnoreCase))
            .Select(parameter => parameter.Value)
            .FirstOrDefault("");
        var rungs = GameModel.StaticData.TryGetAllStaticEventResourceSpend(ladder);
        if (rungs.Count == 0)
            return;

        // Counts the rungs already paid for, which needs them in ascending order. With rungs at
        // 100, 300 and 600 and a progress of 350, next is 2 and reached is 300, so the bar shows
        // 50 of 300. At 700 the cap keeps next at 2, and 400 of 300 shows as the maximum.
        var next = Math.Min(rungs.TakeWhile(rung => rung.SpendAmount <= live.Progress).Count(), rungs.Count - 1);
        var reached = next > 0 ? rungs[next - 1].SpendAmount : 0;
        resourceSpentComponent.SetActive(true);
        resourceSpentComponent.Setup(
            (int)(live.Progress - reached),
            (int)(rungs[next].SpendAmount - reached),
            DrawResource,
            rungs[next].Reward.ToItemList().FirstOrDefault()
        );
    }
}
