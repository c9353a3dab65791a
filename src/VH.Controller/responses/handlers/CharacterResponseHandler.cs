/*
 * Spreads one character message over the player, the staged attack team, the language and the
 * server settings, in that order. Without the expected table nothing happens.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the character's profile, last line-up and stored settings.</summary>
public static class CharacterResponseHandler
{
    public static void HandleCharacterData(Players players, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out CharacterData data))
            return;

        players.UpdateOwnPlayer(data);
        players.Root.Fight.UpdateStagedAttackTeam(data);
        SyncLanguage(data);
        UpdateServerSettings(data);
    }

    /// <summary>Where the two differ, the client's language wins.</summary>
    public static void SyncLanguage(CharacterData data)
    {
        // Case is ignored and a missing language counts as empty, so "EN" against "en" sends
        // nothing.
        if (!LocaProvider.CurrentLanguage.Equals(data.Language ?? "", StringComparison.OrdinalIgnoreCase))
            new SettingsSetLanguageRequest(LocaProvider.CurrentLanguage).Execute();
    }

    public static void UpdateServerSettings(CharacterData data)
    {
        var model = GameModel.Instance;
        // Cleared first, so that a setting absent from the message does not keep its old value.
        model.Settings.ServerSettings.Clear();
        foreach (var setting in Rows(data.SettingsLength, data.Settings))
            model.Settings.SetServerSetting((ServerSetting)setting.Key, setting.Value ?? "");

        // Both are initialised only once the new settings are in place.
        model.SeenBuildings.Init();
        model.HelpLayers.Init();
    }
}
