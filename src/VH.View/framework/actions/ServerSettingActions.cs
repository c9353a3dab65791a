using System.Globalization;

namespace VH.View;

/// <summary>Replaces a setting that follows the character to any device. The local value changes at once.</summary>
public sealed class ChangeServerSettingAction(ServerSetting setting, string value) : AUIAction
{
    public ChangeServerSettingAction(ServerSetting setting, int value)
        : this(setting, value.ToString(CultureInfo.InvariantCulture)) { }

    public ChangeServerSettingAction(int setting, int value)
        : this((ServerSetting)setting, value) { }

    protected override void DoExecute()
    {
        GameModel.Settings.SetServerSetting(setting, value);
        new SettingsUpdateSettingsRequest((int)setting).Execute();
    }
}

/// <summary>Appends a value to a setting that is a list. The local value changes at once.</summary>
public sealed class AddServerSettingValueAction(ServerSetting setting, string value) : AUIAction
{
    public AddServerSettingValueAction(ServerSetting setting, int value)
        : this(setting, value.ToString(CultureInfo.InvariantCulture)) { }

    public AddServerSettingValueAction(int setting, int value)
        : this((ServerSetting)setting, value) { }

    protected override void DoExecute()
    {
        GameModel.Settings.AddValueToServerSettingList(setting, value);
        new SettingsUpdateSettingsRequest((int)setting).Execute();
    }
}
