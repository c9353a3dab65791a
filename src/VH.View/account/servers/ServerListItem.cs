namespace VH.View;

/// <summary>A world, with the portrait and name of the player's character there.</summary>
public sealed class ServerListItem : TamselListItem
{
    public const float Height = 210;
    public const int PlainFrame = 1;

    const int PlainBackground = 1;

    readonly SceneObject portraitContainer = Box().Size(150);
    readonly Image noAvatar = Icon(Art.Menu.Map, 92);
    readonly TamselText serverName = Heading().Left().StretchX();
    readonly TamselText characterName = Number().Literal().Left().Colored(Palette.Gold).Width(0).Flexible();
    readonly TamselText alert = Caption().Left().Colored(Palette.Negative).Size(0, 64).StretchX();
    readonly SceneObject character;

    public ServerListItem()
    {
        character = Row(gap: Space.S, Caption("character"), characterName).StretchX();
        SelectedOverlay = Picture(Art.Ui.RowOwn).Stretch().Hidden();
        var details = Column(serverName, character, alert).Width(0).Flexible();
        var row = Row(gap: Space.L, Box(portraitContainer, noAvatar).Size(150), details)
            .Stretch(new(Space.L, 0, Space.L, Space.XS));
        Button = Object.Size(828, Height).Add(Tappable(Box(SelectedOverlay, row).Stretch().Background(Art.Ui.Row)));
    }

    public void Setup(int index, ServerListData data)
    {
        var hasCharacter = data.CharLevel > 0;
        serverName.Text = data.ServerDomain.ToServerName();
        characterName.Text = data.CharName;
        character.SetActive(hasCharacter);
        noAvatar.SetActive(!hasCharacter);
        ShowPortrait(data);

        var isGuest = hasCharacter && data.CharIsLocal;
        // A guest that an account keeps is in no danger: the line says so without the colour of a warning.
        var isSavedGuest = isGuest && GPAccountViewUtils.IsDeviceGuestSaved;
        alert.SetActive(isGuest || data.DeleteAtTimeStamp > 0);
        alert.Color = isSavedGuest ? Palette.Quiet : Palette.Negative;
        if (isGuest)
            alert.TextID = isSavedGuest ? SavedGuestKey(data) : "guest_char_no_gpa_warning";
        else if (data.DeleteAtTimeStamp > 0)
            alert.SetIDAndValues(
                "gpa_char_mark_del",
                UnixTimestamp.ToDateTime(data.DeleteAtTimeStamp).LocalizeDateTime()
            );
    }

    /// <summary>
    /// The guest being played is told what is left as the account tab tells it; of a guest played elsewhere this device
    /// knows only that it waits for a log in.
    /// </summary>
    static string SavedGuestKey(ServerListData data)
    {
        var model = GameModel.Instance;
        var isPlayed = data.CharName == model.Players.Own.Name && data.ServerDomain == model.Server.CurrentServerDomain;
        return isPlayed && AccountSteps.Current == AccountStep.ConfirmAddress
            ? "guest_char_saved_confirm"
            : "guest_char_saved_waiting";
    }

    void ShowPortrait(ServerListData data)
    {
        portraitContainer.DestroyAllChildren();
        if (data.CharLevel <= 0)
        {
            CharacterPortraitProvider.SpawnAsReward(portraitContainer, PlainFrame);
            return;
        }

        var player = new PlayerData(
            0,
            data.CharName,
            data.CharLevel,
            data.CharAvatar,
            data.CharFrame,
            PlainBackground,
            "",
            null
        );
        CharacterPortraitProvider.Spawn(portraitContainer, player, isClickable: false);
    }
}
