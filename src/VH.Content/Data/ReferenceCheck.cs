/*
 * Checks the finished tables against each other, so it has to run after all sections are compiled.
 * Keys gathers the keys of one table and refuses a repeated one; the set it returns then checks by
 * Cover the rows of other tables that name such keys. Rewards go another way, since they were
 * noted in data.Rewarded while they were read. The first fault throws and ends the run.
 */
namespace VH.Content;

/// <summary>
/// Refuses keys that are used twice and ids that name no row. The game itself would skip both without a word.
/// </summary>
sealed class ReferenceCheck(CompiledData data)
{
    const int MostEnemiesInWave = 5;

    readonly StaticDataT tables = data.Tables;

    public void Run()
    {
        CheckUnits();
        CheckEquipment();
        CheckCampaign();
        CheckModes();
        CheckRewards();
    }

    void CheckUnits()
    {
        Keys(tables.Activeskills, "skill", row => $"{row.Id}, level {row.Level}");
        // Ids alone, without the level: a skill counts as present if it has a row at any level.
        var castable = tables.Activeskills.Select(row => row.Id).ToHashSet();
        foreach (var unit in tables.Units)
        {
            IDData.TryGetUnitTypeFromString(unit.Id, out var type);
            // Slot 1 is added to every pattern, so a unit needs that skill even if its pattern
            // never names it.
            foreach (var slot in unit.Behaviourpattern.Append(1))
            {
                // Slots count from 1 and the suffixes from 0, so slot 1 takes the suffix at index
                // 0.
                var suffix = IDData.SkillSuffixes.ElementAtOrDefault(slot - 1);
                if (!castable.Contains(IDData.GetSkillBaseName(type) + suffix))
                    throw data.Error(unit, $"{unit.Id} has no active skill in slot {slot}.");
            }
        }

        var units = Keys(tables.Units, "unit", row => row.Id);
        units.Cover(tables.Titans, row => [row.Unit]);
        units.Cover(tables.SentinelPhase, row => row.UnitIds);
        // Encounters name units by EngineId and not by Id, so the same table is keyed a second
        // time, which also refuses two units with one EngineId.
        Keys(tables.Units, "unit", row => row.EngineId).Cover(tables.Encounters, row => row.FixedEncounters);
    }

    void CheckEquipment()
    {
        // Called only to refuse repeated ids; the chests below refer to equipment by its
        // identifier.
        Keys(tables.Equipmentexport, "equipment", row => row.Id);
        Keys(tables.Equipmentexport, "equipment", row => row.Identifier).Cover(tables.Chests, row => row.BoostedItems);
        Keys(tables.EquipmentUniquePerks, "unique perk", row => row.Id)
            .Cover(tables.Equipmentexport, row => row.UniquePerkTypes);
        // A SetId of 0 means that the piece belongs to no set, so it is not looked up.
        Keys(tables.EquipmentSets, "set", row => row.Id)
            .Cover(tables.Equipmentexport, row => row.SetId == 0 ? [] : [row.SetId]);

        var perks = Keys(tables.Perks, "perk", row => row.Id);
        perks.Cover(tables.EquipmentPerkValues, row => [row.PerkType]);
        perks.Cover(tables.EquipmentSets, row => row.Perks?.Select(bonus => bonus.Perk));
    }

    void CheckCampaign()
    {
        // The ids are widened to long so that one set can be compared with every column below that
        // names a stage.
        var stages = Keys(tables.Stages, "stage", row => (long)row.Id);
        stages.Cover(tables.Stages, row => row.Unlocks.Select(id => (long)id));
        stages.Cover(tables.MapEvents, row => [row.Param0]);
        // Stagefocus counts only when the row highlights a stage; TalkCompiler leaves it at 0
        // otherwise, which need not be a stage.
        stages.Cover(tables.AreaIntroductions, row => row.Highligthed ? [row.Stagefocus] : []);
        Keys(tables.Stages, "stage code", row => row.Code);

        // The negated pattern also catches a list that is null, so a missing, an empty and an
        // overlong wave are all refused here.
        if (
            tables.Encounters.Find(row => row.FixedEncounters is not { Count: > 0 and <= MostEnemiesInWave }) is
            { } wave
        )
            throw data.Error(wave, $"A wave has 1 to {MostEnemiesInWave} enemies.");
    }

    void CheckModes()
    {
        // A floor number may come back in another tower, so the key joins both.
        Keys(tables.Towerfloors, "floor", row => $"{row.Floor} of tower {row.Tower}");
        Keys(tables.Towers, "tower", row => row.Id).Cover(tables.Towerfloors, row => [row.Tower]);
        Keys(tables.Encounters, "encounter", row => row.Id).Cover(tables.Towerfloors, row => [row.Encounter]);
        Keys(tables.Rewardpools, "reward pool", row => row.Id)
            .Cover(tables.Towerfloors, row => [row.FirstCompletionReward]);

        var resources = Keys(tables.Resources, "resource", row => row.Id);
        // CostType holds the resource as text, so it is compared with the Id of the resource rows
        // and not with their Internalid.
        resources.Cover(tables.Towerfloors, row => [row.CostType]);
        resources.Cover(tables.Stages, row => [row.CostType]);
    }

    void CheckRewards()
    {
        var chests = Keys(tables.Chests, "chest", row => row.Id);
        // RewardReader.Reward adds an entry here for each reward it reads, together with the place
        // where it was written.
        foreach (var (type, item, origin) in data.Rewarded)
        {
            // An option id counts only together with its type: a frame with the same number does
            // not make an avatar exist.
            bool IsOption(ProfileOptionType kind) =>
                tables.ProfileOptions.Exists(row => row.Type == kind && row.OptionId == item);
            // The other types pass because RewardReader has already looked up units and equipment
            // by name and refused unknown ones.
            var exists = type switch
            {
                StaticRewardType.CHEST => chests.Contains((uint)item),
                StaticRewardType.RESOURCE => tables.Resources.Exists(row => row.Internalid == item),
                StaticRewardType.AVATAR => IsOption(ProfileOptionType.AVATAR),
                StaticRewardType.PROFILE_FRAME => IsOption(ProfileOptionType.FRAME),
                StaticRewardType.PROFILE_BACKGROUND => IsOption(ProfileOptionType.BACKGROUND),
                _ => true,
            };
            if (!exists)
                throw origin.Error($"There is no {$"{type}".ToLowerInvariant()} '{item}'.");
        }
    }

    KeySet<TKey> Keys<TRow, TKey>(List<TRow> rows, string kind, Func<TRow, TKey> keyOf)
        where TRow : class
    {
        KeySet<TKey> keys = new(data, kind);
        // The filter fills the set as the loop draws rows from it. The first row with a key goes
        // in; the second makes Add return false and is the one reported.
        foreach (var row in rows.Where(row => !keys.Add(keyOf(row))))
            throw data.Error(row, $"There is another {kind} '{keyOf(row)}'.");
        return keys;
    }

    sealed class KeySet<TKey>(CompiledData data, string kind) : HashSet<TKey>
    {
        /// <summary>Demands that every key which the rows name is in this set.</summary>
        public void Cover<TRow>(List<TRow> rows, Func<TRow, IEnumerable<TKey>?> named)
            where TRow : class
        {
            foreach (var row in rows)
            {
                // A selector may return null for a row that names nothing, and the row then
                // passes.
                foreach (var key in named(row)?.Where(key => !Contains(key)) ?? [])
                    throw data.Error(row, $"There is no {kind} '{key}'.");
            }
        }
    }
}
