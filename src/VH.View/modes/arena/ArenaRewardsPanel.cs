/*
 * Shows the rewards tab: a title for the mode, the medal total, the season's countdown and the
 * rank ladder. Setup keeps the screen for its mode, then SetupRankList refreshes the header and
 * the list. ArenaRankList does the ordering, binding and scrolling for this panel and for the
 * season popup, so a change there affects both.
 */
namespace VH.View;

/// <summary>Every arena rank, the highest first, with the season's countdown and the player's medals.</summary>
public sealed class ArenaRewardsPanel : Component
{
    readonly TamselScrollList list = RecyclingList(() => new ArenaRewardListItem());
    readonly TamselText titleText = Heading();
    readonly TamselText medalsAmount = Number();
    readonly TimerComponent timer;
    List<StaticArenaRank> ranks = [];
    ArenaScreen? arenaScreen;

    public ArenaRewardsPanel()
    {
        var timeText = Paragraph();
        // The timer is attached to the text node, so SetCountdown later drives the text laid out
        // below.
        timer = timeText.As(new TimerComponent());
        Column(
                gap: Space.S,
                Row(gap: Space.M, titleText, medalsAmount).Height(64),
                Row(gap: Space.S, Icon(Art.Menu.Timer, 44), timeText.Wrapping(false)).Height(52),
                Box(list.Stretch()).StretchX().Flexible()
            )
            .FillAcross()
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .As(this);
    }

    public static AssetReference AchievedRankSprite => Art.Ui.BadgeRank;
    public static AssetReference UnachievedRankSprite => Art.Ui.BadgeHex;

    public void Setup(ArenaScreen screen)
    {
        arenaScreen = screen;
        SetupRankList();
    }

    public void SetupRankList()
    {
        var arena = GameModel.Instance.Arena;
        // Elimination stands in only while no screen is set. The mode's name becomes part of the
        // text key, as in "arena_Elimination", so renaming an enum member changes the key.
        var mode = arenaScreen?.Properties.Mode ?? ArenaMode.Elimination;
        titleText.Text =
            $"{LocaProvider.Localize(ArenaScreen.LocaPrefix + mode)} {LocaProvider.Localize("rewards").Colorize(ColorProvider.FontColorHighlightDarkBg)}";
        medalsAmount.Text = $"{RichTextHelper.Medal} {arena.CurrentMedals.ToNumberString()}";
        timer.SetCountdown(arena.EndTime);
        ranks = ArenaRankList.Ordered();
        ArenaRankList.Show(list, ranks, UpdateRewardItem);
    }

    public void UpdateRewardItem(int index, TamselListItem item, object? data)
    {
        if (item is ArenaRewardListItem row && data is StaticArenaRank rank)
            row.Setup(rank, UnachievedRankSprite, AchievedRankSprite);
    }
}

/// <summary>The rank ladder as both of its lists show it.</summary>
public static class ArenaRankList
{
    /// <summary>The highest rank first.</summary>
    public static List<StaticArenaRank> Ordered()
    {
        var data = GameModel.Instance.StaticData.Data;
        // Builds a new list at each call, which callers may keep without sharing it.
        return [.. FlatVector.Rows(data.ArenaRanksLength, data.ArenaRanks).OrderByDescending(rank => rank.Rank)];
    }

    /// <summary>Scrolls to the highest rank reached, or to the lowest rank before any.</summary>
    public static void Show(
        TamselScrollList list,
        List<StaticArenaRank> ranks,
        Action<int, TamselListItem, object?> fill
    )
    {
        var highest = GameModel.Instance.Arena.HighestRank;
        // With ranks 10 down to 1, a highest rank of 7 gives index 3, and 0 gives the last index,
        // 9. A rank missing from the list gives -1, which becomes 0. An empty list gives -1 here
        // and is raised to 0 before the scroll.
        var target = highest != 0 ? Math.Max(0, ranks.FindIndex(rank => rank.Rank == highest)) : ranks.Count - 1;
        // The delegates capture this very list, so the rows follow it until Show is called with
        // another. They must be bound before the forced update, which reads them, and the scroll
        // comes last, once the rows are there.
        list.GetCount = () => ranks.Count;
        list.GetData = index => ranks[index];
        list.UpdateItemAction = fill;
        list.ForceUpdateList(immediate: true);
        list.ScrollToIndex(Math.Max(0, target));
    }
}
