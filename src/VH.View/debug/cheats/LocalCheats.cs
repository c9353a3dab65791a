/*
 * Supplies the cheats that CheatScreen merges with those of the server each time it opens. An
 * entry with an action is run on the client by CheatScreen.OnSendClicked. SetAdventureRank and
 * AdvanceDailyLogin have no action, so their values go through CheatValues, which rewrites them
 * into a server request. An action gets the card's values in the order in which its parameters are
 * declared here, and reads them by position.
 */
using Params = System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, string>>;

namespace VH.View;

/// <summary>The cheats that the client runs itself, and the two that it names for cheats of the server.</summary>
public static class LocalCheats
{
    /// <summary>
    /// The highest stage accepted. The label "stage(1-3)" is plain text and has to be changed along
    /// with it.
    /// </summary>
    const int TutorialStages = 3;
    /// <summary>
    /// Has to equal CheatParameterItem.ParamKeyInt, or the typed field loses its integer keyboard.
    /// </summary>
    const string Int = "int";
    const string TalkText = "moini, i bims {0}";

    static readonly string[] GuestKeys =
    [
        Settings.KeyGuestCharName,
        Settings.KeyGuestCharDomain,
        Settings.KeyGuestCharRank,
        Settings.KeyGuestCharAvatar,
        Settings.KeyGuestCharIsSaved,
    ];

    static readonly string[] ProtectedGuestKeys = [Settings.KeyGuestCharPW, Settings.KeyGuestCharJwt];

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Names must differ, as the screen keeps its rows by name and the search goes through those
    /// rows. Actions may read parameters[0] without a check because the card unlocks Send only once
    /// each declared parameter is filled.
    /// </summary>
    public static List<Cheat> All() =>
        [
            new(CheatValues.SetAdventureRank, [new("rank", Int)]),
            new("RunTutorial", [new("stage(1-3)", Int)], RunTutorialStage),
            new("ResetHubTutorial", [], _ => ResetHubTutorial()),
            new("ResetSeenVillageDialogues", [], _ =>
                new ChangeServerSettingAction(ServerSetting.SeenVillageDialogues, "").Execute()
            ),
            new("ResetAreaIntroduction", [], _ =>
                new ChangeServerSettingAction(ServerSetting.AreaIntroduction, "0").Execute()
            ),
            new("SkipTutorial", [], _ => new SkipTutorialAction().Execute()),
            new("FinishHelpLayers", [], _ => HelpLayerUtility.FinishAllHelpLayers()),
            new("ResetHelpLayers", [], _ => HelpLayerUtility.ResetAllHelpLayers()),
            new("ClearCache", [], _ => Assets.ClearCache()),
            new("DeletePrefs", [], _ => Preferences.DeleteAll()),
            new("DeleteAccState", [], _ => DeleteAccState()),
            new("Non SSO Login", [], _ => ScreenType.Login.Open(new LoginScreenProps())),
            new(CheatValues.AdvanceDailyLogin, [new("days", Int)]),
            new("LevelPlayValidate", [], _ => IronSourceWrapper.ValidateIntegration()),
            new("ShowAd", [new("type", "type")], parameters => IronSourceWrapper.ShowVideo(parameters[0].Value)),
            new("Ad Test Suite", [], _ => IronSourceWrapper.LaunchTestSuite()),
            new("RateApp", [], _ => ScreenType.RateGame.Open(new RateGameScreenProps())),
            new("Unit Talk", [new("unit", "unittype")], parameters => ShowTalk(parameters[0].Value)),
            new("Logout Character", [], _ => new LogoutAction(clearGuestData: true).Execute()),
        ];

    /// <summary>Stage 0 is allowed and stores -1: the tutorial then starts before its first stage.</summary>
    public static void RunTutorialStage(Params parameters)
    {
        // An empty list, text that is no number, or a stage outside 0 to 3 returns before any
        // setting is touched.
        if (
            parameters is not [var stage, ..]
            || !int.TryParse(stage.Value, out var value)
            || value is < 0 or > TutorialStages
        )
            return;
        // Stages count from 1 on the card and from 0 in the setting, so "2" is stored as 1.
        Model.Settings.SetServerSetting(ServerSetting.TutorialState, value - 1);
        Model.Settings.SetServerSetting(ServerSetting.TutorialHero, (int)UnitType.Duzuver);
        Model.Settings.SetServerSetting(ServerSetting.TutorialDungeonRoom, 0);
        // Sent after all three settings are in place. No callback is passed, so the tutorial
        // starts without waiting for the answer.
        new SettingsUpdateSettingsRequest(-1).Send(null);
        new StartTutorialAction { FightsNextStage = true }.Execute();
    }

    static void ResetHubTutorial()
    {
        Model.Settings.SetServerSetting(ServerSetting.HubTutorialState, 0);
        Model.Settings.SetServerSetting(ServerSetting.SeenHelpLayers, 0);
        new SettingsUpdateSettingsRequest(-1).Send(null);
        // Comes after SeenHelpLayers has been set to 0, so the help layers are set up again on the
        // reset state.
        Model.HelpLayers.Init();
    }

    /// <summary>
    /// The guest keys lie in two stores, and each list is deleted from its own. A new key belongs
    /// in the list of the store that holds it, or it outlives this cheat.
    /// </summary>
    static void DeleteAccState()
    {
        Array.ForEach(GuestKeys, Preferences.DeleteKey);
        Array.ForEach(ProtectedGuestKeys, ProtectedStorage.Delete);
        Preferences.Save();
    }

    static void ShowTalk(string unit)
    {
        // Case is ignored, and a name that no unit has becomes None. The line spoken shows the
        // parsed type, not the typed text: "duzuver" gives "moini, i bims Duzuver".
        var type = Enum.TryParse<UnitType>(unit, ignoreCase: true, out var parsed) ? parsed : UnitType.None;
        var part = new TalkPart(string.Format(TalkText, type), type, 1, isLeft: true, TalkAnimation.Idle);
        TalkManager.Instance.ShowTalk(new Talk { Parts = [part] });
    }
}
