/*
 * Turns the xp it was opened with into a level, a next threshold and a progress, and lists the
 * rows of the static level table. SetUpEntry fills each entry and locks it if the same xp falls
 * short of the row's cumulated requirement.
 */
namespace VH.View;

public sealed record DungeonProficiencyInfoScreenProps(int CurrentXp) : IScreenProps;

/// <summary>Lists the proficiency levels with what each takes and what it grants.</summary>
public sealed partial class DungeonProficiencyInfoScreen : AScreen<DungeonProficiencyInfoScreenProps>
{
    public override ScreenType Type => ScreenType.DungeonProficiencyInfo;

    public override bool IsTransparent => true;

    public override void OnOpen()
    {
        var (level, nextLevelXp, progress) = DungeonProficiency.Of(Properties.CurrentXp);
        var rules = GameModel.StaticData.Data;
        // The frame goes to the row whose index equals the level number, so the order of the table
        // matters.
        list.UpdateItemAction = (index, item, data) =>
            SetUpEntry((DungeonProficiencyListInfoItem)item, data, isCurrent: index == level);
        list.Data = [.. FlatVector.Rows(rules.DungeonLevelsLength, rules.DungeonLevels).Cast<object>()];

        levelText.Text = level.ToNumberString();
        fill.FillAmount = progress;
        // The top level has no next amount to count towards. Below it, 150 xp with a threshold of
        // 200 reads 150/200.
        if (GameModel.StaticData.IsDungeonLevelReachedMax(level))
            xpText.TextID = "level_max";
        else
            xpText.Text = $"{Properties.CurrentXp}/{nextLevelXp}";
    }

    void SetUpEntry(DungeonProficiencyListInfoItem item, object? data, bool isCurrent)
    {
        if (data is StaticDungeonLevel row)
            item.Setup(row, isLocked: Properties.CurrentXp < row.RequiredXpCumulated, isFramed: isCurrent);
        else
            Log.Error("Dungeon proficiency level data not found!");
    }
}
