/*
 * Answers questions about the campaign from two kinds of source: stages, encounters and adventure
 * ranks come from the prepared index, while road blockers, map events, dialogues and area
 * introductions are searched row by row in their tables. The methods extend the static data and
 * keep no state of their own. A miss comes back as false, None, 0 or an empty collection. The
 * search for a dungeon's boss runs from the stage to its third encounter and on to the unit rows.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>Finds stages, their encounters and dialogues, and the adventure ranks that the campaign leads through.</summary>
public static class CampaignLookups
{
    const string VillageTiming = "Village";

    extension(IStaticData rules)
    {
        public bool TryGetStage(int id, out StaticStage result) => rules.Index.Stages.TryGetValue(id, out result);

        public AreaType GetAreaType(int stageId) =>
            rules.TryGetStage(stageId, out var stage)
                ? new(stage.GetArea(), stage.GetSubArea(), 0)
                : new(Area.None, SubArea.None, 0);

        // Stages carry the link between the two areas, so one stage with this sub-area is enough
        // to tell the area; a sub-area without a stage gives None.
        public Area GetArea(SubArea subArea) =>
            rules.Index.Stages.Values.TryFind(row => row.GetSubArea() == subArea, out var stage)
                ? stage.GetArea()
                : Area.None;

        // A null id is looked up as an empty string, because a dictionary throws on a null key.
        public bool TryGetEncounter(string? id, out StaticEncounter result) =>
            rules.Index.Encounters.TryGetValue(id ?? "", out result);

        /// <summary>The first boss among the fixed enemies of a dungeon's third encounter.</summary>
        public UnitType GetDungeonBossType(StaticStage stage)
        {
            if (!rules.TryGetEncounter(stage.Encounter3, out var encounter))
                return UnitType.None;

            foreach (var engineId in Values(encounter.FixedEncountersLength, encounter.FixedEncounters))
            {
                var type = rules.TryGetStaticUnit(engineId, out var unit);
                // The type is tested first, so flags are read only from a unit row that was found;
                // an unknown engine id is passed over and the search goes on.
                if (type != UnitType.None && unit.Flags.HasFlag(UnitFlags.UNIT_FLAGS_BOSS))
                    return type;
            }
            return UnitType.None;
        }

        public bool TryGetRoadBlockerStars(int stageId, out int minStars)
        {
            var found = Rows(rules.Data.RoadblockdataLength, rules.Data.Roadblockdata)
                .TryFind(row => row.StageId == stageId, out var block);
            minStars = found ? block.MinStars : 0;
            return found;
        }

        public bool TryGetStaticMapEvent(int serverEventId, out StaticMapEvent staticMapEvent) =>
            Rows(rules.Data.MapEventsLength, rules.Data.MapEvents)
                .TryFind(row => row.Id == serverEventId, out staticMapEvent);

        public bool HasDialoguesForStage(int stageId) => Dialogues(rules).Exists(line => line.Stageid == stageId);

        public List<StaticStageDialogues> GetAllDialoguesForStage(int stageId) =>
            Dialogues(rules).FindAll(line => line.Stageid == stageId);

        public List<StaticAreaIntroduction> GetAllDialoguesForArea(int areaId) =>
            Rows(rules.Data.AreaIntroductionsLength, rules.Data.AreaIntroductions)
                .FindAll(line => line.Areaid == areaId);

        /// <summary>The lines spoken in the village, by the stage whose clearing brings them on.</summary>
        public Dictionary<int, List<StaticStageDialogues>> GetAllVillageDialogues() =>
            Dialogues(rules).Where(line => line.Timing.IsNamed(VillageTiming)).AllBy(line => (int)line.Stageid);

        /// <summary>The rank that an amount of adventure experience gives. At the top rank, the next threshold is 0.</summary>
        public int GetAdventureRankData(long axp, out int startXp, out int nextXp)
        {
            var rank = startXp = nextXp = 0;
            // Relies on rows in ascending order of required experience. With thresholds 0, 100 and
            // 250, an amount of 120 passes the first two rows and stops at the third: the second
            // row's rank, start 100, next 250. Below the first threshold, rank and start stay 0.
            foreach (var row in rules.Index.AdventureRanks)
            {
                if (row.RequiredXp > axp)
                {
                    nextXp = row.RequiredXp;
                    break;
                }
                (rank, startXp) = (row.Rank, row.RequiredXp);
            }
            return rank;
        }
    }

    static List<StaticStageDialogues> Dialogues(IStaticData rules) =>
        Rows(rules.Data.StageDialoguesLength, rules.Data.StageDialogues);
}
