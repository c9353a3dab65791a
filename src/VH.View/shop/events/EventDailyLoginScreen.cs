/*
 * Shows the gifts of the active login-bonus event and lets the player confirm today's. OnOpen
 * reads the event and its rewards, fills the row and gives the button one of three actions: close,
 * move on, or collect. A collect runs through the row's animation to CloseAfterCollect, which
 * shows the reward, and then to CloseAndTryOpenEvent. Opened manually, the screen only displays
 * the gifts and closes.
 */
namespace VH.View;

/// <summary>The gifts of a login-bonus event: one for each day of the event on which the player comes.</summary>
public sealed partial class EventDailyLoginScreen : AScreen<EventDailyLoginScreenProps>
{
    const string DescriptionSuffix = "_desc";
    const string RewardsKey = "rewards";

    bool isAlreadyCollected;

    public override ScreenType Type => ScreenType.DailyLoginEvent;
    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        isAlreadyCollected = false;
        // Without an event or its days there is nothing to give, and the button just closes.
        confirmButton.SetClickAction(Close);
        if (!GameModel.Events.TryGetActiveEventOfType(EventType.LOGIN_BONUS, out var live))
            return;
        // The event's parameter names the reward table to read. The row accepts only
        // DailyLoginSet.Days rewards, so a table of another length leaves it unfilled.
        var rewardKey = live.GetValue(parameter => parameter.Key == RewardsKey, "");
        var rewards = GameModel.StaticData.GetAllStaticEventLoginsForId(rewardKey).ToItemList();
        if (rewards.Count == 0)
            return;

        var progress = (int)live.Progress;
        // Progress past the last reward means that all are given. With 7 rewards, progress 9 shows
        // day 7 in display mode, and the button moves on without a collect.
        var isBehind = rewards.Count < progress;
        var currentDay = isBehind ? rewards.Count : progress;
        if (isBehind)
            confirmButton.SetClickAction(CloseAndTryOpenEvent);
        else
        {
            // Progress counts from 1 and the list from 0, so progress 3 picks rewards[2]. Math.Max
            // lets progress 0 pick the first reward.
            List<IItem> today = [rewards[Math.Max(progress - 1, 0)]];
            confirmButton.SetClickAction(() => OnCollectClicked(today));
        }

        eventDailyLoginSet.Setup(
            LocaProvider.Localize("daily_login_title"),
            rewards,
            currentDay,
            isInfo: false,
            isDisplay: isBehind || Properties.IsManualOpen
        );
        timerComponent.SetCountdown(live.ValidTo, LocaProvider.Localize("event_ends_in"));
        screenTitle.TextID = live.GetTitleKey();
        screenDescription.TextID = live.GetTitleKey() + DescriptionSuffix;
    }

    public void OnCollectClicked(List<IItem> rewards)
    {
        // Guards against a second click during the animation, which would run the collect again.
        if (isAlreadyCollected)
            return;
        isAlreadyCollected = true;
        if (Properties.IsManualOpen)
            Close();
        else
            eventDailyLoginSet.CollectDailyReward(() => CloseAfterCollect(rewards));
    }

    public void CloseAfterCollect(List<IItem> rewards)
    {
        if (rewards.Count == 0)
            CloseAndTryOpenEvent();
        else
            ScreenType.Reward.Open(new RewardScreenProps(rewards, ScreenType.DailyLoginEvent, CloseAndTryOpenEvent));
    }

    public void CloseAndTryOpenEvent()
    {
        // A manual visit ends here; only the chain at the session's start goes on to the first
        // active event.
        if (
            !Properties.IsManualOpen
            && FeatureFlagType.EVENTS.IsActive()
            && GameModel.Events.GetActiveEvents() is [var first, ..]
        )
            new SwapScreenAction<EventScreenProps>(ScreenType.Event, new(first, EventsDisplayed: 1), this).Execute();
        else
            Close();
    }
}
