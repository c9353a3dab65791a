using static System.Globalization.CultureInfo;

namespace VH.Model;

public sealed partial class Settings
{
    public const char ListSeparator = ',';

    /// <summary>The local copy of what the server stores for the character. Changing it sends nothing.</summary>
    public Dictionary<int, string> ServerSettings { get; } = [];

    public void SetServerSetting(ServerSetting setting, string value) => ServerSettings[(int)setting] = value;

    public void SetServerSetting(ServerSetting setting, int value) => SetServerSetting(setting, ToText(value));

    public void SetServerSetting(ServerSetting setting, IEnumerable<int> values) =>
        SetServerSetting(setting, string.Join(ListSeparator, values.Select(ToText)));

    public string GetServerSettingString(ServerSetting setting, string defaultValue = "") =>
        ServerSettings.GetValueOrDefault((int)setting, defaultValue);

    public int GetServerSetting(ServerSetting setting, int defaultValue = 0) =>
        ToInt(GetServerSettingString(setting), defaultValue);

    public List<int> GetServerSettingList(ServerSetting setting) =>
        ParseServerSettingToIntList(GetServerSettingString(setting));

    /// <summary>The words of a setting that is a list of them; the empty text holds none.</summary>
    public List<string> GetServerSettingWords(ServerSetting setting) =>
        [.. GetServerSettingString(setting).Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>What is no number reads as 0, so the empty text gives a single 0.</summary>
    public static List<int> ParseServerSettingToIntList(string text) =>
        [.. text.Split(ListSeparator).Select(part => ToInt(part, 0))];

    public void AddValueToServerSettingList(ServerSetting setting, int value) =>
        AddValueToServerSettingList(setting, ToText(value));

    public void AddValueToServerSettingList(ServerSetting setting, string value) =>
        SetServerSetting(
            setting,
            GetServerSettingString(setting) is { Length: > 0 } list ? list + ListSeparator + value : value
        );

    static string ToText(int value) => value.ToString(InvariantCulture);

    static int ToInt(string text, int defaultValue) =>
        int.TryParse(text, InvariantCulture, out var value) ? value : defaultValue;
}
