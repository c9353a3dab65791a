/*
 * Works out the price and the breakpoint state of a piece from the smith's static data, and logs
 * the details of a failed enhancement. Show and OnEnhanceClicked both ask NeedsToUnlockBreak, so
 * what the dialog displays and which request it sends follow the same rule.
 */
namespace VH.View;

// What an enhancement costs, and what a failed one leaves for the crash reports.
public sealed partial class SmithEnhanceDialog
{
    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    public static int BreakStepSize => (int)StaticData.Smith.LevelsPerBreakpoint;

    /// <summary>
    /// A piece that waits at a breakpoint must have it opened before its next level; the step size
    /// is cast back to uint because the formula takes it so.
    /// </summary>
    public static bool NeedsToUnlockBreak(EquipmentItem item) =>
        SmithFormulas.NeedsToUnlockBreak(item.Level, item.BaseLevel, item.Upgrade, (uint)BreakStepSize);

    /// <summary>The price of the next step. A breakpoint beyond the smith's list is free.</summary>
    public static Costs GetCosts(EquipmentItem item)
    {
        var costs = new Costs();
        foreach (
            var (type, amount) in SmithFormulas.GetCosts(
                StaticData,
                item.Rarity,
                item.Level,
                item.BaseLevel,
                item.Upgrade
            )
        )
            costs.AddRes(type, amount);
        return costs;
    }

    /// <summary>
    /// Takes the costs that were sent rather than the dialog's current ones, which Show may have
    /// replaced before the answer came.
    /// </summary>
    static void LogFailure(EquipmentItem? item, Costs costs, Response response, bool isUnlock)
    {
        if (item is null)
        {
            Log.Error("Can't log, selected equipment is null");
            return;
        }
        FirebaseWrapper.LogCrashlytics(
            string.Format(
                "Smith Enhance {0}, eqId: {1}, typeId: {2}, rarity: {3}, baseRarity: {4}, lvl: {5}, baseLvl: {6}, upgrade: {7}",
                isUnlock ? "Unlock" : "LevelUp",
                item.ID,
                item.TypeID,
                item.Rarity,
                item.BaseRarity,
                item.Level,
                item.BaseLevel,
                item.Upgrade
            )
        );
        foreach (var cost in costs.Items)
            FirebaseWrapper.LogCrashlytics($"Enhance Cost: {cost.Count} x {cost.ResourceType}");
        // Only the first error's message is logged, or "N/A" when the response carries no message.
        Log.Error("Enhance Error: " + (response.Errors.Select(error => error.Message).FirstOrDefault() ?? "N/A"));
    }
}
