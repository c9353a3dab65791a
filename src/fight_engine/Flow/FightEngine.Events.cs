namespace VH.Simulation;

// The list of what happened, for the host to show. Events change nothing, and a replay goes without them.
public sealed partial class FightEngine
{
    const int MAX_EVENTS = 1024;

    readonly EventRecord[] events = new EventRecord[MAX_EVENTS];
    int event_count;
    bool events_enabled;

    /// <summary>The parameters that an event's type does not define hold whatever an earlier event left there.</summary>
    struct EventRecord
    {
        public FightEventType type;
        public InlineArray7<int> p;
        public InlineArray2<ulong> fp;
    }

    public int event_get_count() => event_count;

    public void event_reset_count() => event_count = 0;

    public int event_get_type(int index) => (int)events[index].type;

    public int event_get_param(int index, int param) => events[index].p[param];

    /// <summary>For a change of a timer: 0 is the amount, 1 the timer afterwards.</summary>
    public ulong event_get_fp(int index, int param) => events[index].fp[param];

    int event_capacity => events.Length;

    bool has_room_for_event => events_enabled && event_count < event_capacity;

    // One writer for each number of parameters, so that each is stored directly rather than copied as a list.
    void event_add(FightEventType type, int p0, int p1)
    {
        if (!has_room_for_event)
            return;
        ref var p = ref event_open(type);
        (p[0], p[1]) = (p0, p1);
    }

    void event_add(FightEventType type, int p0, int p1, int p2)
    {
        if (!has_room_for_event)
            return;
        ref var p = ref event_open(type);
        (p[0], p[1], p[2]) = (p0, p1, p2);
    }

    void event_add(FightEventType type, int p0, int p1, int p2, int p3)
    {
        if (!has_room_for_event)
            return;
        ref var p = ref event_open(type);
        (p[0], p[1], p[2], p[3]) = (p0, p1, p2, p3);
    }

    void event_add(FightEventType type, int p0, int p1, int p2, int p3, int p4)
    {
        if (!has_room_for_event)
            return;
        ref var p = ref event_open(type);
        (p[0], p[1], p[2], p[3], p[4]) = (p0, p1, p2, p3, p4);
    }

    void event_add(FightEventType type, int p0, int p1, int p2, int p3, int p4, int p5)
    {
        if (!has_room_for_event)
            return;
        ref var p = ref event_open(type);
        (p[0], p[1], p[2], p[3], p[4], p[5]) = (p0, p1, p2, p3, p4, p5);
    }

    void event_add_fp(FightEventType type, ulong fp0, ulong fp1, int p0, int p1, int p2, int p3, int p4, int p5)
    {
        if (!has_room_for_event)
            return;
        (events[event_count].fp[0], events[event_count].fp[1]) = (fp0, fp1);
        event_add(type, p0, p1, p2, p3, p4, p5);
    }

    /// <summary>The next record, of that type, whose parameters the writer fills.</summary>
    ref InlineArray7<int> event_open(FightEventType type)
    {
        ref var record = ref events[event_count++];
        record.type = type;
        return ref record.p;
    }

    void report_damage(Unit? source, Unit target, DamageType type, int amount, DamageFlags flags) =>
        event_add(EVENT_DAMAGE, index_of(source), target.index, (int)type, amount, (int)flags, target.health);

    void report_atb(Unit source, Unit target, ulong amount, bool raised) =>
        event_add_fp(
            EVENT_DAMAGE,
            amount,
            target.atb_timer,
            source.index,
            target.index,
            (int)DAMAGE_AP,
            0,
            raised ? 1 : 0,
            0
        );

    void report_status(FightEventType type, Unit holder, in StatusRecord status) =>
        event_add(type, holder.index, status.source, status.index, status.duration, status.value, (int)status.flags);

    void report_talent(Unit owner, in Talent talent, int detail) =>
        event_add(EVENT_TALENT, owner.index, (int)talent.type, detail);

    void report_effect(in Effect effect, Unit caster, Unit? target) =>
        event_add(EVENT_EFFECT, (int)effect.effect_type, caster.index, index_of(target));
}
