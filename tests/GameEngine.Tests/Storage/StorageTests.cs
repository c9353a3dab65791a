/*
 * Checks that preferences and protected secrets outlast a restart, and what happens when their
 * files are damaged or cannot be written. Tests store values, call Restart, which makes the stores
 * read the folder again, and compare what comes back. The base class supplies an empty folder and
 * collects logged errors, so a test can also tell how often a problem was reported.
 */
using System.Text;

namespace GameEngine.Tests;

public class StorageTests : PlatformTest
{
    string PreferenceFile => Path.Combine(Folder, "preferences.json");

    [Fact]
    public void Values_survive_a_restart_and_one_of_another_type_gives_the_default()
    {
        Preferences.SetInt("flags", 0);
        Preferences.SetFloat("volume", 0.3f);
        Preferences.SetString("name", "Ægir \"the bold\"");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");

        Restart();

        // The default differs from the stored 0, so a value that was lost would show up as 3.
        Assert.Equal(0, Preferences.GetInt("flags", 3));
        Assert.Equal(0.3f, Preferences.GetFloat("volume"));
        Assert.Equal("Ægir \"the bold\"", Preferences.GetString("name"));
        Assert.Equal(3, Preferences.GetInt("name", 3));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Fact]
    public void Changes_reach_the_disk_within_a_second_unasked()
    {
        Preferences.SetInt("rank", 7);

        HeadlessHost.Run(1.1f);

        Assert.Contains("rank", File.ReadAllText(PreferenceFile));
    }

    [Fact]
    public void Secrets_survive_a_restart_and_are_in_no_file_in_the_clear()
    {
        ProtectedStorage.Set("token", "open-sesame");

        Restart();

        Assert.Equal("open-sesame", ProtectedStorage.Get("token"));
        // Latin-1 turns every byte into one character, so binary files can be searched as text
        // too.
        Assert.All(Directory.GetFiles(Folder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain("open-sesame", File.ReadAllText(file, Encoding.Latin1))
        );
    }

    [Fact]
    public void Secrets_stored_in_the_key_ring_of_a_former_version_are_read_and_sealed_anew_without_it()
    {
        FormerKeyRing.WriteTo(Folder);

        Assert.Equal("open-sesame", ProtectedStorage.Get("token"));
        Assert.StartsWith("VHS1", File.ReadAllText(Path.Combine(Folder, "protected.dat"), Encoding.Latin1));

        // With the old keys gone, the secret can only be read if the first access sealed it again
        // under the new key.
        Directory.Delete(Path.Combine(Folder, "keys"), recursive: true);
        Restart();
        Assert.Equal("open-sesame", ProtectedStorage.Get("token"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_damaged_key_is_set_aside_with_what_it_sealed_and_a_new_one_seals_from_then_on()
    {
        ProtectedStorage.Set("token", "open-sesame");
        // Puts key and secret on disk and makes the next access load them, so that it meets the
        // shortened key.
        Restart();
        var key = Path.Combine(Folder, "protected.key");
        File.WriteAllBytes(key, File.ReadAllBytes(key)[..16]);

        Assert.False(ProtectedStorage.HasKey("token"));
        // One error for the key and one for the data that can no longer be opened with it.
        Assert.Equal(2, Errors.Count);
        Assert.True(File.Exists(key + ".damaged") && File.Exists(Path.Combine(Folder, "protected.dat.damaged")));

        ProtectedStorage.Set("token", "abracadabra");
        Restart();
        Assert.Equal("abracadabra", ProtectedStorage.Get("token"));
    }

    [Theory]
    [InlineData("preferences.json", "{\"rank\": 7")]
    [InlineData("preferences.json", "[1]")]
    [InlineData("preferences.json", "")]
    [InlineData("protected.dat", "scribble")]
    public void A_damaged_file_is_set_aside_with_an_error(string name, string content)
    {
        File.WriteAllText(Path.Combine(Folder, name), content);

        // The first check has to be false for the second to run, so a passing test has loaded both
        // stores.
        Assert.False(Preferences.HasKey("rank") || ProtectedStorage.HasKey("token"));

        Assert.Contains(name, Assert.Single(Errors));
        Assert.Equal(content, File.ReadAllText(Path.Combine(Folder, name + ".damaged")));
    }

    [Fact]
    public void A_failed_save_is_reported_leaves_the_old_file_whole_and_is_made_up_for()
    {
        Preferences.SetInt("rank", 1);
        Preferences.Save();
        // A directory in the place of the temporary file makes each attempt to save fail.
        var obstacle = Directory.CreateDirectory(PreferenceFile + ".tmp");

        Preferences.SetInt("rank", 2);
        HeadlessHost.Run(3);
        // Three seconds leave time for several attempts, but the failure is reported once.
        Assert.Contains("Could not save", Assert.Single(Errors));
        Assert.Contains("1", File.ReadAllText(PreferenceFile));

        obstacle.Delete();
        Restart();
        Assert.Equal(2, Preferences.GetInt("rank"));
    }

    /// <summary>
    /// Setting the path, even to the same folder, acts as a restart: pending changes are written,
    /// and the next access reads the files anew.
    /// </summary>
    void Restart() => Application.PersistentDataPath = Folder;
}
