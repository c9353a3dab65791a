/*
 * Checks that settings survive a restart, how list settings grow, and which content addresses are
 * refused. A restart is played by saving and then building a second Settings on the same model.
 */
namespace VH.Model.Tests;

public class SettingsTests : AModelTest
{
    [Fact]
    public void Settings_survive_a_restart_and_no_file_holds_a_secret_in_the_clear()
    {
        var settings = Model.Settings;
        (settings.GuestCharName, settings.GuestCharPw, settings.GuestCharJwt) = ("Wren", "secret-word", "secret-token");
        settings.FpsCap = 24;
        settings.SaveInPreferences();

        // The value stays the same, so only the property's setter can matter here; the line is not
        // redundant.
        Application.PersistentDataPath = Application.PersistentDataPath;
        var restarted = new Settings(Model);

        Assert.Equal(
            ("Wren", "secret-word", "secret-token"),
            (restarted.GuestCharName, restarted.GuestCharPw, restarted.GuestCharJwt)
        );
        Assert.Equal(30, restarted.FpsCap);
        // Both secrets begin with "secret-", so one search covers them.
        Assert.All(Directory.GetFiles(Application.PersistentDataPath), file =>
            Assert.DoesNotContain("secret-", File.ReadAllText(file))
        );
    }

    [Fact]
    public void A_list_setting_starts_as_one_zero_and_grows_without_it()
    {
        const ServerSetting List = ServerSetting.SeenVillageDialogues;
        Assert.Equal([0], Model.Settings.GetServerSettingList(List));

        Model.Settings.AddValueToServerSettingList(List, 3);
        Model.Settings.AddValueToServerSettingList(List, "x");

        // The first zero is gone; the zero here is "x", read as a number.
        Assert.Equal([3, 0], Model.Settings.GetServerSettingList(List));
        // The stored list is no single number, so the default is returned.
        Assert.Equal(-1, Model.Settings.GetServerSetting(List, defaultValue: -1));
    }

    [Theory]
    [InlineData("http://example.org")]
    [InlineData("file:///etc")]
    [InlineData("example.org")]
    public void Plain_http_is_allowed_on_this_machine_only(string url) =>
        Assert.Throws<ArgumentException>(() => BuildSettings.Current with { ContentUrl = url });
}
