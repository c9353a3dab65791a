/*
 * Shows each login set of the static data as a DailyLoginSet row, with a grid of streak rewards
 * below. The constructor builds only the frame and the two empty parents; the first Show fills
 * them. Closing merely hides the panel, so the filled rows are kept for the next Show.
 */
namespace VH.View;

/// <summary>Every calendar of the daily gift, and every reward that a streak of days in a row brings.</summary>
public sealed class DailyLoginInfoPanel : Component
{
    const float Width = 1000;
    const float StreakCellSize = 112;
    const int StreakColumns = 5;

    readonly SceneObject setListParent = Column(gap: Space.S);
    readonly SceneObject streakListParent = CardGrid(StreakColumns, StreakCellSize);
    bool isFilled;

    public DailyLoginInfoPanel() =>
        Popup(
                Width,
                Column(gap: Space.M, setListParent, Divider(), Heading("daily_login_streak_rewards"), streakListParent)
                    .Align(Anchors.Top)
                    .FillAcross(),
                Title("daily_login_info_title"),
                OnCloseClicked
            )
            .With(this);

    /// <summary>The rows are made the first time the panel shows: the tables do not change while the game runs.</summary>
    public void Show()
    {
        SetActive(true);
        // Without this return each opening would add all rows and cells again.
        if (isFilled)
            return;
        isFilled = true;
        FillSets();
        FillStreakRewards();
    }

    public void OnCloseClicked() => SetActive(false);

    void FillSets()
    {
        // Set ids count from 0 and titles from 1. With day 0 and isInfo on, a row marks no day as
        // taken or as today's and skips the pop-in.
        foreach (var set in GameModel.Instance.StaticData.GetAllDailyLoginSet())
            setListParent
                .Add(new DailyLoginSet())
                .Setup(
                    LocaProvider.Localize("daily_login_set_title", (set.Id + 1).ToNumberString()),
                    set.ToItemList(),
                    currentDay: 0,
                    isInfo: true,
                    isDisplay: false
                );
    }

    void FillStreakRewards()
    {
        foreach (var streak in GameModel.Instance.StaticData.GetAllDailyLoginStreak())
        {
            // A streak entry without an item gets no cell, so the grid closes up over it.
            if (streak.Reward?.ToItem() is not { } item)
                continue;
            var cell = streakListParent.Add(ItemCell(StreakCellSize));
            cell.SetItem(item);
            cell.TopText = LocaProvider.Localize("daily_login_day", streak.Day.ToNumberString());
            cell.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        }
    }
}
