/*
 * Shows seven day rewards in a row, for the daily login, its info panel and login-bonus events
 * alike. Setup must come first: it fills the slots and keeps today's index and the display flag,
 * which CollectDailyReward then reads. Collecting marks today's slot, plays a punch and calls the
 * caller's action after a pause. In display mode the action is called at once.
 */
namespace VH.View;

/// <summary>A row of day rewards of a login calendar, with today's reward picked out.</summary>
public sealed class DailyLoginSet : Component
{
    public const int Days = 7;
    const float CellSize = 112;
    const float PunchTime = 0.2f;
    const float PauseAfterCollect = 0.5f;
    const float PopDelay = 0.2f;

    static readonly Vector3 punch = new(0.1f, 0.1f, 0);

    readonly TamselText setTitle = Heading().Size(900, 56);
    /// <summary>
    /// The slots are made once and filled anew by each Setup; their number is also the reward count
    /// that Setup demands.
    /// </summary>
    readonly ItemSlot[] loginRewards = Repeat(Days, _ => ItemCell(CellSize));
    readonly Image lastDayBackground = Glow(Palette.Gold, CellSize * 1.7f);
    readonly TamselText heroName = Caption().Colored(Palette.Text).Size(560, 40);
    readonly Image heroElement = Icon(40);
    readonly SceneObject heroLine;
    int currentSetDay;
    bool isDisplay;
    Tween? collectSequence;

    public DailyLoginSet()
    {
        heroLine = Row(gap: Space.XS, heroElement, heroName).Align(Anchors.Center).Hidden();
        // The last slot shares a box with the glow, which at 1.7 times the cell size stands out
        // around it. The box keeps the plain cell size, so the glow does not widen the row.
        var lastDay = Box(lastDayBackground, loginRewards[^1]).Size(CellSize);
        Column(
                gap: Space.S,
                setTitle,
                Row(gap: Space.XS, [.. loginRewards[..^1], lastDay]).Align(Anchors.Center),
                heroLine
            )
            .With(this);
    }

    /// <param name="currentDay">Today, from 1; 0 counts as the first day too.</param>
    /// <param name="isDisplay">Shows today as already given, without a collect.</param>
    public void Setup(string setName, List<IItem> rewards, int currentDay, bool isInfo, bool isDisplay)
    {
        // With any other count nothing changes: slots, title, today's index and display flag all
        // keep their former values.
        if (rewards.Count != loginRewards.Length)
        {
            Log.Error($"Received {rewards.Count} rewards instead of {loginRewards.Length} required ones.");
            return;
        }

        // Turns the day from 1 into an index from 0 and wraps it after a full row: day 3 gives 2,
        // day 7 gives 6, day 8 gives 0. Math.Max keeps day 0 from becoming -1.
        currentSetDay = Math.Max(currentDay - 1, 0) % loginRewards.Length;
        ShowBanner(rewards[^1]);
        // Before the first gift of a set there is no day to show as taken, though day 0 stands on the first slot.
        var todayTaken = isDisplay && currentDay > 0;
        for (var day = 0; day < loginRewards.Length; day++)
            SetupDay(loginRewards[day], rewards[day], day, isInfo, isDisplay, todayTaken);
        setTitle.Text = setName;
        this.isDisplay = isDisplay;
        // Only a row that can be collected pops in, slot by slot: the first starts at 0 and the
        // seventh at 6 * 0.2 = 1.2.
        if (!isInfo && !isDisplay)
            for (var day = 0; day < loginRewards.Length; day++)
                loginRewards[day].Object.PopIn(day * PopDelay);
    }

    public void CollectDailyReward(Action afterCollectAction)
    {
        // Today's slot already shows what it should, so there is nothing to mark or animate.
        if (isDisplay)
        {
            afterCollectAction();
            return;
        }

        var today = loginRewards[currentSetDay];
        today.IsCollected = true;
        // Ends a collect that is still running, so that two sequences do not overlap on the slot.
        collectSequence?.Kill();
        collectSequence = Tween
            .Sequence()
            .Append(today.Object.PunchScale(punch, PunchTime, 10, 1))
            .Wait(PauseAfterCollect)
            .Append(afterCollectAction)
            .For(this);
    }

    /// <summary>The last day's reward sets the row's banner: a hero is named with its element, a draw glows in violet.</summary>
    void ShowBanner(IItem lastReward)
    {
        var isDraw = lastReward is ResourceItem { ResourceType: ResType.GachaDraw or ResType.EventDraw };
        var hero = lastReward as UnitItem;
        // A hero's element colour goes first, then the violet of a draw, then gold.
        lastDayBackground.Color =
            hero is not null ? Palette.Of(hero.Unit.Element)
            : isDraw ? Palette.Of(Rarity.RARITY_EPIC)
            : Palette.Gold;
        // Set on each call, so that a hero line from an earlier Setup vanishes when the new last
        // reward is no hero.
        heroLine.SetActive(hero is not null);
        if (hero is null)
            return;
        heroName.Text = hero.GetName();
        heroElement.Sprite = SpriteProvider.GetElementIcon(hero.Unit.Element);
    }

    void SetupDay(ItemSlot cell, IItem reward, int day, bool isInfo, bool isDisplay, bool todayTaken)
    {
        cell.SetItem(reward);
        cell.TopText = LocaProvider.Localize("daily_login_day", (day + 1).ToNumberString());
        // On day 3 the slots of days 1 and 2 are taken. Day 3 is taken too in display mode;
        // otherwise it is selected and highlighted, unless the row is mere info.
        cell.IsCollected = day < currentSetDay || (todayTaken && day == currentSetDay);
        cell.IsSelected = !isInfo && !isDisplay && day == currentSetDay;
        if (cell.IsSelected)
            cell.Highlight();
        cell.OnClickAction = () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: false);
    }
}
