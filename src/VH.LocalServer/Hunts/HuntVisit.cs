/*
 * Ties a visit to the hunt window of its moment and to the character's guild, and reaches the
 * store through those keys. Creating one is not a mere read: it refuses a character without a
 * guild and may add tickets to the wallet. Requests ask Open first, then save and record attacks,
 * and call Update last, because it reads the store anew and would otherwise send the state from
 * before the change.
 */
namespace VH.LocalServer;

/// <summary>The visiting character's view of the own guild's current hunt. Outside a guild there is no hunt.</summary>
sealed class HuntVisit
{
    readonly Visit visit;

    public HuntVisit(Visit visit)
    {
        this.visit = visit;
        Window = HuntWindow.At(visit.Now);
        // Membership is settled before the tickets, so a character without a guild is refused
        // before TakeTickets is called.
        Guild = visit.Realm.Shared.Guilds.GuildOf(visit.World, visit.Character.Id)?.Guild
            ?? throw new Refusal("guild_not_member");
        // Tickets are filled up to TicketsPerHunt rather than added to what is left: with 6 per
        // hunt, a wallet holding 2 gets 4, and one holding 6 or more gets none.
        if (Store.TakeTickets(visit.World, Me, Window.Number))
            visit.Wallet.Add(
                ResType.GuildHuntTicket,
                Math.Max(0, HuntRules.TicketsPerHunt - visit.Wallet[ResType.GuildHuntTicket])
            );
    }

    /// <summary>A member's guild answers carry the hunt along.</summary>
    public static void ReplyUpdate(Visit visit)
    {
        // The constructor throws outside a guild, which would fail the whole answer, so membership
        // is asked first and the hunt is simply left out.
        if (visit.Realm.Shared.Guilds.GuildOf(visit.World, visit.Character.Id) is not null)
            visit.Reply(new HuntVisit(visit).Update());
    }

    public HuntStore Store => visit.Realm.Shared.Hunts;
    public HuntWindow Window { get; }
    public int Guild { get; }
    int Me => visit.Character.Id;

    public long Damage(SentinelType sentinel) => Store.GuildDamage(visit.World, Guild, Window.Number, sentinel);

    public HuntPlayer Player(SentinelType sentinel) => Store.Player(visit.World, Me, sentinel, Window.Number);

    public void Save(SentinelType sentinel, HuntPlayer state) => Store.Save(visit.World, Me, sentinel, state);

    public bool IsUnlocked(SentinelType sentinel) => HuntRules.IsUnlocked(visit, Damage, sentinel);

    /// <summary>A sentinel that may be attacked now; refused otherwise.</summary>
    public SentinelType Open(SentinelType sentinel)
    {
        // An unknown sentinel must be turned away before IsUnlocked, which would find no match in
        // the list and so judge it by the first levels of all the sentinels.
        if (!HuntRules.Sentinels.Contains(sentinel))
            throw new Refusal("sentinel_unknown");
        if (!Window.IsOpen(visit.Now))
            throw new Refusal("guild_hunt_inactive");
        return IsUnlocked(sentinel) ? sentinel : throw new Refusal("sentinel_locked");
    }

    /// <summary>
    /// OwnDamage sums these records, so a caller that needs the total from before a blow must read
    /// it before calling this.
    /// </summary>
    public void AddAttack(SentinelType sentinel, long damage) =>
        Store.AddAttack(visit.World, Guild, Window.Number, new(sentinel, Me, damage), visit.Now);

    /// <summary>The player's own damage on the sentinel in this hunt.</summary>
    public long OwnDamage(SentinelType sentinel) =>
        Store
            .Attacks(visit.World, Guild, Window.Number)
            .Where(attack => attack.Sentinel == sentinel && attack.Player == Me)
            .Sum(attack => attack.Damage);

    /// <summary>The treasure that the guild's progress earned the player: only an attacker shares it.</summary>
    public (List<StaticSentinelLevels> Collected, List<StaticSentinelLevels> Uncollected) Treasure(
        SentinelType sentinel
    )
    {
        // CollectedLevel is used as a count of finished levels from the lowest up. With 5 levels
        // finished and 3 collected, the first 3 are returned as collected and the other 2 as
        // uncollected. The minimum keeps the count within the list, and without an attempt both
        // lists are empty.
        var state = Player(sentinel);
        var finished = state.Attempts > 0 ? HuntRules.FinishedLevels(visit, sentinel, Damage(sentinel)) : [];
        var collected = Math.Min(state.CollectedLevel, finished.Count);
        return ([.. finished.Take(collected)], [.. finished.Skip(collected)]);
    }

    public GuildSentinelUpdateT Update() =>
        new()
        {
            Sentinels = [.. HuntRules.Sentinels.Select(Sentinel)],
            Log = [.. Store.Attacks(visit.World, Guild, Window.Number).Select(Logged)],
            ActiveFrom = (int)Window.From,
            GracePeriodStart = (int)Window.Grace,
            ActiveTo = (int)Window.To,
        };

    /// <summary>
    /// Only the sent damage is capped to an int; the teams are unlocked by the full value. The
    /// state must hold three team arrays, empty ones included.
    /// </summary>
    GuildSentinelT Sentinel(SentinelType sentinel)
    {
        var state = Player(sentinel);
        var damage = Damage(sentinel);
        var (collected, uncollected) = Treasure(sentinel);
        return new()
        {
            Sentinel = sentinel,
            GlobalDamage = (int)Math.Min(damage, int.MaxValue),
            Unlocked = IsUnlocked(sentinel),
            Attempts = state.Attempts,
            BaseAttemptsMax = HuntRules.BaseAttempts,
            TeamsUnlocked = HuntRules.TeamsUnlocked(visit, damage),
            CollectedRewards = HuntRules.Join(collected),
            UncollectedRewards = HuntRules.Join(uncollected),
            Team1 = [.. state.Teams[0]],
            Team2 = [.. state.Teams[1]],
            Team3 = [.. state.Teams[2]],
        };
    }

    GuildSentinelLogT Logged(HuntAttack attack) =>
        new()
        {
            Sentinel = attack.Sentinel,
            Player = GuildMessages.PlayerById(visit, attack.Player),
            Damage = (ulong)attack.Damage,
        };
}
