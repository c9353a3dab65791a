/*
 * Searches the tables of towers, titans and arena ranks directly, without the index. Private
 * helpers or the list methods supply the rows, and the other methods filter them by number, floor
 * or difficulty. A titan's active days are parsed from the texts in its row of difficulty 1; a
 * text that does not parse as a day is dropped, and a titan without that row has no days.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>Finds towers, titans and arena ranks.</summary>
public static class ModeLookups
{
    extension(IStaticData rules)
    {
        public List<StaticTower> GetAllTowers() => Rows(rules.Data.TowersLength, rules.Data.Towers);

        public bool TryGetTower(int towerId, out StaticTower tower) =>
            rules.GetAllTowers().TryFind(row => row.Id == towerId, out tower);

        public List<StaticTowerFloor> GetAllTowerFloors(int towerId) =>
            Rows(rules.Data.TowerfloorsLength, rules.Data.Towerfloors).FindAll(row => row.Tower == towerId);

        public bool TryGetTowerFloor(int towerId, int floor, out StaticTowerFloor towerFloor) =>
            rules.GetAllTowerFloors(towerId).TryFind(row => row.Floor == floor, out towerFloor);

        // Gives the highest floor number, not the number of rows. The appended 0 keeps Max from
        // throwing for a tower without floors.
        public int GetTowerFloorCount(int towerId) =>
            rules.GetAllTowerFloors(towerId).Select(row => row.Floor).Append(0).Max();

        // DefaultIfEmpty supplies a 0 for a titan without rows, where Max alone would throw.
        public int GetTitanMaxDifficulty(TitanType titanType) =>
            Titans(rules, titanType).Select(row => row.Difficulty).DefaultIfEmpty().Max();

        public bool TryGetStaticTitan(TitanType titanType, int difficulty, out StaticTitans titanData) =>
            Titans(rules, titanType).TryFind(row => row.Difficulty == difficulty, out titanData);

        // Counts rows, so it equals the highest difficulty only while difficulties run from 1
        // without gaps or repeats.
        public int GetDifficultyAmountForTitan(TitanType titanType) => Titans(rules, titanType).Count;

        /// <summary>The days of the week, in UTC, on which the titan is awake: those that its first difficulty names.</summary>
        public List<DayOfWeek> GetTitanActiveDays(TitanType titanType) =>
            rules.TryGetStaticTitan(titanType, 1, out var row)
                ?
                [
                    .. Values(row.ActiveDaysLength, row.ActiveDays)
                        .Select(day =>
                            Enum.TryParse<DayOfWeek>(day, ignoreCase: true, out var named) ? named : (DayOfWeek?)null
                        )
                        .OfType<DayOfWeek>(),
                ]
                : [];

        // Ranks are tried from the highest number down, so the first affordable one is the best.
        // If ranks 1, 2 and 3 need 0, 100 and 200 medals, 150 medals fail rank 3 and give rank 2.
        // Rows with rank 0 or less are left out.
        public bool TryGetArenaRankByMedals(uint medals, out StaticArenaRank rank) =>
            ArenaRanks(rules)
                .OrderByDescending(row => row.Rank)
                .TryFind(row => row.Rank > 0 && row.MedalsNeeded <= medals, out rank);

        public bool TryGetArenaRank(int rankNumber, out StaticArenaRank rank) =>
            ArenaRanks(rules).TryFind(row => row.Rank == rankNumber, out rank);
    }

    /// <summary>
    /// Rows name their titan by text, so the enum is matched through its request parameter; a
    /// change to that text would leave the titan without rows.
    /// </summary>
    static List<StaticTitans> Titans(IStaticData rules, TitanType titan) =>
        Rows(rules.Data.TitansLength, rules.Data.Titans).FindAll(row => row.Type.IsNamed(titan.ToRequestParameter()));

    static List<StaticArenaRank> ArenaRanks(IStaticData rules) =>
        Rows(rules.Data.ArenaRanksLength, rules.Data.ArenaRanks);
}
