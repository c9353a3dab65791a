using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>
/// What the players of one server share: who they are, how they rank, and the simulated players who keep a lone
/// player company. The tables live in the characters' database, so every request reads and writes them inside its
/// own transaction, and a refusal undoes them with the rest.
/// <list type="bullet">
/// <item><c>world_players</c> (<see cref="WorldPlayers"/>): one public profile per player and world; real characters
/// keep their character id, simulated ones take ids from <see cref="SimulatedPlayers.FirstId"/> on. A profile holds
/// the defence team that others fight.</item>
/// <item><c>arena_ladder</c> and <c>arena_history</c> (<see cref="Rankings"/>): medals per player and season, and the
/// fights on both sides.</item>
/// <item><c>guilds</c>, <c>guild_members</c> (<see cref="GuildStore"/>), <c>guild_requests</c> and
/// <c>guild_cooldowns</c> (<see cref="GuildOffers"/>): the guilds, who belongs to which, and who wants in;
/// <c>guild_quest_clock</c> (<see cref="GuildQuestClock"/>): when each guild's quest day and week end.</item>
/// <item><c>chat_messages</c> (<see cref="ChatStore"/>), <c>mails</c> and <c>mail_status</c> (<see cref="MailStore"/>),
/// <c>achievement_firsts</c> and <c>achievement_collects</c> (<see cref="AchievementStore"/>): the guilds' chat, each
/// player's mail, and the hall of fame's achievements.</item>
/// <item><c>hunt_attacks</c>, <c>hunt_players</c>, <c>hunt_tickets</c> (<see cref="HuntStore"/>) and
/// <c>hunt_clock</c> (<see cref="HuntSimulation"/>): the guild hunts and the simulated members who fight them.</item>
/// <item><c>world_clock</c> (<see cref="Simulation"/>): the last step of the simulated players' schedule.</item>
/// <item><c>store_receipts</c> (<see cref="StoreReceipts"/>): the store transactions whose receipts were handed in, for
/// every world at once.</item>
/// </list>
/// A feature that needs a table of its own adds its schema to <see cref="Schemas"/> and a type beside these.
/// </summary>
sealed class SharedWorld
{
    /// <summary>Each is run at every start, so each must leave an existing table alone.</summary>
    static readonly string[] Schemas =
    [
        WorldPlayers.Schema,
        Rankings.Schema,
        Simulation.Schema,
        GuildStore.Schema,
        GuildOffers.Schema,
        GuildSimulation.Schema,
        GuildQuestClock.Schema,
        ChatStore.Schema,
        MailStore.Schema,
        AchievementStore.Schema,
        SocialSimulation.Schema,
        HuntStore.Schema,
        HuntSimulation.Schema,
        StoreReceipts.Schema,
    ];

    public SharedWorld(SqliteConnection database, IStaticData rules)
    {
        var tables = Tables = new WorldTables(database);
        foreach (var schema in Schemas)
            tables.Run(schema);
        Players = new(tables);
        Rankings = new(tables, rules);
        Simulation = new(tables, rules, Players, Rankings);
        Guilds = new(tables);
        GuildOffers = new(tables);
        GuildQuests = new(tables);
        GuildSimulation = new(tables, rules, Players, Guilds, GuildOffers, GuildQuests);
        Chat = new(tables);
        Mail = new(tables);
        Achievements = new(tables);
        SocialSimulation = new(tables, rules, Players, this);
        Hunts = new(tables);
        HuntSimulation = new(tables, rules, Guilds, Hunts);
        Receipts = new(tables);
    }

    public WorldTables Tables { get; }

    public WorldPlayers Players { get; }
    public Rankings Rankings { get; }
    public Simulation Simulation { get; }
    public GuildStore Guilds { get; }
    public GuildOffers GuildOffers { get; }
    public GuildSimulation GuildSimulation { get; }
    public GuildQuestClock GuildQuests { get; }
    public ChatStore Chat { get; }
    public MailStore Mail { get; }
    public AchievementStore Achievements { get; }
    public SocialSimulation SocialSimulation { get; }
    public HuntStore Hunts { get; }
    public HuntSimulation HuntSimulation { get; }
    public StoreReceipts Receipts { get; }

    /// <summary>Brings the world up to the visit's time, before the request is handled.</summary>
    public void Open(Visit visit)
    {
        Simulation.Advance(visit.World, visit.Now);
        GuildSimulation.Advance(visit.World, visit.Now);
        SocialSimulation.Advance(visit.World, visit.Now);
        HuntSimulation.Advance(visit.World, visit.Now);
    }

    /// <summary>Keeps the character's public profile as the request left it.</summary>
    public void Close(Visit visit)
    {
        Players.Show(visit);
        Guilds.Touch(visit.World, visit.Character.Id, visit.Now);
        LocalServer.Achievements.Record(visit);
    }
}
