using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>Finds units, their talents and the tables along which heroes grow.</summary>
public static class UnitLookups
{
    extension(IStaticData rules)
    {
        /// <summary>The units that a player can own: each of them, and no other, brings an avatar.</summary>
        public IEnumerable<(UnitType Type, StaticUnit Row)> GetHeroes() =>
            rules.Index.Units.Values.Where(unit => unit.Row.AvatarId > 0);

        /// <returns>The unit's type, or <see cref="UnitType.None"/> if there is no such unit.</returns>
        public UnitType TryGetStaticUnit(uint engineId, out StaticUnit result)
        {
            (var type, result) = rules.Index.Units.GetValueOrDefault(engineId);
            return type;
        }

        public UnitType TryGetStaticUnit(int engineId, out StaticUnit result) =>
            rules.TryGetStaticUnit((uint)engineId, out result);

        public UnitType TryGetStaticUnit(string? stringId, out StaticUnit result)
        {
            (var type, result) = rules.Index.UnitsByName.GetValueOrDefault(stringId ?? "");
            return type;
        }

        /// <summary>The flags must match exactly, so by default a type's boss rows are passed over.</summary>
        public bool TryGetStaticUnit(
            UnitType type,
            out StaticUnit result,
            UnitFlags flags = UnitFlags.UNIT_FLAGS_NONE
        ) => rules.Index.UnitsByType.TryGetValue((type, flags), out result);

        /// <summary>A role has one capstone, which is found whatever the position.</summary>
        public bool TryGetPassiveTalent(UnitRole role, int position, bool isCapstone, out StaticPassiveTalent talent) =>
            rules
                .Index.PassiveTalents.GetValueOrDefault(role, [])
                .TryFind(row => row.Capstone == isCapstone && (isCapstone || row.Position == position), out talent);

        public bool TryGetBuffTalent(UnitRole role, int position, out StaticBuffTalent talent) =>
            rules.Index.BuffTalents.GetValueOrDefault(role, []).TryFind(row => row.Position == position, out talent);

        /// <summary>The number of duplicates that a talent tier takes.</summary>
        public int GetTalentUnlockCost(int tierToUnlock) =>
            Rows(rules.Data.TalentCostsLength, rules.Data.TalentCosts)
                .TryFind(row => row.Tier == tierToUnlock, out var cost)
                ? cost.CostValue
                : 0;

        /// <summary>The total experience and the coins that it takes to leave a level.</summary>
        public bool TryGetLevelUpCost(int level, out long xp, out long vc)
        {
            var found = rules.Index.HeroLevels.TryFind(row => row.Herolevel == level, out var own);
            (xp, vc) = found ? (own.XpCumulated, own.VcRequired) : (0, 0);
            return found;
        }

        public long GetLevelStartXP(int level)
        {
            var levels = rules.Index.HeroLevels;
            var own = levels.FindIndex(row => row.Herolevel == level);
            var previous = (own < 0 ? levels.Count : own) - 1;
            return level < 2 || previous < 0 ? 0 : levels[previous].XpCumulated;
        }

        public int GetLevelFromXp(long xp)
        {
            var levels = rules.Index.HeroLevels;
            var completed = levels.FindLastIndex(row => row.XpCumulated > 0 && row.XpCumulated <= xp);
            return completed < 0 ? 1 : Math.Max(levels[completed].Herolevel + 1, 1);
        }

        public bool TryGetUpgradeData(Element element, int upgrade, out StaticUnitUpgrade result) =>
            rules.Index.Upgrades.TryGetValue((element, upgrade), out result);

        public bool TryGetAscensionData(int level, out StaticAscension ascension) =>
            Rows(rules.Data.UnitAscensionLength, rules.Data.UnitAscension)
                .TryFind(row => row.Level == level, out ascension);

        public bool TryGetStaticUnitAlignmentDataFromRarity(Rarity rarity, out StaticUnitAlignmentData data)
        {
            var found = Rows(rules.Data.UnitAlignmentLength, rules.Data.UnitAlignment)
                .TryFind(row => row.Rarity == rarity, out var alignment);
            data = found ? new(alignment) : new(Rarity.RARITY_NONE, [], 0, default);
            return found;
        }
    }
}
