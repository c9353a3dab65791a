/*
 * Lets a seeded random player act on the game for a set number of actions, then quits. The
 * journeys differ in seed and in start: a first launch, or a village prepared by OpensEverything.
 * Both ways meet in Plays, which hands the player back to the caller.
 */
namespace VH.Journeys;

/// <summary>A player who taps anything, from the first start and from a character who has every building.</summary>
public class RandomPlayJourneys
{
    public const int ShortRun = 3000;

    const int VeteranLevel = 40;
    const long VeteranExperience = 10_000_000;
    const long AmpleCurrency = 1_000_000;

    [Journey]
    public Task A_new_player_who_taps_anything_gets_through_the_tutorial(Player player) =>
        PlaysFromTheStart(player, seed: 1, ShortRun);

    /// <summary>
    /// Shares its start with the next journey; only the seed differs, so the two take different
    /// paths.
    /// </summary>
    [Journey]
    public Task A_veteran_who_taps_anything_finds_no_dead_end(Player player) =>
        PlaysAsVeteran(player, seed: 2, ShortRun);

    [Journey]
    public Task Another_veteran_who_taps_anything_finds_no_dead_end(Player player) =>
        PlaysAsVeteran(player, seed: 3, ShortRun);

    public static async Task<RandomPlayer> PlaysFromTheStart(Player player, int seed, int actions)
    {
        await player.Launches();
        return await Plays(player, seed, actions);
    }

    public static async Task<RandomPlayer> PlaysAsVeteran(Player player, int seed, int actions)
    {
        await player.ArrivesInVillage(OpensEverything);
        return await Plays(player, seed, actions);
    }

    /// <summary>Every area, every building and the means to use them.</summary>
    public static void OpensEverything(Visit visit)
    {
        visit.GrantHeroes(VeteranLevel, UnitType.Thor, UnitType.Poseidon, UnitType.Monika, UnitType.Valkyrie);
        // Stages of areas that come before Maerwynn in the enum are not won here.
        visit.WinStages(stars: 3, visit.Index.Stages.Keys.Where(id => visit.GetAreaType(id).Area is >= Area.Maerwynn));
        visit.KnowsAreas();
        visit.Wallet.Add(ResType.AXP, VeteranExperience);
        foreach (var currency in (ResType[])[ResType.VC, ResType.RC, ResType.Energy, ResType.FreeXP])
            visit.Wallet.Add(currency, AmpleCurrency);
    }

    /// <summary>
    /// Expects a game already launched. If an action throws, the exception goes on to the journey
    /// and Quits is not reached.
    /// </summary>
    static async Task<RandomPlayer> Plays(Player player, int seed, int actions)
    {
        var monkey = new RandomPlayer(player, seed);
        await monkey.Plays(actions);
        await player.Quits();
        return monkey;
    }
}
