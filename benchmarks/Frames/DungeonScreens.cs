using System.Diagnostics;
using System.Text.Json;
using Core;
using VH.Generated;
using VH.Journeys;
using VH.LocalServer;
using VH.Model;
using VH.View;
using static VH.Journeys.Targets;
using Player = VH.Journeys.Player;

namespace VH.Benchmarks;

/// <summary>
/// The screens of a dungeon run, which a player reaches only from inside one: played in a process of its own, which
/// starts in a room of a dungeon and prints the slowest frame of each screen's opening as its last line.
/// </summary>
static class DungeonScreens
{
    public const string Switch = "--dungeon-screens";

    const int HeroLevel = 30;

    static ScreenManager Screens => ScreenManager.Instance;

    static ScreenOpening[] Openings =>
        [
            Of(ScreenType.DungeonInventory, () => new DungeonInventoryScreenProps()),
            Of(ScreenType.DungeonShardCollect, () => new DungeonShardCollectScreenProps(null)),
            Of(ScreenType.DungeonBoss, () => new DungeonBossScreenProps(Dungeons.Boss)),
            Of(ScreenType.DungeonInteraction, () => new DungeonInteractionScreenProps(Dungeons.Fountain)),
            Of(ScreenType.Loot, () => new LootScreenProps { LootItems = [DungeonItemType.KEY_A] }),
        ];

    /// <summary>The slowest frame of each opening, played in another process.</summary>
    public static Dictionary<ScreenType, double> MeasureElsewhere()
    {
        var start = new ProcessStartInfo(JourneyProcess.Dotnet, [typeof(Report).Assembly.Location, Switch])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return lines.Length > 0 && lines[^1].StartsWith('{')
            ? JsonSerializer.Deserialize<Dictionary<ScreenType, double>>(lines[^1])!
            : throw new InvalidOperationException($"The dungeon's screens ended with exit code {process.ExitCode}.");
    }

    public static void MeasureHere()
    {
        var player = new Player(Act.First("frames-dungeon"));
        using var meter = new FrameMeter(player);
        var worst = Play(player, meter).GetAwaiter().GetResult();
        Console.WriteLine(JsonSerializer.Serialize(worst));
    }

    static async Task<Dictionary<ScreenType, double>> Play(Player player, FrameMeter meter)
    {
        Dictionary<ScreenType, double> worst = [];
        // The start screen and the login lead straight into the dungeon, where a fallen hero waits to be replaced.
        var start = await meter.Measure(() => player.LaunchesAs(prepare: FallenInDungeon));
        Console.Error.WriteLine(
            $"The first frames of the program, to the dungeon: {start.Max(frame => frame.TotalMs):F1} ms"
        );
        var replacement = await meter.Measure(async () =>
        {
            await player.Sees<HeroReplacementScreen>();
            await player.Waits(ScreenOpening.Seconds);
        });
        worst[ScreenType.HeroReplacement] = replacement.Max(frame => frame.TotalMs);

        var map = await meter.Measure(async () =>
        {
            await player.Tap(The<UnitListItem>());
            await player.Tap(LocaProvider.Localize("replace_hero_confirm"));
            await player.WaitsUntil(() => Screens.CurrentScreenType == ScreenType.DungeonMap && !Screens.IsLoading);
            await player.Waits(ScreenOpening.Seconds);
        });
        Console.Error.WriteLine(
            $"The dungeon map's first opening, with its scene: {map.Max(frame => frame.TotalMs):F1} ms"
        );

        // Like every other screen, the map counts as it opens again, once the party has looked into a room.
        await player.TapsRoom(Dungeons.Candles);
        await player.Sees<DungeonInteractionScreen>();
        await player.Waits(ScreenOpening.Seconds);
        var again = await meter.Measure(async () =>
        {
            await player.Tap("Come back later");
            await player.WaitsUntil(() => Screens.CurrentScreenType == ScreenType.DungeonMap && !Screens.IsLoading);
            await player.Waits(ScreenOpening.Seconds);
        });
        worst[ScreenType.DungeonMap] = again.Max(frame => frame.TotalMs);

        foreach (var opening in Openings)
        {
            worst[opening.Type] = (await FramesBenchmark.OpenTwice(player, meter, opening)).Max(frame => frame.TotalMs);
        }
        await player.Quits();
        return worst;
    }

    static void FallenInDungeon(Visit visit)
    {
        visit.GrantHeroes(HeroLevel, UnitType.Thor, UnitType.Poseidon, UnitType.Monika);
        visit.IsInDungeon(Dungeons.Guards).Party[1].Health = 0;
    }

    static ScreenOpening Of<T>(ScreenType type, Func<T> props)
        where T : IScreenProps => new(type, () => type.Open(props()));
}
