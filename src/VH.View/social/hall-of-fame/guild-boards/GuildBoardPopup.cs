namespace VH.View;

/// <summary>The short-lived button over a guild's row that leads to the guild's info screen.</summary>
public static class GuildBoardPopup
{
    const float ShowSeconds = 2.5f;

    /// <summary>Makes a popup button floating in <paramref name="board"/>, and the controller that shows it.</summary>
    public static PopupButtonController Create(SceneObject board, string name)
    {
        var button = Button(Tone.Go, "guild_info").Named(name).Size(240, 88);
        var popup = new PopupButton(button);
        board.Add(button.Object.Floating().With(popup));
        return board.AddComponent(new PopupButtonController(popup) { ShowDuration = ShowSeconds });
    }

    /// <summary>The info tab of the guild, not its member list.</summary>
    public static void ShowGuildInfo(GuildData guild) =>
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(guild.ID, ShowMembers: false));
}
