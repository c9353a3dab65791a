/*
 * Joins a header and the details of each hero into one text, which goes to both the log and
 * Crashlytics. LogHeroDetails yields the hero's own line, then equipment, chosen talents and
 * statuses, and calls EquipmentDetails for each worn item. Both are lazy iterators, so the model
 * is read only while string.Join runs through them.
 */
namespace VH.Controller;

/// <summary>The heroes' set-up in a few lines, so that a report of a fight gone wrong says enough to replay it.</summary>
static class FightSummary
{
    public static void LogFightDetails(Fight fight)
    {
        var header =
            $"Fight: {fight.Type}, stage {fight.StageServerID}, dif: {fight.Difficulty}, id {fight.ServerID}, seed {fight.Seed}";
        var summary = string.Join(
            '\n',
            fight.Heroes.SelectMany(hero => LogHeroDetails(fight.Root, hero)).Prepend(header)
        );
        Log.Info(summary);
        FirebaseWrapper.LogCrashlytics(summary);
    }

    static IEnumerable<string> LogHeroDetails(GameModel model, Fighter hero)
    {
        var unit = hero.Unit;
        yield return $"H{hero.Index}: {unit.Type}, L{unit.LevelMax}, U{unit.UpgradeMax}, A{unit.Ascension}";
        foreach (var line in model.Inventory.GetUnitEquipment(unit).SelectMany(item => EquipmentDetails(model, item)))
            yield return line;
        // Index comes before Where, so a tier keeps its place when earlier ones are unchosen: NONE
        // followed by option 2 gives only "-T1=2". Tiers count from 0.
        foreach (var (tier, option) in unit.Talents.Index().Where(talent => talent.Item != TalentOption.NONE))
            yield return $"-T{tier}={(int)option}";
        foreach (var status in hero.StatusEffects)
            yield return $"-S I {status.Index}, T {status.Type}, S {status.SourceIndex}, D {status.Duration}, V {status.Value}, F {status.Flags}";
    }

    static IEnumerable<string> EquipmentDetails(GameModel model, EquipmentItem item)
    {
        // An item whose type is not in the static data loses its heading and attribute lines, but
        // its perks are still listed below.
        if (model.StaticData.TryGetEquipmentData(item.TypeID, out var template))
        {
            yield return $"-EQ L{item.Level}, {item.TypeID}";
            if (template.Mainattribute != StatType.STAT_NONE)
                yield return $"--A1 {(int)template.Mainattribute}={EquipmentFormulas.ToBaseValue(template.Basevalue)}";
            if (template.Secondaryattribute != StatType.STAT_NONE)
                yield return $"--A2 {(int)template.Secondaryattribute}={EquipmentFormulas.ToBaseValue(template.Basevalue2)}";
        }
        foreach (var perk in item.Perks)
            yield return $"--P {perk.Type}={perk.Value}";
    }
}
