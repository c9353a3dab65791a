/*
 * Builds the enemies of each phase for the server's replay of a sentinel fight. SentinelReplay
 * calls Phase for the first phase, then after each win Remember with the engine and the beaten
 * enemies, then Phase again for the next. Remember has to run before the engine plays on, since it
 * reads the state in which the last phase ended. That state lives in the instance between the
 * calls, so one instance serves one replay.
 */
using VH.Simulation;

namespace VH.LocalServer;

/// <summary>
/// The enemies of one phase of a sentinel, described exactly as the client loads them: the replay agrees with the
/// fight only then.
/// </summary>
sealed class SentinelEnemies(IStaticData rules, SentinelType sentinel, int seed)
{
    const string AddMarker = "add";
    const int ElementCount = 3;
    /// <summary>
    /// The enemies' engine slots begin after those of one full team. An enemy's place in the list
    /// plus this number is its slot, both when it is created and when it is read back.
    /// </summary>
    const int FirstEnemySlot = FightLoader.UnitsPerTeam;
    const int CarriedSkillSlots = 3;

    readonly SentinelConfig config = SentinelConfig.Of(rules);
    /// <summary>
    /// Keyed by engine slot and empty until the first Remember, so the units of the first phase
    /// start without carried state.
    /// </summary>
    Dictionary<int, Carried> carried = [];
    Element weaverElement;

    public SentinelConfig Config => config;

    /// <summary>The enemies of the phase, and the health that ends it.</summary>
    public (UnitSetup[] Enemies, long Health) Phase(int phase, bool isFirst)
    {
        var values = SentinelPhaseValues.Of(rules, sentinel, phase);
        // Two healths are in play: each unit is set up with the one that the configuration derives
        // from the phase's total, while the total itself is returned as the damage that ends the
        // phase.
        var health = config.EnemyHealth(values.TotalHealth);
        var enemies = values
            .UnitIds.Select((id, at) => Create(FirstEnemySlot + at, id, health, values, phase, isFirst))
            .ToArray();
        return (enemies, (long)values.TotalHealth);
    }

    /// <summary>What the sentinel and its adds take into the next phase, read from the engine that beat the last.</summary>
    public void Remember(FightEngine engine, IReadOnlyList<UnitSetup> lastEnemies)
    {
        // Starting from an empty dictionary drops what an earlier phase left, so a slot that held
        // neither a sentinel nor an add last time passes nothing on.
        carried = [];
        foreach (var (at, enemy) in lastEnemies.Index())
            if (enemy.Type.IsSentinel() || enemy.Type.IsSentinelAdd())
                carried[FirstEnemySlot + at] = Read(engine, FirstEnemySlot + at);
        // The element is taken from the first enemy slot, so the weaver has to stand first in its
        // phase. The next phase gives it this element instead of deriving one from the seed.
        if (sentinel == SentinelType.WEAVER)
            weaverElement = (Element)engine.unit_get_element(FirstEnemySlot);
    }

    UnitSetup Create(int slot, string id, int health, SentinelPhaseValues values, int phase, bool isFirst)
    {
        // An add is known only by its id containing the marker, in any case. This decides its
        // flags, behaviour and health below.
        var isAdd = id.Contains(AddMarker, StringComparison.OrdinalIgnoreCase);
        rules.TryGetStaticUnit(id, out var row);
        var unit = UnitSetup.Of(rules, (int)row.EngineId, config.UnitLevel, config.UnitUpgrade);
        var behavior = isAdd ? UnitBehavior.BEHAVIOR_NONE : BehaviorOf(sentinel);
        // Only the weaver's skills grow with the phase: section 2 gives skill levels 2, 1, 2,
        // while the other sentinels stay at 1, 1, 1.
        var section = sentinel == SentinelType.WEAVER ? SentinelPhaseValues.SectionOf(phase) : 1;
        // In the first phase the weaver's element follows from the seed, so the same seed gives
        // the same one: seed 7 gives 7 % 3 + 1 = 2. Adds have no behaviour and keep the element of
        // their own unit. An add also gets 0 as its health and as the first imposed value, and the
        // derived health only as the second.
        unit = unit with
        {
            Flags = isAdd ? UnitFlags.UNIT_FLAGS_NONE : UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL,
            Behavior = behavior,
            Element =
                behavior == UnitBehavior.BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER
                    ? isFirst
                        ? (Element)(seed % ElementCount + 1)
                        : weaverElement
                    : unit.Element,
            SkillLevels = [section, 1, section],
            Health = isAdd ? 0 : health,
            ImposedHealth = (isAdd ? 0 : health, health),
            Perks =
            [
                new(PerkType.PERK_APDMGRED, config.ApDamageReduction),
                new(PerkType.PERK_ACCFLAT, config.AccBonus),
                new(PerkType.PERK_RESFLAT, config.ResBonus),
                new(PerkType.PERK_ATK, values.AtkMod),
                new(PerkType.PERK_DEF, values.DefMod),
                new(PerkType.PERK_AGI, values.AgiMod),
            ],
        };
        // Carried state is matched by slot, not by unit id: whoever stands in the slot now
        // inherits it. A slot without an entry starts fresh.
        return carried.TryGetValue(slot, out var state)
            ? unit with
            {
                Statuses = state.Statuses,
                AtbTimer = state.AtbTimer,
                PatternIndex = state.PatternIndex,
                Cooldowns = state.Cooldowns,
            }
            : unit;
    }

    static Carried Read(FightEngine engine, int slot)
    {
        List<StatusSetup> statuses = [];
        // Entries of type 0 are passed over without ending the loop, since filled ones may follow
        // them.
        for (var at = 0; at < engine.unit_get_status_count(slot); at++)
            if (engine.unit_get_status_type(slot, at) != 0)
                statuses.Add(
                    new(
                        engine.unit_get_status_index(slot, at),
                        engine.unit_get_status_source(slot, at),
                        engine.unit_get_status_duration(slot, at),
                        engine.unit_get_status_value(slot, at),
                        (StatusEffectFlags)engine.unit_get_status_flags(slot, at)
                    )
                );
        // A negative index becomes null, so that no pattern position is carried over.
        var pattern = engine.unit_get_pattern_index(slot);
        return new(
            statuses,
            engine.unit_get_atb_timer(slot),
            pattern >= 0 ? pattern : null,
            [.. Enumerable.Range(0, CarriedSkillSlots).Select(skill => engine.unit_get_cooldown(slot, skill))]
        );
    }

    static UnitBehavior BehaviorOf(SentinelType type) =>
        type switch
        {
            SentinelType.STAR_BREAKER => UnitBehavior.BEHAVIOR_SENTINEL_STAR_BREAKER,
            SentinelType.EQUINOX => UnitBehavior.BEHAVIOR_SENTINEL_EQUINOX,
            _ => UnitBehavior.BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER,
        };
}

/// <summary>What a sentinel or one of its adds takes from one phase into the next.</summary>
readonly record struct Carried(List<StatusSetup> Statuses, ulong AtbTimer, int? PatternIndex, int[] Cooldowns);
