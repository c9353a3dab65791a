namespace VH.Journeys;

/// <summary>How a card's row of rewards stands in its place.</summary>
static class RewardRows
{
    const float Tolerance = 1;

    /// <summary>A cell that reaches past an end of the row's place has the arrow at that end beside it.</summary>
    public static void CutOnlyWhereAnArrowShows(PreFightRewardSpawner row)
    {
        var place = row.GetComponentInChildren<ScrollView>()!.Viewport.WorldRect;
        var cells = row.GetComponentsInChildren<ItemSlot>().Where(cell => cell.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(cells);
        var (cutLeft, cutRight) = (
            cells.Any(cell => cell.Object.WorldRect.Left < place.Left - Tolerance),
            cells.Any(cell => cell.Object.WorldRect.Right > place.Right + Tolerance)
        );
        Assert.True(!cutLeft || Shows(row, "EarlierRewards"), "A cell is cut at the row's start, which shows no arrow");
        Assert.True(!cutRight || Shows(row, "LaterRewards"), "A cell is cut at the row's end, which shows no arrow");
    }

    static bool Shows(PreFightRewardSpawner row, string arrow) =>
        row.Object.Find(arrow) is { ActiveInHierarchy: true } found && Sight.IsVisible(found);
}
