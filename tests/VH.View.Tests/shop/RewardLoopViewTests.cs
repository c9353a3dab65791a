/*
 * Checks the figures and texts behind the daily login, quest, event shop and milestone views by
 * handing their helpers fixed inputs. Most cases call one static method and compare its result, so
 * no screen is opened. The calendar test builds a row and reads the state back from its cells,
 * while the progress test first writes rank and experience into the shared game model, because the
 * method under test takes only the rank to acquire and the image as its subject.
 */
namespace VH.View.Tests;

/// <summary>The login streak's markers, the quest texts, the shop that an event names and the milestone pass's progress line.</summary>
public sealed class RewardLoopViewTests : AProvidedTest
{
    /// <summary>
    /// The expected numbers are flattened pairs of the streak needed and the day shown. A streak of
    /// 12 still lists 12 as its first step, and 24 lists 21, 24 and 27. At 27 the steps go on to
    /// 30, 33 and 36 while their days start over at 3, 6 and 9, as 30 - 27 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 6, 6, 9, 9)]
    [InlineData(9, 12, 12, 15, 15, 18, 18)]
    [InlineData(12, 12, 12, 15, 15, 18, 18)]
    [InlineData(24, 21, 21, 24, 24, 27, 27)]
    [InlineData(27, 30, 3, 33, 6, 36, 9)]
    public void Streak_markers_ask_for_the_next_three_steps_and_their_days_repeat_after_27(
        int streak,
        params int[] expected
    ) =>
        Assert.Equal(
            expected,
            DailyLoginScreen.StreakSteps(streak).SelectMany(step => new[] { step.Needed, step.Day })
        );

    /// <summary>
    /// With isDisplay set, day 3 ticks the cells 0 to 2; without it the same day ticks only 0 and
    /// 1, one fewer. Day 0 must tick nothing either way.
    /// </summary>
    [Theory]
    [InlineData(0, true, new int[0])]
    [InlineData(1, true, new[] { 0 })]
    [InlineData(3, true, new[] { 0, 1, 2 })]
    [InlineData(0, false, new int[0])]
    [InlineData(3, false, new[] { 0, 1 })]
    public void The_calendar_ticks_the_days_taken_and_none_before_the_first_gift(
        int currentDay,
        bool isDisplay,
        int[] collected
    )
    {
        var row = new DailyLoginSet();
        var rewards = Enumerable
            .Range(1, DailyLoginSet.Days)
            .Select(n => (IItem)new ResourceItem(ResType.VC, n))
            .ToList();
        row.Setup("", rewards, currentDay, isInfo: false, isDisplay);
        var cells = row.Object.GetComponentsInChildren<ItemSlot>().ToList();
        Assert.Equal(DailyLoginSet.Days, cells.Count);
        Assert.Equal(
            collected,
            cells.Select((cell, day) => (cell, day)).Where(it => it.cell.IsCollected).Select(it => it.day)
        );
    }

    [Theory]
    [InlineData(QuestTaskType.CLEAR_STAGE_AMOUNT, 1, 3, "Stages to win on Easy or harder: 3")]
    [InlineData(QuestTaskType.PURCHASE_ITEM, -1, 3, "Items to buy from any trader: 3")]
    [InlineData(QuestTaskType.GACHA_DRAWS, 0, 1, "Heroes to summon: 1")]
    [InlineData(QuestTaskType.CLEAR_DUNGEON, 0, 1, "Dungeons to clear: 1")]
    [InlineData(QuestTaskType.NONE, 0, 3, "? ?")]
    public void A_quest_reads_its_numbers_into_the_text_of_its_type(
        QuestTaskType type,
        int parameter,
        int target,
        string text
    ) => Assert.Equal(text, QuestLocaHelper.Describe(new(1, type, 0, target, 10, parameter, 0, false, null!)));

    /// <summary>
    /// A bare number such as "2" must give None, though a plain enum parse would accept it as a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("dungeonshop", ShopType.DungeonShop)]
    [InlineData("DropsShop", ShopType.DropsShop)]
    [InlineData("no_such_shop", ShopType.None)]
    [InlineData("2", ShopType.None)]
    [InlineData("", ShopType.None)]
    public void An_event_names_its_trader_s_shop_in_any_case(string name, ShopType shop) =>
        Assert.Equal(shop, EventPopup.ParseShopType(name));

    /// <summary>
    /// Rank 4 with 150 between 100 and 200 fills (150 - 100) / (200 - 100) = 0.5 for rank 5. Rank 6
    /// stays empty because rank 5 is not yet reached, and rank 4 is full because it is held. At
    /// rank 15 start and next are both 900, so the span is zero and the line must still read full.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 200, 150, 5, 0.5f)]
    [InlineData(4, 100, 200, 150, 6, 0)]
    [InlineData(4, 100, 200, 150, 4, 1)]
    [InlineData(15, 900, 900, 900, 16, 1)]
    public void The_progress_line_fills_towards_the_next_rank_and_is_full_at_the_top(
        int rank,
        int start,
        int next,
        long xp,
        int rankToAcquire,
        float fill
    )
    {
        var own = GameModel.Instance.Players.Own;
        (own.AdventureRank, own.AdventureRankXpStart, own.AdventureRankXpNext) = (rank, start, next);
        GameModel.Instance.Inventory.SetResource(ResType.AXP, xp);
        var line = new Image();

        MilestoneRewardListItem.ShowProgressToNextRank(1, rankToAcquire, line, useHeaderOffset: false);
        Assert.Equal(fill, line.FillAmount, 3);
    }
}
