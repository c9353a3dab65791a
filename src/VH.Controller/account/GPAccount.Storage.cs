/*
 * Keeps the account's login tokens, auto-login choices and device id on the device. The tokens go
 * through ProtectedStorage, the rest through Preferences. Loading fills the properties that the
 * rest of the class works with, and text that does not parse counts as nothing stored.
 */
namespace VH.Controller;

// What the device remembers of the account between runs.
public sealed partial class GPAccount
{
    const string DeviceIDPrefKey = "deviceid";
    const string DeviceType = "android";
    const long DeviceIDLifetime = TimeSpan.SecondsPerDay;

    public static string AutoLoginPrefKey => "gpaautologin" + PlayerPrefHandling.KeySuffix;

    public DeviceID DeviceID { get; private set; } = DeviceID.CreateInvalid();

    static string CredentialsPrefKey => "credentials" + PlayerPrefHandling.KeySuffix;
    /// <summary>
    /// The key depends on UserID, so the id must be set before the choice is read or saved;
    /// otherwise it lands under a key that belongs to no account.
    /// </summary>
    string AutoLoginCharPrefKey => "autologinchar_" + UserID;

    public void LoadCredentials()
    {
        if (AccountJson.ParseObject(ProtectedStorage.Get(CredentialsPrefKey)) is not { } stored)
            return;

        Credentials = GPAccountCredentials.FromJson(stored);
        // The name comes from the stored tokens, so it is known before the server's status answer
        // replaces it.
        AccountName = Credentials.Identifier;
    }

    public void SaveCredentials(GPAccountCredentials credentials) =>
        ProtectedStorage.Set(CredentialsPrefKey, credentials.ToJson().ToJsonString());

    public void DeleteCredentials() => ProtectedStorage.Delete(CredentialsPrefKey);

    public void SetAutologin(bool useAutologin) => Preferences.SetInt(AutoLoginPrefKey, useAutologin ? 1 : 0);

    public bool UsesAutoLogin() => Preferences.GetInt(AutoLoginPrefKey) == 1;

    /// <summary>Whether the player asked to stay logged in and the stored tokens allow it.</summary>
    public bool AutoLogin()
    {
        if (!UsesAutoLogin())
            return false;

        LoadCredentials();
        // This asks for a refresh token and a known login method, whereas the constructor counts
        // as logged in on the Secret alone.
        return Credentials is { UsedMethod: not SsoAuthenticationMethods.Invalid, Refresh.Length: > 0 };
    }

    public void SaveCharacterAutoLogin(string characterID)
    {
        Preferences.SetString(AutoLoginCharPrefKey, characterID);
        Preferences.Save();
        // The list in memory is updated as well, so the choice holds without a reload. An empty id
        // clears it.
        SetAutoLoginCharacter(characterID);
    }

    /// <summary>Reads the stored device id, and asks for a new one when it is missing or has run out.</summary>
    public void LoadDeviceID()
    {
        // Missing or malformed text gives an invalid id, which leads to the request below just as
        // an expired one does.
        DeviceID = DeviceID.FromJson(AccountJson.ParseObject(Preferences.GetString(DeviceIDPrefKey)));
        if (!DeviceID.IsValid)
            GPAccountRequest.GetDeviceID(DeviceType, Installation.Id, Application.Version);
    }

    public void UpdateDeviceID(string deviceID)
    {
        // The lifetime counts from this device's clock: an id received at 1000 is valid until just
        // before 87400.
        DeviceID = new DeviceID(deviceID, UnixTimestamp.UtcSeconds + DeviceIDLifetime);
        SaveDeviceID();
    }

    void SaveDeviceID() => Preferences.SetString(DeviceIDPrefKey, DeviceID.ToJson().ToJsonString());

    void DeleteAutoLogin()
    {
        // Writing only where the key exists avoids creating one for a player who never chose. The
        // stored character choice stays.
        if (Preferences.HasKey(AutoLoginPrefKey))
            SetAutologin(false);
    }

    string GetAutoLoginCharacterID() => Preferences.GetString(AutoLoginCharPrefKey);

    void SetAutoLoginCharacter(string characterID)
    {
        if (string.IsNullOrEmpty(characterID))
            Characters.ResetAutoLoginCharacter();
        else
            Characters.GetAutoLoginCharacter(characterID);
    }
}
