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
        PlayerT? profile = null;
        game.Server.Realm.Change(world, name, visit =>
        {
            (visit.Character.ProfileText, visit.Character.ProfileFrame) = (text, 3);
            new Loot(visit).AddHero((int)UnitType.Monika);
            profile = visit.PublicProfile();
        });
        var builder = new FlatBufferBuilder(512);
        builder.Finish(VH.Generated.Player.Pack(builder, profile).Value);
        return new PlayerData(VH.Generated.Player.GetRootAsPlayer(builder.DataBuffer));
    }
}
