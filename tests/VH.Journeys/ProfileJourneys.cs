using System.Globalization;
using Google.FlatBuffers;

namespace VH.Journeys;

public class ProfileJourneys
{
    const string Text = "Ask me about <b>dragons</b> and a/b";

    static OwnPlayer Own => GameModel.Instance.Players.Own;

    [Journey]
    public async Task A_new_frame_background_and_text_are_saved_and_kept_after_a_restart(Player player)
    {
        await player.ArrivesInVillage();
        // The own card, which leads here, is part of the settings.
        ScreenType.EditProfile.Open(new EditProfileScreenProps());
        await player.Sees<EditProfileScreen>(picture: "avatars");

        await player.Tap("Frame");
        await player.Tap<ProfileFrameListItem>(item => item.Index == 1);
        await player.Tap("Background");
        await player.Tap<ProfileBackgroundListItem>(item => item.Index == 2);
        await player.Sees<EditProfileScreen>(picture: "background");
        await player.Tap("Text");
        await player.Fill(Named("Description"), Text);
        await player.Sees($"{Text.Length}/120", picture: "text");
        await player.Tap(Named("Save"));
        await player.WaitsUntil(() => Own.FrameId == 2 && Own.BackgroundId == 3);
        await player.Sees<EditProfileScreen>(picture: "saved");
        await player.Resizes(1920, 1080);
        await player.Sees<EditProfileScreen>(picture: "saved-wide");
        await player.Resizes(540, 960);
        Assert.Equal(Text, Own.Description);

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.Equal((2, 3, Text), (Own.FrameId, Own.BackgroundId, Own.Description));
        });
    }

    /// <summary>The text takes no more letters than a profile holds, so that what is typed is saved as it stands.</summary>
    [Journey]
    public async Task A_text_longer_than_a_profile_holds_stops_at_its_length_and_is_saved(Player player)
    {
        var typed = string.Concat(Enumerable.Repeat("dragons ", 20));
        await player.ArrivesInVillage();
        ScreenType.EditProfile.Open(new EditProfileScreenProps());
        await player.Sees<EditProfileScreen>();
        await player.Tap("Text");
        await player.Fill(Named("Description"), typed);
        await player.Sees($"{EditProfileScreen.MaxCharacterCount}/{EditProfileScreen.MaxCharacterCount}");
        await player.Tap(Named("Save"));

        await player.WaitsUntil(() => Own.Description == typed[..EditProfileScreen.MaxCharacterCount]);
        await player.SeesNo<DialogScreen>();
    }

    /// <summary>
    /// Grey buttons that no call holds name what they wait for in every language: an unchanged profile's Save, and the
    /// Revive of a lost arena fight, which is never offered.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_grey_button_that_no_call_holds_names_what_it_waits_for(Player player)
    {
        await player.ArrivesInVillage();
        ScreenType.EditProfile.Open(new EditProfileScreenProps());
        await player.Sees<EditProfileScreen>();
        await player.Tap(Named("Save"));
        await player.Sees(Says("waits_for_change"), picture: "save-waits");
        await player.ReadsEveryTextWhole();
        await player.Tap(Named("Back"));
        await player.SeesNo<EditProfileScreen>();

        GameModel.Instance.Fight.Type = FightType.ArenaElimination;
        var lost = new Response([Message.Of(new ArenaFinishFightT { Medals = -9 })], hasError: false);
        var place = new AreaType(Area.Maerwynn, default, Variant: 1);
        ScreenType.FightDefeat.Open(new FightDefeatScreenProps(DifficultyLevel.Easy, place, 0, Progress: 0, lost));
        await player.Sees<FightDefeatScreen>();
        await player.Tap(Says("defeat_revive"));
        await player.Sees(Says("revive_not_offered"), picture: "revive-not-offered");
        await player.SeesNo(Says(TamselButton.WaitsForAnswer));
        await player.ReadsEveryTextWhole();
    }

    [Journey]
    public async Task Another_players_text_is_shown_as_written(Player player)
    {
        await player.ArrivesInVillage();
        var stranger = Neighbour(player.Game, "Bea", "<size=99>Hello there");

        ScreenType.Profile.Open(new ProfileScreenProps(stranger));
        await player.Sees("<size=99>Hello there", picture: "stranger");
        await player.Sees("Bea");
        await player.Resizes(1920, 1080);
        await player.Sees<ProfileScreen>(picture: "stranger-wide");
    }

    /// <summary>
    /// An invitation that the server refuses, to a player who has founded a guild of his own since his card was opened,
    /// is told on a card that says so of him, not of the inviter, and its button stands again as it did, so that it may
    /// be tapped once more.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_refused_invitation_gives_its_button_back_to_be_tapped_again(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Back"));
        await player.SeesNo<GuildHubScreen>();
        var rival = player.Game.OtherPlayer("Rival", GuildJourneys.Founder);
        var asked = 0;
        player.Game.Outage = method =>
        {
            Interlocked.Add(ref asked, method == RequestNames.GuildSendInvite ? 1 : 0);
            return null;
        };

        ScreenType.Profile.Open(new ProfileScreenProps(ProfileOf(player.Game, rival.Name)));
        var invite = await player.Sees<TamselButton>(button => button is { Name: "Invite", Interactable: true });
        rival.Send(RequestNames.GuildCreate, GuildOf("Rivals"));
        player.ExpectsError("guild_player_already_member");
        foreach (var time in (int[])[1, 2])
        {
            await player.Tap(Named("Invite"));
            var card = await player.Sees<DialogScreen>();
            await player.Sees(Says("error_guild_player_already_member").In(card), picture: $"card-{time}");
            await player.SeesNo(Says("error_guild_already_member"));
            await player.Tap(Says("ok").In(card));
            await player.SeesNo<DialogScreen>();
            Assert.Equal((time, true), (Volatile.Read(ref asked), invite.Interactable));
        }
        await player.PicturesAtEverySize("refused");
    }

    /// <summary>What another device sends to found a guild of this name.</summary>
    static (string, string)[] GuildOf(string name) =>
        [
            ("name", name),
            ("rules", ""),
            ("tags[0]", ((int)GuildTag.Casual).ToString(CultureInfo.InvariantCulture)),
            ("language", "en"),
            .. Enumerable
                .Range(1, 6)
                .Select(part => ($"coat_of_arms[{part - 1}]", part.ToString(CultureInfo.InvariantCulture))),
            ("invite_type", ((int)GuildInviteType.OPEN).ToString(CultureInfo.InvariantCulture)),
        ];

    /// <summary>A second character on the guest's world, as other players are told of it.</summary>
    static PlayerData Neighbour(Game game, string name, string text)
    {
        var world = VH.LocalServer.World.Developer;
        game.Server.Realm.Answer(
            world,
            null,
            new(
                new Dictionary<string, string>
                {
                    [RequestFields.Method] = RequestNames.AccountRequestCreate,
                    ["name"] = name,
                    ["password"] = "open-sesame-42",
                    ["avatar"] = "3",
                    ["language"] = "en",
                }
            )
        );
        return ProfileOf(game, name, visit =>
        {
            (visit.Character.ProfileText, visit.Character.ProfileFrame) = (text, 3);
            new Loot(visit).AddHero((int)UnitType.Monika);
        });
    }

    /// <summary>Another character of the guest's world as other players are told of it, after a change.</summary>
    static PlayerData ProfileOf(Game game, string name, Action<Visit>? change = null)
    {
        PlayerT? profile = null;
        game.Server.Realm.Change(VH.LocalServer.World.Developer, name, visit =>
        {
            change?.Invoke(visit);
            profile = visit.PublicProfile();
        });
        var builder = new FlatBufferBuilder(512);
        builder.Finish(VH.Generated.Player.Pack(builder, profile).Value);
        return new PlayerData(VH.Generated.Player.GetRootAsPlayer(builder.DataBuffer));
    }
}
