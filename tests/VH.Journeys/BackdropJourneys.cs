using static VH.Journeys.Travels;

namespace VH.Journeys;

/// <summary>The largest pictures are held at the size at which they are drawn, which a window of another size changes.</summary>
public class BackdropJourneys
{
    const int FirstStage = 4;

    [Journey]
    public async Task The_village_the_map_and_a_fight_fill_the_window_sharply_at_every_size(Player player)
    {
        await player.ArrivesInVillage(visit => visit.KnowsAreas(Area.Maerwynn));
        await player.PicturesAtEverySize("village");
        await player.Resizes(540, 960);
        await player.TravelsTo(Area.Maerwynn);
        await player.PicturesAtEverySize("map");
        await player.Resizes(540, 960);
        await player.Tap(Stage(FirstStage));
        await player.Sees<PreFightScreen>();
        await player.Tap(LocaProvider.Localize("fight"));
        await player.GetsTurn();
        await player.PicturesAtEverySize("fight");
    }
}
