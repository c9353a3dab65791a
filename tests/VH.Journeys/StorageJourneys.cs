namespace VH.Journeys;

/// <summary>
/// The files that hold the player's data damaged while the game was away: each is set aside with a message, and the
/// start goes on. The copy of the static data is only a cache, which a damaged download replaces.
/// </summary>
public class StorageJourneys
{
    static readonly (string File, Func<byte[], byte[]> Damage)[] Damages =
    [
        ("preferences.json", whole => whole[..(whole.Length / 2)]),
        ("protected.dat", whole => new byte[whole.Length]),
        (Path.Combine("server", "characters.db"), whole => [.. whole.Select((_, index) => (byte)(index * 151 + 7))]),
    ];

    [Journey]
    public async Task Damaged_files_are_set_aside_and_the_game_starts_anew(Player player)
    {
        await player.ArrivesInVillage();
        await player.Quits();
        foreach (var (file, damage) in Damages)
        {
            var path = Path.Combine(player.Game.DataFolder, file);
            File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        }

        // The next start must expect the messages before it launches, so it launches by itself.
        var journey = typeof(StorageJourneys).GetMethod(nameof(Damaged_files_are_set_aside_and_the_game_starts_anew))!;
        var script = typeof(StorageJourneys).GetMethod(nameof(StartsAnew))!.MetadataToken;
        await JourneyProcess.Run(new Act(JourneyProcess.NameOf(journey), player.Game.Port, Time.UtcNow, script));
    }

    public static async Task StartsAnew(Player player)
    {
        foreach (var message in (string[])["Could not read", "were damaged"])
            player.ExpectsError(message);
        await player.Launches();
        await player.Sees(
            Containing(
                "could not be read: the characters of this computer's server, your settings, your stored logins."
            ),
            picture: "told"
        );
        await player.Tap("OK");
        await player.Sees("Play as guest", picture: "started-anew");
        foreach (var (file, _) in Damages)
            Assert.NotEmpty(
                Directory.GetFiles(
                    Path.GetDirectoryName(Path.Combine(player.Game.DataFolder, file))!,
                    Path.GetFileName(file) + ".damaged*"
                )
            );
    }
}
