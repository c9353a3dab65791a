namespace VH.Simulation.Tests;

/// <summary>
/// A fight with round numbers and no chance in it. Every unit has 10,000 health, 1000 attack, no defence and 100
/// agility; a critical hit doubles the damage. Its primary skill deals its attack to one opponent.
/// </summary>
sealed class TinyFight
{
    public const int Hero = 0,
        Ally = 1,
        Enemy = 5,
        Other = 6;
    public const int Health = 10_000;
    public const int Primary = 1,
        Secondary = 2,
        Ultimate = 3;

    int nextSkill = Ultimate + 1;
    int nextStatus = 10;

    /// <param name="prepare">Runs for each unit before its set-up is finished.</param>
    public TinyFight(int heroes = 2, int enemies = 2, int turnLimit = 0, Action<FightEngine, int>? prepare = null)
    {
        Engine.lib_init_crit(0, 200);
        Engine.lib_init_unit_base_factors(100_000, 100_000, 100_000, 100_000);
        Engine.lib_init_dmg_factors(advantage: 200, neutral: 100, disadvantage: 50, def: 50);
        Engine.status_effect_set(Shield, (int)STATUS_EFFECT_SHIELD, 0, 0, 0, 0, 0);
        Define(Primary);
        Define(Secondary, cooldown: 2);
        Define(Ultimate, cooldown: 3);
        (this.heroes, this.enemies, this.turnLimit, this.prepare) = (heroes, enemies, turnLimit, prepare);
        Restart();
    }

    readonly int heroes,
        enemies,
        turnLimit;
    readonly Action<FightEngine, int>? prepare;

    /// <summary>Starts the fight again on the same engine, as a player's next fight does.</summary>
    public void Restart()
    {
        Engine.fight_init(seed: 1, turnLimit, 100, 100);
        foreach (var index in Enumerable.Range(Hero, heroes).Concat(Enumerable.Range(Enemy, enemies)))
        {
            Add(index);
            prepare?.Invoke(Engine, index);
            Engine.unit_finish_setup(index);
        }
        Engine.fight_start_wave(0);
    }

    public FightEngine Engine { get; } = new();

    /// <summary>The table index of the shield.</summary>
    public int Shield => 9;

    public int Draws => Engine.fight_get_rng_count();

    public void Add(int index, UnitFlags flags = UnitFlags.None)
    {
        Engine.unit_set(
            index,
            1,
            (int)ELEMENT_NEUTRAL,
            1,
            0,
            Health * 100_000,
            1000 * 100_000,
            0,
            100 * 100_000,
            -1,
            (int)flags
        );
        Engine.unit_add_skill(index, Primary);
        Engine.unit_add_skill(index, Secondary);
    }

    /// <summary>Makes the first enemy a boss or a sentinel.</summary>
    public void Promote(UnitFlags flags, UnitBehavior behavior = BEHAVIOR_NONE)
    {
        Add(Enemy, flags);
        Engine.unit_set_behavior(Enemy, (int)behavior);
        Engine.unit_finish_setup(Enemy);
        Engine.fight_init_sentinel_dmg(1_000_000);
        Engine.fight_start_wave(0);
    }

    public int Define(
        int skill,
        int percent = 100,
        DamageType type = DAMAGE_NORMAL,
        TargetType target = TARGET_ENEMY,
        int cooldown = 0
    )
    {
        Engine.skill_set_active(skill, percent, (int)STAT_ATK, 0, 0, 0, (int)type, (int)target, cooldown);
        return skill;
    }

    public int NewSkill(
        int percent,
        DamageType type = DAMAGE_NORMAL,
        TargetType target = TARGET_ENEMY,
        int cooldown = 0
    ) => Define(nextSkill++, percent, type, target, cooldown);

    public int NewStatus(
        StatusEffectType type,
        int p0 = 0,
        int p1 = 0,
        int p2 = 0,
        StatusEffectFlags flags = default,
        int limit = 0
    )
    {
        Engine.status_effect_set(nextStatus, (int)type, limit, (int)flags, p0, p1, p2);
        return nextStatus++;
    }

    /// <summary>Puts a new status on a unit and returns its table index.</summary>
    public int Give(
        int unit,
        StatusEffectType type,
        int p0 = 0,
        int p1 = 0,
        int p2 = 0,
        int duration = 3,
        int source = 255,
        int value = 0,
        StatusEffectFlags flags = default
    )
    {
        var status = NewStatus(type, p0, p1, p2, flags);
        Engine.unit_add_status_effect(unit, source, status, duration, value, (int)flags);
        return status;
    }

    /// <summary>Makes a skill apply a status.</summary>
    public int Inflict(int status, int duration = 2, int chance = 100, int skill = Secondary)
    {
        Engine.skill_add_status_effect(skill, status, chance, duration, 0);
        return status;
    }

    /// <summary>Gives the secondary skill its one effect.</summary>
    public void Effect(
        FightEffectType type,
        int p0 = 0,
        int p1 = 0,
        int p2 = 0,
        Condition? when = null,
        int skill = Secondary
    )
    {
        var (condition, chance, c0, c1, c2) = when ?? new(FIGHT_CONDITION_NONE, 100, 0, 0, 0);
        Engine.skill_add_conditional_effect(skill, (int)condition, chance, c0, c1, c2);
        Engine.skill_add_conditional_effect_effect(skill, 0, (int)type, p0, p1, p2);
    }

    /// <summary>Gives a unit a passive as its third skill.</summary>
    public void Passive(int unit, FightPassiveType type, int cast, int p0 = 0, int p1 = 0, int p2 = 0)
    {
        Engine.skill_add_passive(nextSkill, (int)type, 100, p0, p1, p2, cast);
        Engine.unit_add_skill(unit, nextSkill++);
    }

    public void Talent(
        int unit,
        FightTalentType type,
        int value,
        int p0 = 0,
        int p1 = 0,
        int p2 = 0,
        int maxStack = 1
    ) => Engine.unit_add_talent(unit, (int)type, p0, p1, p2, maxStack, value);

    public void Set(int unit, StatType stat, int value) => Engine.debug_set_stat(unit, (int)stat, value);

    public void SetHealth(int unit, int health) => Engine.debug_set_health(unit, health);

    public void SetTimer(int unit, int percent) =>
        Engine.debug_set_atb(unit, FightEngine.ATB_FULL / 100 * (ulong)percent);

    public void StartTurn(int unit = Hero)
    {
        Engine.fight_start_proceed();
        SetTimer(unit, 100);
        Assert.Equal((1, unit), (Engine.fight_proceed(), Engine.unit_get_current()));
        Engine.fight_turn_start();
    }

    /// <summary>A whole turn, in which a unit uses its secondary skill, or another, on the first opponent.</summary>
    public int Act(int unit = Hero, int slot = 1, int position = 0)
    {
        if (unit < Enemy && slot == 1)
            Engine.debug_set_cooldown(unit, slot, 0);
        StartTurn(unit);
        return unit < Enemy
            ? Engine.fight_execute_skill_player(position, slot)
            : Engine.debug_execute_skill_enemy(slot, position);
    }

    public int HealthOf(int unit) => Engine.unit_get_health(unit);

    public int Lost(int unit) => Health - HealthOf(unit);

    public int Stat(int unit, StatType stat) => Engine.unit_get_stat(unit, (int)stat);

    public int Timer(int unit) => (int)(Engine.unit_get_atb_timer(unit) * 100 / FightEngine.ATB_FULL);

    /// <summary>The duration of a status on a unit; null when it has none.</summary>
    public int? Duration(int unit, int status) =>
        Enumerable
            .Range(0, Engine.unit_get_status_count(unit))
            .Where(at => Engine.unit_get_status_index(unit, at) == status && Engine.unit_get_status_type(unit, at) != 0)
            .Select(at => (int?)Engine.unit_get_status_duration(unit, at))
            .FirstOrDefault();

    public List<FightEventType> Events() =>
        [.. Enumerable.Range(0, Engine.event_get_count()).Select(at => (FightEventType)Engine.event_get_type(at))];

    /// <summary>One parameter of each event of a type in this turn.</summary>
    public List<int> Events(FightEventType type, int param) =>
        [
            .. Events()
                .Index()
                .Where(entry => entry.Item == type)
                .Select(entry => Engine.event_get_param(entry.Index, param)),
        ];
}
