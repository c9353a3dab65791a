using System.Net;
using System.Text;
using static VH.Generated.DungeonRoomType;

namespace VH.LocalServer.Tests;

/// <summary>Plays stages and dungeons against the server on automatic, with the strongest heroes at hand.</summary>
public sealed class Campaigner(TestServer server, Caller caller)
{
    readonly FightSimulator simulator = new(server.Rules);

    public List<OwnedHero> Team =>
        [
            .. caller
                .Character.Heroes.OrderByDescending(hero => hero.Template(server.Rules).Rarity)
                .ThenBy(hero => hero.Id)
                .Take(TeamSize),
        ];

    /// <summary>As many heroes as the server allows.</summary>
    public int TeamSize => VH.Rules.TeamSize.Of(server.Rules, caller.Character.Stages.Keys);

    /// <summary>Sends a start or a skip, with the strongest team unless another is given.</summary>
    public Answer Enter(
        string method,
        int stageId,
        int difficulty = 1,
        int stake = 1,
        IEnumerable<OwnedHero>? team = null
    )
    {
        var stage = server.Rules.Index.Stages[stageId];
        return caller.Send(
            method,
            [
                ("campaign_stage", stageId),
                ("campaign_difficulty", difficulty),
                ("costs_resource_id", (int)server.Rules.GetResourceType(stage.CostType)),
                ("costs_value", stage.Cost * stake),
                .. (team ?? Team).Select((hero, slot) => ($"hero_ids[{slot}]", (object)hero.Id)),
            ]
        );
    }

    public FightOutcome Fight(OpenFight fight, FightType type) =>
        simulator.PlayAutomatically(fight.ToSetup(server.Rules, type));

    public Answer Report(string method, int fightId, bool won, byte[] inputs) =>
        caller.Send(
            method,
            ("fight_id", fightId),
            ("fight_result", won ? 1 : 0),
            ("fight_actions", WebUtility.UrlEncode(Encoding.Latin1.GetString(inputs)))
        );

    /// <summary>True for a win.</summary>
    public bool Play(int stageId, int difficulty = 1)
    {
        if (server.Rules.Index.Stages[stageId].Type == StageType.DUNGEON)
        {
            Enter(RequestNames.DungeonStart, stageId, difficulty).Single<DungeonStart>();
            return Explore() is not null;
        }

        var id = Enter(RequestNames.StageStart, stageId, difficulty).Single<StageStart>().Id;
        var outcome = Fight(caller.Character.StageFight!, FightType.CampaignStage);
        Report(RequestNames.StageFinish, id, outcome.IsWin, outcome.Inputs).Single<StageFinish>();
        return outcome.IsWin;
    }

    public Answer Walk(int room) => caller.Send(RequestNames.DungeonEnterRoom, ("room_id", room));

    /// <summary>Clears every room of the running dungeon, the way onward last. None when the party fell.</summary>
    public StageFinish? Explore(Func<DungeonRun, bool>? until = null)
    {
        while (caller.Character.Dungeon is { } run && until?.Invoke(run) != true)
        {
            var floor = run.Floors[run.Depth];
            var room = Enumerable
                .Range(1, DungeonGrid.RoomsTotal)
                .Where(id =>
                    floor.Room(id) is { Completed: false, Type: not ROOM_TYPE_NONE }
                    && floor.Route(run.Position, id) is not null
                )
                .MinBy(id => UrgencyOf(floor.Room(id).Type));
            if (Clear(room).Tables.OfType<StageFinish>().ToList() is [var finish])
                return finish;
        }
        return null;
    }

    Answer Clear(int room)
    {
        var entered = Walk(room);
        var map = entered.Single<DungeonMapUpdate>();
        if (caller.Character.Dungeon!.Fight is { } fight)
        {
            var outcome = Fight(fight, FightType.Dungeon);
            return Report(RequestNames.DungeonFinishEncounter, fight.Id, outcome.IsWin, outcome.Inputs).Accepted();
        }
        return map.Rooms(map.Position - 1)!.Value.Completed
            ? entered
            : caller.Send(RequestNames.DungeonFinishInteractable, ("room_id", room), ("option", 1)).Accepted();
    }

    static int UrgencyOf(DungeonRoomType type) =>
        type switch
        {
            ROOM_TYPE_ENCOUNTER_3 or ROOM_TYPE_STAIRS_DOWN => 3,
            ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN or ROOM_TYPE_INTERACABLE_PEDESTAL => 2,
            ROOM_TYPE_CHEST_A => 1,
            _ => 0,
        };
}
