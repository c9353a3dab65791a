/*
 * Keys status effects, applicators, conditions, effects and skills. IndexSkills must run before
 * IndexUnits, which looks in Skills to learn what each unit has. Active and passive skills share
 * Skills and SkillsByEngineID; in Skills the passive index tells them apart, 0 for active and 1
 * upwards for passive. Bad rows are reported through Complain and do not stop the build.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

public sealed partial class StaticDataIndex
{
    public Dictionary<string, StaticStatusEffect> StatusEffects { get; private set; } = [];
    public Dictionary<int, StaticStatusApplicator> Applicators { get; private set; } = [];
    public Dictionary<int, StaticCondition> Conditions { get; private set; } = [];
    public Dictionary<int, StaticEffect> Effects { get; private set; } = [];

    /// <summary>All active skills, then all passive ones, each in file order.</summary>
    public Dictionary<SkillIdentifier, SkillData> Skills { get; } = [];

    public Dictionary<int, SkillData> SkillsByEngineID { get; } = [];

    internal Dictionary<int, StaticStatusEffect> StatusEffectsByEngineId { get; private set; } = [];
    internal Dictionary<int, StaticStatusEffect> StatusEffectsByType { get; private set; } = [];

    void IndexSkills()
    {
        StatusEffects = Rows(Data.StatuseffectsLength, Data.Statuseffects).LastBy(row => row.Id ?? "", AnyCase);
        // Built from the keyed values, not the raw rows, so an effect that was replaced under its
        // id cannot turn up here. The first effect with an engine ID stays.
        StatusEffectsByEngineId = StatusEffects.Values.FirstBy(row => row.EngineId);
        StatusEffectsByType = StatusEffects.Values.FirstBy(row => row.Type);
        Applicators = Rows(Data.StatusapplicatorLength, Data.Statusapplicator).LastBy(row => row.Id);
        Conditions = IndexUnique(Rows(Data.ConditionsLength, Data.Conditions), row => row.Id, "condition");
        Effects = IndexUnique(Rows(Data.EffectsLength, Data.Effects), row => row.Id, "effect");
        IndexActiveSkills();
        IndexPassiveSkills();
    }

    /// <summary>
    /// The first row with an id stays; later ones are reported and dropped, unlike with LastBy.
    /// </summary>
    Dictionary<int, TRow> IndexUnique<TRow>(List<TRow> rows, Func<TRow, int> id, string kind)
    {
        Dictionary<int, TRow> index = [];
        foreach (var row in rows)
        {
            if (!index.TryAdd(id(row), row))
                Complain($"duplicate {kind} id: {id(row)}");
        }
        return index;
    }

    void IndexActiveSkills()
    {
        foreach (var row in Rows(Data.ActiveskillsLength, Data.Activeskills))
        {
            if (row.Id is not { Length: > 0 } id)
            {
                Complain($"Active skill without ID (engine ID {row.EngineId})");
                continue;
            }

            Skills[new(id, row.Level, PassiveIndex: 0)] = new(row);
            // The first skill keeps the engine ID. The second is already in Skills, so it can
            // still be found by id and level.
            if (!SkillsByEngineID.TryAdd(row.EngineId, new(row)))
                Complain(
                    $"Multiple skills with engine ID {row.EngineId}: '{SkillsByEngineID[row.EngineId].Id}' and '{id}'"
                );
        }
    }

    void IndexPassiveSkills()
    {
        Dictionary<int, int> triggerCounts = [];
        foreach (var row in Rows(Data.PassiveskillsLength, Data.Passiveskills))
        {
            // Rows that share an engine ID are numbered from 1 in file order. Counting comes
            // before the id check, so a row without an id uses up a number: if the second of three
            // lacks one, the others get 1 and 3.
            var trigger = triggerCounts[row.EngineId] = triggerCounts.GetValueOrDefault(row.EngineId) + 1;
            if (row.Id is not { Length: > 0 } id)
            {
                Complain($"Passive skill without ID (engine ID {row.EngineId})");
                continue;
            }

            // This is reported only; the row is indexed all the same.
            if (row.SkillId == 0 || row.SkillId == row.EngineId)
                Complain($"Passive skill without correct skill: '{id}' ({row.EngineId}), skill: {row.SkillId}");
            Skills[new(id, row.Level, trigger)] = new(row);
            // Assignment overwrites, so the last passive row of an engine ID wins, even over an
            // active skill.
            SkillsByEngineID[row.EngineId] = new(row);
        }
    }
}
