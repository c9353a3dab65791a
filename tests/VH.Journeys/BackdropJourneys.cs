/*
 * Drives a player through the village, map and fight and checks how backdrops are held. One
 * journey takes pictures at every size, going back to 540 by 960 before tapping on. The other
 * follows the bytes held for the village's land, read through LandBytes, while the tavern covers
 * it and afterwards.
 */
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

    [Journey]
    public async Task The_villages_land_keeps_its_detail_under_a_screen_and_shows_it_in_every_frame_after(Player player)
    {
        // The land's file is 1890 pixels square, drawn 2520 square at a pixel to a unit.
        const long Drawn = 4L * 2520 * 2520;
        // Four bytes a pixel make 14,288,400 for the file against 25,401,600 as drawn, so the byte
        // count alone tells the two copies apart.
        const long File = 4L * 1890 * 1890;
        // The player's own step is kept and still runs first; a capture then follows each frame.
        var runFrame = player.RunFrame;
        player.RunFrame = () =>
        {
            runFrame();
            HeadlessHost.Capture().Dispose();
        };
        await player.ArrivesInVillage();
        await player.Resizes(1080, 1920);
        await player.WaitsUntil(() => LandBytes() == Drawn);

        await player.Tap("Tavern");
        await player.Sees<TavernScreen>();
        await player.WaitsUntil(() => LandBytes() == File);
        await player.Waits(2);
        Assert.Equal(File, LandBytes());

        await player.Tap(Named("Back"));
        // Frame by frame, the land may stay at the file's size or grow, but a smaller copy fails
        // at once, as does a wait of 600 frames.
        for (var frame = 0; LandBytes() != Drawn; frame++)
        {
            Assert.True(LandBytes() >= File, $"The land is drawn from a smaller copy {frame} frames after the tavern.");
            Assert.True(frame < 600, "The land is not held as drawn again.");
            await player.Waits(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>
    /// Asking for int.MaxValue entries finds the land however low it ranks by size.
    /// </summary>
    static long LandBytes() => MemoryBudget.Largest(int.MaxValue).FirstOrDefault(p => p.Name == "village/land").Bytes;
}
