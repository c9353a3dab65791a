/*
 * Keeps one BattlePassData per pass id and replaces it whole when the server reports new state.
 * The first message after a reset fills in all static passes as unreported, then lays the reported
 * ones over them. Listeners hear of it through SetDirty, and lookups read the sorted list.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>Every battle pass, among them the milestones of the adventure rank.</summary>
public sealed class BattlePassModel(GameModel root) : AModel<GameModel>(root)
{
    public const int RanksPerMilestonePass = 15;
    public const string MilestonePassType = "milestone";

    readonly SortedList<int, BattlePassData> battlePasses = [];
    bool initialized;

    public override void ResetModel()
    {
        battlePasses.Clear();
        initialized = false;
    }

    public void HandleBattlePassUpdate(Message msg)
    {
        if (!initialized)
            LoadAllBattlePasses();
        initialized = true;

        if (msg.TryGetFlatBuffer(out BattlePassUpdate update))
        {
            // A lookup gives an empty group for an unknown id, so state without a definition is
            // skipped.
            var definitions = Root.StaticData.GetAllStaticBattlePasses().ToLookup(pass => pass.PassId);
            foreach (var state in FlatVector.Rows(update.PassesLength, update.Passes))
            {
                foreach (var definition in definitions[state.PassId])
                    AddOrUpdateBattlePassData(new BattlePassData(definition, state));
            }
        }
        // Runs even without a readable update, since the initial load may have added passes.
        this.SetDirty();
    }

    /// <summary>
    /// Overwrites whatever is stored under the same ids, so reported progress falls back to -1.
    /// </summary>
    public void LoadAllBattlePasses()
    {
        foreach (var pass in Root.StaticData.GetAllStaticBattlePasses())
            AddOrUpdateBattlePassData(new BattlePassData(pass));
    }

    public void AddOrUpdateBattlePassData(BattlePassData data) => battlePasses[data.ID] = data;

    /// <summary>The passes of a type, by ascending id.</summary>
    public List<BattlePassData> GetAllBattlePassesForType(string type) =>
        [.. battlePasses.Values.Where(pass => pass.PassType == type)];

    public bool TryGetMilestoneTierDataForProgress(
        int expectedProgress,
        [NotNullWhen(true)] out BattlePassTierData? tier
    )
    {
        // Needs an exact match: with tiers at 10 and 20, a progress of 15 finds nothing. On a tie,
        // the pass with the lowest id wins.
        tier = GetAllBattlePassesForType(MilestonePassType)
            .SelectMany(pass => pass.Tiers)
            .FirstOrDefault(row => row.NeededProgress == expectedProgress);
        return tier is not null;
    }
}
