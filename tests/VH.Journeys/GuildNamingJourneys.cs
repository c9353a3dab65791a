using System.Globalization;

namespace VH.Journeys;

/// <summary>
/// A guild's name is checked as the founder pauses in typing, as a character's is: the rule and what breaks it under
/// the field, and "Found" greyed until the name is one that the rule allows and no guild holds. A refusal that still
/// comes is an answer of its own, never an error of the game.
/// </summary>
public class GuildNamingJourneys
{
    const string TwentyOneLetters = "Emberwatchlanternkins";

    static GameModel Model => GameModel.Instance;

    static Target Found => Says("guild_create").In(The<GuildEditScreen>());

    /// <summary>A picture's name, the name typed, and what the refusal says after the rule.</summary>
    static (string Picture, string Name, string Breach)[] RefusedNames =>
        [
            ("one-letter", "A", ""),
            ("mixed-scripts", NameRefusalJourneys.MixedName, NameRefusalJourneys.Breach),
            ("too-long", TwentyOneLetters, ""),
        ];

    /// <summary>Tapped at once, "Found" waits for the check, which refuses the name: nothing is founded or paid.</summary>
    [Journey]
    public async Task A_name_that_a_guild_may_not_hold_is_refused_as_it_is_typed_and_costs_nothing(Player player)
    {
        await OpensFounding(player);
        var coins = Model.Inventory.GetResource(ResType.VC);

        foreach (var (picture, name, breach) in RefusedNames)
        {
            await player.FillsAndTaps(Named("Guild name"), name, Found);
            await player.Waits(1);

            var refusal = LocaProvider.Localize("error_guild_name_invalid") + (breach.Length > 0 ? " " + breach : "");
            await player.Sees(Containing(Sight.Tidy(refusal)).In(The<GuildEditScreen>()), picture: picture);
            await player.SeesNo<DialogScreen>();
            Assert.False(player.CanTap(Found), name);
            Assert.Equal(coins, Model.Inventory.GetResource(ResType.VC));
            Assert.False(Model.Players.Own.HasGuild);
        }

        await player.Tap(Found);
        await player.Sees(Says("waits_for_name"), picture: "found-waits");
        await player.ReadsEveryTextWhole();
    }

    /// <summary>The refusal under the field speaks the language that the player switches to.</summary>
    [Journey]
    public async Task A_refused_name_is_told_anew_in_the_language_switched_to(Player player)
    {
        await OpensFounding(player);
        await player.Fill(Named("Guild name"), "A");
        await player.Waits(1);
        await player.Sees(Says("error_guild_name_invalid").In(The<GuildEditScreen>()));

        LocaProvider.RequestLanguageAction!("de");
        await player.WaitsUntil(() => LocaProvider.CurrentLanguage == "de");

        await player.Sees(Says("error_guild_name_invalid").In(The<GuildEditScreen>()), picture: "switched");
        Assert.False(player.CanTap(Found));
    }

    /// <summary>
    /// A name that another founder takes after its check said that it was free is refused on a card that opens with what was
    /// refused, and the field shows it taken.
    /// </summary>
    [Journey]
    public async Task A_name_taken_while_the_founder_chose_is_refused_on_a_card_of_its_own(Player player)
    {
        const string Name = "Lantern Keepers";
        var rival = player.Game.OtherPlayer("Rival", GuildJourneys.Founder);
        await OpensFounding(player);
        await player.Fill(Says("guild_name_hint"), Name);
        await player.Waits(1);
        Assert.True(player.CanTap(Found));

        (string, string)[] founding =
        [
            ("name", Name),
            ("rules", ""),
            ("tags[0]", Number((int)GuildTag.Casual)),
            ("language", "en"),
            .. Enumerable.Range(1, 6).Select(part => ($"coat_of_arms[{part - 1}]", Number(part))),
            ("invite_type", Number((int)GuildInviteType.OPEN)),
        ];
        rival.Send(RequestNames.GuildCreate, founding);
        var coins = Model.Inventory.GetResource(ResType.VC);
        await player.Tap(Found);

        var card = await player.Sees<DialogScreen>();
        await player.Sees(Says("guild_name").In(card));
        await player.Sees(Containing(LocaProvider.Localize("guild_name_refused")).In(card), picture: "taken");
        await player.Sees(Containing(LocaProvider.Localize("error_guild_name_taken")).In(card));
        await player.ReadsEveryTextWhole();
        Assert.Equal(coins, Model.Inventory.GetResource(ResType.VC));
        await player.Tap(Says("ok").In(card));
        await player.Sees(Says("error_guild_name_taken").In(The<GuildEditScreen>()));
        Assert.False(player.CanTap(Found));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static async Task OpensFounding(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await player.Tap(Named("Next"));
        await player.Tap(Says("guild"));
        await player.Tap(Named("Found a guild"));
        await player.Sees<GuildEditScreen>();
        await player.Tap(Named("Casual"));
    }
}
