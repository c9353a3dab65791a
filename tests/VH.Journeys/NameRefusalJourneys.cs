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

    /// <summary>Names of each script that a name may hold, with the picture that shows each in the creator's field.</summary>
    static readonly (string Name, string Picture)[] NamesOfEveryScript =
    [
        ("\u0391\u03bb\u03ad\u03be\u03b7\u03c2", "greek"),
        ("\u0531\u0580\u0561\u0574", "armenian"),
        ("\u10dc\u10d8\u10dc\u10dd", "georgian"),
        ("\u5c71\u7530\u592a\u90ce", "han"),
        ("\u3055\u304f\u3089", "kana"),
        ("\uae40\ubbfc\uc900", "hangul"),
    ];

    /// <summary>
    /// A character's name in each script that the rule allows is taken and drawn as it was typed, with no letter left
    /// to a box. A wide letter, which no name holds, is named in the refusal as it was typed; a letter of a script that
    /// no face of the game draws, by its code point alone.
    /// </summary>
    [Journey]
    public async Task A_characters_name_of_any_script_that_the_rule_allows_is_drawn_as_it_was_typed(Player player)
    {
        await player.Launches();
        await player.Tap(Says("start_guest"));
        player.ExpectsError("NAME_INVALID");
        await player.Sees<CharacterCreatorScreen>();
        var field = The<TamselInputField>();
        foreach (var (name, picture) in NamesOfEveryScript)
        {
            await player.Fill(field, name);
            await player.Waits(1);
            var create = await player.Sees<TamselButton>(button => button.TextID == "creator_create");
            Assert.True(create.Interactable, $"{name} is refused.");
            await player.Picture($"script-{picture}");
            DrawsEveryLetter(Assert.Single(Sight.Labels, label => label.PlainText == name));
        }

        await player.Fill(field, "\uff23\uff41\uff54\uff4f");
        await player.Waits(1);
        var wide = LocaProvider.Localize("name_breach_letter", "\uff23", "U+FF23");
        await player.Sees(Containing(Sight.Tidy(wide)), picture: "script-wide");
        DrawsEveryLetter(ReadsWhole(wide));

        await player.Fill(field, "Dov \u05e9\u05dc\u05d5\u05dd");
        await player.Waits(1);
        var undrawn = LocaProvider.Localize("name_breach_letter_code", "U+05E9");
        await player.Sees(Containing(Sight.Tidy(undrawn)), picture: "script-undrawn");
        DrawsEveryLetter(ReadsWhole(undrawn));
    }

    /// <summary>Every letter of the label has a glyph in its font or a face that stands in for it.</summary>
    static void DrawsEveryLetter(Label label)
    {
        var font = label.Font ?? Font.Default!;
        Assert.DoesNotContain(label.PlainText.EnumerateRunes(), letter => !font.Draws(letter.Value));
    }

    /// <summary>
    /// The refusal's text is cut by no clip or edge and shrunk below no least size; the screens behind it are read by
    /// journeys of their own.
    /// </summary>
    static Label ReadsWhole(string text)
    {
        var label = Assert.Single(Sight.Labels, label => Sight.TextOf(label).Contains(Sight.Tidy(text)));
        Assert.Null(Fit.FlawOf(label));
        return label;
    }
}
