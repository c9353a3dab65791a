namespace VH.Controller;

/// <summary>Sends the local copy of one server setting, or of all of them for a negative number.</summary>
public sealed class SettingsUpdateSettingsRequest : ARequest
{
    public SettingsUpdateSettingsRequest(int changedSetting)
        : base(RequestNames.SettingsUpdateSettings)
    {
        IsBackgroundRequest = true;
        var settings = GameModel.Settings;
        if (changedSetting < 0)
            this.Add(RequestFields.Settings, settings.ServerSettings);
        else
            this.AddArrayValue(
                RequestFields.Settings,
                changedSetting,
                settings.GetServerSettingString((ServerSetting)changedSetting)
            );
    }
}

/// <summary>Tells the server the interface language.</summary>
public sealed class SettingsSetLanguageRequest : ARequest
{
    public SettingsSetLanguageRequest(string language)
        : base(RequestNames.SettingsSetLanguage)
    {
        IsBackgroundRequest = true;
        this.Add(RequestFields.Language, language);
    }
}

/// <summary>Stores the line-up that the next fight is offered with.</summary>
public sealed class SettingsSetAttackingTeamRequest : ARequest
{
    public SettingsSetAttackingTeamRequest(IEnumerable<Fighter> heroes)
        : base(RequestNames.SettingsSetAttackingTeam)
    {
        IsBackgroundRequest = true;
        this.AddIDs(RequestFields.AttackingTeamHeroIds, heroes);
    }
}

/// <summary>Stores the look and the text of the profile.</summary>
public sealed class SettingsSetProfileOptionsRequest : ARequest
{
    public SettingsSetProfileOptionsRequest(int avatarId, int frameId, int backgroundId, string description)
        : base(RequestNames.SettingsSetProfileOptions) =>
        this.Add(RequestFields.Avatar, avatarId)
            .Add(RequestFields.Frame, frameId)
            .Add(RequestFields.Background, backgroundId)
            .Add(RequestFields.Text, description);
}
