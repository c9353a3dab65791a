using VH.Simulation;

namespace VH.Rules;

/// <summary>
/// An engine of its own with the rules loaded, for fights that nobody watches. Loading is the costly part, so keep an
/// instance and use it again, from one thread at a time.
/// </summary>
public sealed class FightSimulator
{
    readonly FightLoader loader;

    public FightSimulator(IStaticData rules)
    {
        loader = new(Engine, rules);
        loader.LoadRules();
    }

    /// <summary>Holds the end state of the last fight: health, cooldowns and statuses can be read from it.</summary>
    public FightEngine Engine { get; } = new();

    /// <summary>Plays a fight with a player's inputs. Any bytes are safe to pass.</summary>
    public FightOutcome Replay(FightSetup fight, ReadOnlySpan<byte> inputs)
    {
        loader.LoadFight(fight);
        return Resume(inputs);
    }

    /// <summary>Goes on with a guild hunt whose sentinel has lost a phase, with the inputs that were not used yet.</summary>
    public FightOutcome ReplayNextPhase(
        IReadOnlyList<UnitSetup> enemies,
        long sentinelHealth,
        ReadOnlySpan<byte> inputs
    )
    {
        loader.LoadWaves([enemies]);
        loader.Start(FightType.GuildHunt, isFresh: false, sentinelHealth);
        return Resume(inputs);
    }

    /// <summary>Goes on with a guild hunt whose heroes have fallen, with the inputs that were not used yet.</summary>
    public FightOutcome ReplayNextTeam(IReadOnlyList<UnitSetup> heroes, ReadOnlySpan<byte> inputs)
    {
        loader.LoadHeroes(heroes);
        loader.Start(FightType.GuildHunt, isFresh: false, sentinelHealth: null);
        return Resume(inputs);
    }

    /// <summary>Plays a fight as automatic mode would. The outcome's inputs replay to the same end.</summary>
    public FightOutcome PlayAutomatically(FightSetup fight)
    {
        loader.LoadFight(fight);
        List<byte> inputs = [];
        var result = AutomaticFight.Play(Engine, fight.MaxTurns, inputs).Result;
        return Outcome(result, [.. inputs]);
    }

    /// <summary>A unit's stats with its talents and equipment, before any effect of a fight. Ends the last fight.</summary>
    public Dictionary<StatType, int> GetStats(UnitSetup unit)
    {
        Engine.fight_init(FightSetup.FallbackSeed, turnLimit: 0, dmgMultPlayer: 0, dmgMultEnemy: 0);
        loader.LoadUnit(0, unit);
        return Enum.GetValues<StatType>().ToDictionary(stat => stat, stat => Engine.unit_get_stat(0, (int)stat));
    }

    /// <summary>The health with which a unit enters a fight unhurt. Ends the last fight.</summary>
    public int GetMaxHealth(UnitSetup unit)
    {
        Engine.fight_init(FightSetup.FallbackSeed, turnLimit: 0, dmgMultPlayer: 0, dmgMultEnemy: 0);
        return loader.LoadUnit(0, unit);
    }

    /// <summary>The rating of a unit with its skill levels and equipment.</summary>
    public int GetPower(UnitSetup unit)
    {
        var skillsUpgraded = unit.SkillLevels.Sum(level => Math.Max(level - 1, 0));
        var calculation = Engine.power_start_unit(unit.Level, unit.Upgrade, (int)unit.Rarity, skillsUpgraded);
        foreach (var item in unit.Equipment)
            Engine.power_add_equipment(calculation, (int)item.Rarity, item.Level);
        return Engine.power_get_unit(calculation);
    }

    FightOutcome Resume(ReadOnlySpan<byte> inputs)
    {
        var result = (FightResultCode)Engine.fight_verify(inputs, inputs.Length, verbose: false);
        return Outcome(result, inputs[..Engine.fight_verify_get_input_pos()].ToArray());
    }

    FightOutcome Outcome(FightResultCode result, byte[] inputs) =>
        new(result, inputs, Engine.fight_get_turn(), Engine.fight_get_sentinel_dmg_inflicted_total());
}
