/*
 * Shows the current login set and streak, lets the player collect, and then leads on to the
 * rewards and a live event. OnLoad and a language change both write the content through Draw.
 * OnCollect hands CloseAfterCollect to the row, which calls it when its animation is over; from
 * there CloseAndTryOpenEvent ends the visit, directly or after the reward screen. A screen opened
 * manually takes the same path, but without the animation, the reward screen or the event.
 */
namespace VH.View;

/// <summary>The day's login gift, with the calendar it belongs to and the streak that grows with each day in a row.</summary>
public sealed partial class DailyLoginScreen : AScreen<DailyLoginScreenProps>
{
    public const int StreakBarMinDisplayStreakBaseValue = 3;
    public const int StreakBarMidDisplayStreakBaseValue = 6;
    public const int StreakBarMaxDayCount = 9;
    public const int MaxDefinedStreakRewards = 27;
    const int StreakMarkers = 3;

    bool collectInvoked;

    public override ScreenType Type => ScreenType.DailyLogin;
    public override TopUIMode TopUIMode => TopUIMode.Hidden;
    public override bool IsTransparent => true;

    DailyLoginModel Login => GameModel.DailyLogin;

    /// <summary>The streak each marker asks for, and the streak reward it shows; the rewards repeat after 27 days.</summary>
    public static (int Needed, int Day)[] StreakSteps(int streak)
    {
        // Integer division finds the stretch of nine days the streak is in. A streak of 20 gives
        // start 18, so the markers ask for 21, 24 and 27. The third step takes one off before the
        // modulo and adds it afterwards, because 27 % 27 would ask for day 0 instead of 27. From
        // start 27 the days are 3, 6 and 9 again.
        var start = streak / StreakBarMaxDayCount * StreakBarMaxDayCount;
        return
        [
            (
                start + StreakBarMinDisplayStreakBaseValue,
                (start + StreakBarMinDisplayStreakBaseValue) % MaxDefinedStreakRewards
            ),
            (
                start + StreakBarMidDisplayStreakBaseValue,
                (start + StreakBarMidDisplayStreakBaseValue) % MaxDefinedStreakRewards
            ),
            (start + StreakBarMaxDayCount, (start + StreakBarMaxDayCount - 1) % MaxDefinedStreakRewards + 1),
        ];
    }

    public override void OnLoad()
    {
        Draw();
        collectInvoked = false;
    }

    // The calendar's titles, days and streak are written from code. A gift being collected closes the screen anyway.
    public override void OnLanguageChanged()
    {
        if (!collectInvoked)
            Draw();
    }

    void Draw()
    {
        setNumberText.Text = LocaProvider.Localize("daily_login_set_title", (Login.CurrentSet + 1).ToNumberString());
        // An unknown set id leaves the row and the streak as they were; only the set number is
        // written.
        if (GameModel.StaticData.TryGetDailyLoginSetFromID(Login.CurrentSet, out var set))
        {
            row.Setup(
                LocaProvider.Localize("daily_login_rewards_title"),
                set.ToItemList(),
                Login.CurrentSetDay,
                isInfo: false,
                isDisplay: Properties.IsOpenedManually
            );
            streakCountText.Text = LocaProvider.Localize("daily_login_streak", Login.CurrentStreak.ToNumberString());
            // The cast comes before the division, which would otherwise be done in integers and
            // give 0. A streak of 20 fills 2/9 of the bar.
            streakFill.FillAmount = (float)(Login.CurrentStreak % StreakBarMaxDayCount) / StreakBarMaxDayCount;
            SetupStreakRewards(Login.CurrentStreak);
        }
    }

    public void OnCollect()
    {
        // The row's animation leaves time for a second click, which would start the collect over.
        if (collectInvoked)
            return;
        collectInvoked = true;
        row.CollectDailyReward(CloseAfterCollect);
    }

    void OnInfoClicked() => infoPanel.Show();

    void SetupStreakRewards(int streak)
    {
        // A marker without a reward is placed but not initialized.
        foreach (var (index, (needed, day)) in StreakSteps(streak).Index())
        {
            var marker = streakRewards[index];
            marker.Object.SetAnchors(new((index + 1f) / StreakMarkers, 0.5f), new((index + 1f) / StreakMarkers, 0.5f));
            if (
                !GameModel.StaticData.TryGetDailyLoginStreakFromDay(day, out var row)
                || row.Reward?.ToItem() is not { } item
            )
                continue;
            // At the session's start a marker reached today still counts as open, and as collected
            // only from the next day. With a streak of 3 the marker for 3 is collected only if the
            // screen was opened manually.
            var isCollected = (Properties.IsOpenedManually && streak >= needed) || streak > needed;
            marker.Initialize(item, isCollected, needed, streak, -1, isMainReward: false, isUnlocked: false);
        }
    }

    void CloseAfterCollect()
    {
        // The given rewards are read here and cleared only in CloseAndTryOpenEvent, after the
        // reward screen has closed.
        var rewards = Login.GetGivenRewards();
        if (rewards.Count == 0 || Properties.IsOpenedManually)
            CloseAndTryOpenEvent();
        else
            ScreenType.Reward.Open(new RewardScreenProps(rewards, onClose: CloseAndTryOpenEvent));
    }

    void CloseAndTryOpenEvent()
    {
        Login.ClearGivenRewards();
        var events = GameModel.Events;
        // The order sets the priority: a login-bonus event comes before any other active event,
        // and of the others the first in the list is opened. Each branch either swaps this screen
        // or closes it.
        if (Properties.IsOpenedManually || !FeatureFlagType.EVENTS.IsActive())
            Close();
        else if (events.TryGetActiveEventOfType(EventType.LOGIN_BONUS, out _))
            new SwapScreenAction<EventDailyLoginScreenProps>(
                ScreenType.DailyLoginEvent,
                new(IsManualOpen: false),
                this
            ).Execute();
        else if (events.GetActiveEvents() is [var first, ..])
            new SwapScreenAction<EventScreenProps>(ScreenType.Event, new(first, EventsDisplayed: 1), this).Execute();
        else
            Close();
    }
}
