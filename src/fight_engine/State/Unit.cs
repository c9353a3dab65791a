namespace VH.Simulation;

/// <summary>One unit slot. Slots are made once and overwritten in place, so a fight allocates nothing.</summary>
internal sealed partial class Unit(int index, Roster? roster = null)
{
    public const int MAX_PATTERN = 20;
    const int MAX_PERKS = 50;
    const int MAX_TALENTS = 7;

    public readonly int index = index;
    public readonly bool is_player = index < SIDE_SLOTS;

    /// <summary>Where the slot notes who it holds; a staged unit, which stands in no slot yet, has one of its own.</summary>
    readonly Roster roster = roster ?? new();
    public int type;

    public Element element
    {
        get;
        set
        {
            field = value;
            Roster.mark(ref roster.present, index, value != ELEMENT_NONE);
        }
    }

    public UnitBehavior behavior;
    public UnitFlags flags;

    /// <summary>The stats without any effect of the fight; <see cref="stats"/> is rebuilt from them.</summary>
    public StatBlock base_stats;
    public StatBlock stats;

    public int health
    {
        get;
        set
        {
            field = value;
            Roster.mark(ref roster.alive, index, value > 0);
        }
    }

    public int health_max;
    public int health_max_base;

    /// <summary>The percentage of incoming damage that is removed.</summary>
    public int damage_reduction;
    public ref ulong atb_timer => ref roster.timers[index];

    public readonly BoundedList<Skill> skills = new(SKILL_SLOTS);
    public InlineArray3<byte> cooldown;
    public int passive_slot = NONE;

    /// <summary>The skill in <see cref="passive_slot"/>, which every moment of the fight asks.</summary>
    public Skill? passive_skill;
    public Pattern pattern;
    public int pattern_length;
    public byte pattern_index;

    public readonly BoundedList<Perk> perks = new(MAX_PERKS);
    public readonly BoundedList<Talent> talents = new(MAX_TALENTS);

    /// <summary>
    /// A bit for each kind of talent that the unit has, so that rules which ask every unit for one kind pass over
    /// the units without it. Kinds beyond the bits share them, which only means looking.
    /// </summary>
    public ulong talent_kinds;

    public int own_turn_count;
    public int negative_received;
    public TurnMemory this_turn;

    public int position => is_player ? index : index - SIDE_SLOTS;

    public bool is_present => element != ELEMENT_NONE;

    public bool is_alive => health > 0;

    public bool is_living => is_present && is_alive;

    public bool is_boss => (flags & UnitFlags.Boss) != 0;

    public bool is_sentinel => (flags & UnitFlags.Sentinel) != 0;

    public ReadOnlySpan<Passive> passives => passive_skill is null ? [] : passive_skill.passives.span;

    public bool may_answer(FightPassiveType type) => passive_skill?.may_answer(type) == true;

    /// <summary>The skill slots that the unit's behaviour goes through, in turn.</summary>
    [InlineArray(MAX_PATTERN)]
    public struct Pattern
    {
        byte first;
    }

    public bool is_ally_of(Unit? other) => is_player == other?.is_player;

    public static ulong kinds_of(params ReadOnlySpan<FightTalentType> types)
    {
        var kinds = 0ul;
        foreach (var type in types)
            kinds |= kind_of(type);
        return kinds;
    }

    public static ulong kind_of(FightTalentType type) => 1ul << (int)type;

    public bool has_talent_of(ulong kinds) => (talent_kinds & kinds) != 0;

    public Skill? skill_in(int slot) => slot >= 0 && slot < skills.count ? skills[slot] : null;

    public bool is_health_below(int percent) => health < percent_scale(health_max, percent);

    /// <summary>True in the unit's first turn and then every so many turns; with a period of 0, never again.</summary>
    public bool is_turn_of_period(int period)
    {
        var earlierTurns = own_turn_count - 1;
        return earlierTurns == 0 || (period != 0 && earlierTurns % period == 0);
    }

    /// <summary>
    /// Whether the slot is as the start of the fight emptied it and untouched since, so that setting a unit up in it
    /// need not empty it again. Every edit by the host, and the start of a wave, ends it.
    /// </summary>
    public bool is_blank;

    /// <summary>Empties the slot, as an empty one that nothing has touched.</summary>
    public void clear(Unit empty)
    {
        copy_from(empty);
        is_blank = true;
    }

    /// <summary>Takes over everything of another slot but its place.</summary>
    public void copy_from(Unit other)
    {
        (type, element, behavior, flags) = (other.type, other.element, other.behavior, other.flags);
        base_stats.copy_from(other.base_stats);
        stats.copy_from(other.stats);
        (health, health_max, health_max_base) = (other.health, other.health_max, other.health_max_base);
        (damage_reduction, atb_timer) = (other.damage_reduction, other.atb_timer);
        skills.copy_from(other.skills);
        (cooldown, passive_slot, passive_skill) = (other.cooldown, other.passive_slot, other.passive_skill);
        pattern = other.pattern;
        (pattern_length, pattern_index) = (other.pattern_length, other.pattern_index);
        perks.copy_from(other.perks);
        talents.copy_from(other.talents);
        talent_kinds = other.talent_kinds;
        Blocks.copy(ref statuses, other.statuses);
        (status_count, status_kinds, may_hold_added) = (other.status_count, other.status_kinds, other.may_hold_added);
        status_indices = other.status_indices;
        (own_turn_count, negative_received) = (other.own_turn_count, other.negative_received);
        Blocks.copy(ref this_turn, other.this_turn);
        forget_rebuild();
    }
}
