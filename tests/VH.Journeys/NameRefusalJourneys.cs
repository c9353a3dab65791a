namespace VH.Journeys;

/// <summary>
/// A name refused says the rule that refused it and what in it breaks the rule, at each door where a name is chosen,
/// in the player's language: "Racer Аlpha", with one Cyrillic А among Latin letters, is shown that letter and both
/// scripts' names.
/// </summary>
public class NameRefusalJourneys
{
    internal const string MixedName = "Racer \u0410lpha";
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    /// <summary>What the refusal of the mixed name says after the rule: the Cyrillic А among Latin letters.</summary>
    internal static string Breach =>
        LocaProvider.Localize(
            "name_breach_scripts",
            "\u0410",
            NameRefusal.ScriptName("Cyrillic"),
            NameRefusal.ScriptName("Latin")
        );

    [JourneyInEveryLanguage]
    public async Task A_characters_name_of_two_scripts_that_do_not_go_together_is_told_which_letter_breaks_the_rule(
        Player player
    )
    {
        await player.Launches();
        await player.Tap(Says("start_guest"));
        await player.Fill(The<TamselInputField>(), MixedName);
        await player.Waits(1);

        var refusal = LocaProvider.Localize("error_name_invalid") + " " + Breach;
        await player.Sees(Containing(Sight.Tidy(refusal)), picture: "character");
        ReadsWhole(refusal);
        var create = await player.Sees<TamselButton>(button => button.TextID == "creator_create");
        Assert.False(create.Interactable);
    }

    [JourneyInEveryLanguage]
    public async Task An_accounts_name_of_two_scripts_that_do_not_go_together_is_told_which_letter_breaks_the_rule(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.Tap(Says("register"));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (1, Mail), (2, Mail), (3, Password));
        await player.Tap(Says("register").In(The<GPAccountCredentialsScreen>()));
        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), MixedName);
        await player.Waits(1.5f);

        var refusal = LocaProvider.Localize("error_account_name_invalid") + " " + Breach;
        await player.Sees(Containing(Sight.Tidy(refusal)).In(dialog), picture: "account");
        ReadsWhole(refusal);
        Assert.False(player.CanTap(Says("ok").In(The<DialogInputScreen>())));
    }

    [JourneyInEveryLanguage]
    public async Task A_guilds_name_of_two_scripts_that_do_not_go_together_is_told_which_letter_breaks_the_rule(
        Player player
    )
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await player.Tap(Named("Next"));
        await player.Tap(Says("guild"));
        await player.Tap(Named("Found a guild"));
        await player.Fill(Says("guild_name_hint"), MixedName);
        await player.Waits(1);

        var refusal = LocaProvider.Localize("error_guild_name_invalid") + " " + Breach;
        await player.Sees(Containing(Sight.Tidy(refusal)).In(The<GuildEditScreen>()), picture: "guild");
        ReadsWhole(refusal);
        Assert.False(player.CanTap(Says("guild_create").In(The<GuildEditScreen>())));
    }

    /// <summary>
    /// The refusal's text is cut by no clip or edge and shrunk below no least size; the screens behind it are read by
    /// journeys of their own.
    /// </summary>
    static void ReadsWhole(string text)
    {
        var label = Assert.Single(Sight.Labels, label => Sight.TextOf(label).Contains(Sight.Tidy(text)));
        Assert.Null(Fit.FlawOf(label));
    }
}
