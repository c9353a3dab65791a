namespace VH.View;

/// <summary>
/// Founds a guild, or edits the own one: rules, tags, language, how it is joined and its sigil. Saving and resetting
/// wait for a change, and each request is sent once until its answer comes.
/// </summary>
public sealed partial class GuildEditScreen : AScreen<GuildEditScreenProps>
{
    static readonly string[] Languages = Config.Languages;

    bool tagsChanged;
    bool languageChanged;
    bool rulesChanged;
    bool joinTypeChanged;
    readonly PendingRequest pending = new();
    NameChecking nameChecker = null!;
    int language;
    GuildInviteType inviteType = GuildInviteType.OPEN;

    /// <summary>The save on its way, which is given up once it has waited as long as a request waits for its answer.</summary>
    ARequest? saving;

    /// <summary>Why the last save was not kept, written again in a new language; none once a save went through.</summary>
    Func<string>? notSavedReason;

    public override ScreenType Type => ScreenType.GuildEdit;

    public override bool IsTransparent => false;

    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    static OwnGuild OwnGuild => GameModel.Instance.Guilds.OwnGuild;

    bool IsEditing => GameModel.Players.Own.HasGuild;

    bool SettingsChanged => tagsChanged || languageChanged || rulesChanged || joinTypeChanged;

    bool IsDirty => SettingsChanged || sigilDesignerScreen.HasUnsavedChanges();

    string TypedName => guildName.Text.Trim();

    public override void OnLoad() =>
        nameChecker = new(
            name => new GuildCheckNameRequest(name),
            GuildCreateRequest.NameRefusals,
            () => TypedName,
            (nameAccepted, nameRefused, nameRefusal),
            AllowFounding
        );

    public override void OnOpen()
    {
        screenTitle.TextID = IsEditing ? "guild_edit" : "guild_create";
        guildNameHolder.SetActive(!IsEditing);
        tagsToggleGroup.SetInitial(IsEditing ? OwnGuild.Tags : []);
        guildRules.Text = IsEditing ? OwnGuild.Rules : "";
        language = LanguageIndex();
        inviteType = IsEditing ? OwnGuild.InviteType : GuildInviteType.OPEN;
        sigilDesignerScreen.Setup(IsEditing ? OwnGuild.CoatOfArms : new CoatOfArmsData());
        (tagsChanged, languageChanged, rulesChanged, joinTypeChanged) = (false, false, false, false);
        createGuild.SetActive(!IsEditing);
        createGuild.SetCost(GameModel.Instance.StaticData.GetFeatureCosts(FeatureCosts.GUILD_CREATE));
        editGuild.SetActive(IsEditing);
        notSavedReason = null;
        WriteNotSaved();
        Refresh();
        form.PopIn(0);
    }

    public override void OnLanguageChanged()
    {
        nameChecker.OnLanguageChanged();
        WriteNotSaved();
    }

    public override void OnClose()
    {
        nameChecker.Cancel();
        RequestManager.CancelAllOfType(RequestNames.GuildCheckName);
    }

    public void OnCreateClicked()
    {
        if (pending.IsPending || !TagsAreValid() || GuildJoinCooldown.Explains())
            return;
        if (TypedName.Length == 0)
        {
            DialogScreen.Open(
                LocaProvider.Localize("guild_no_name_title"),
                LocaProvider.Localize("guild_no_name_body")
            );
            return;
        }
        if (!createGuild.CanAfford)
        {
            ScreenType.GetResource.Open(new GetResourceScreenProps(createGuild.Costs));
            return;
        }
        nameChecker.Confirm(Found);
    }

    /// <summary>Sends the founding, with the name as it stands once its check has said that it is free.</summary>
    void Found()
    {
        if (pending.IsPending)
            return;
        var name = TypedName;
        pending.Send(
            new GuildCreateRequest(
                name,
                guildRules.Text,
                tagsToggleGroup.GetSelectedTagsAsInt(),
                Languages[language],
                sigilDesignerScreen.Sigil,
                inviteType
            ),
            OnCreated
        );
    }

    public void OnSaveClicked()
    {
        if (pending.IsPending || !IsDirty)
            return;
        // A new sigil alone goes with the settings exactly as the guild has them stored, tags in their stored order.
        if (!SettingsChanged)
        {
            if (IsEditing)
                Save(GuildSigilDesignerScreen.SigilOnlyEdit(OwnGuild, sigilDesignerScreen.Sigil));
            return;
        }
        if (!TagsAreValid())
            return;
        Save(
            new GuildEditRequest(
                guildRules.Text,
                tagsToggleGroup.GetSelectedTagsAsInt(),
                Languages[language],
                sigilDesignerScreen.Sigil,
                inviteType
            )
        );
    }

    void Save(GuildEditRequest request)
    {
        notSavedReason = null;
        WriteNotSaved();
        if (pending.Send(request, OnSaved))
            saving = request;
    }

    /// <summary>
    /// A save that the server has not answered in the time that a request is given is given up: the guild stays as
    /// every screen shows it, and the changes stay on the form to be saved again.
    /// </summary>
    protected override void OnUpdate()
    {
        if (saving is not { } request || Time.Real - request.StartTime < ARequest.RequestTimeout)
            return;
        saving = null;
        request.Cancel();
        ShowNotSaved(() => LocaProvider.Localize("guild_save_no_answer"));
    }

    public void OnResetClicked()
    {
        if (IsDirty)
            OnOpen();
    }

    public void OnBackClicked()
    {
        if (IsEditing && IsDirty)
            DialogScreen.Open(
                LocaProvider.Localize("guild_unsaved_title"),
                LocaProvider.Localize("guild_unsaved_body"),
                LocaProvider.Localize("leave"),
                Close,
                LocaProvider.Localize("cancel")
            );
        else
            Close();
    }

    public void OnRulesChanged(string rules)
    {
        rulesChanged = rules != (IsEditing ? OwnGuild.Rules : "");
        charCount.Text = $"{rules.Length}/{RulesLimit}";
        Refresh();
    }

    public void OnLanguageClicked()
    {
        language = (language + 1) % Languages.Length;
        var reference = IsEditing ? OwnGuild.Language : LocaProvider.CurrentLanguage;
        languageChanged = Languages[language] != reference;
        Refresh();
    }

    public void OnInviteTypeChanged(GuildInviteType type)
    {
        inviteType = type;
        joinTypeChanged = IsEditing && type != OwnGuild.InviteType;
        Refresh();
    }

    public void OnToggleChanged()
    {
        tagsChanged = IsEditing ? !tagsToggleGroup.Matches(OwnGuild.Tags) : tagsToggleGroup.Selected.Count > 0;
        Refresh();
    }

    /// <summary>Called by the designer whenever one of the sigil's parts changes.</summary>
    public void OnSigilChanged() => Refresh();

    /// <summary>
    /// Founding waits for a name known to be free, or still being checked. With no name typed it stays at hand, to say
    /// that a guild needs one.
    /// </summary>
    void AllowFounding(bool isAllowed) =>
        createGuild.SetInteractable(isAllowed || TypedName.Length == 0, "waits_for_name");

    void OnNameChanged() => nameChecker.Typed(asks: IsActiveAndEnabled);

    /// <summary>
    /// A name taken since it was checked, or refused by a rule that the check did not know, is an answer: the card opens
    /// with what was refused, then why, and the field shows it as its check does.
    /// </summary>
    void OnCreated(Response response)
    {
        if (
            response.TryGetFirstError(out var refusal)
            && GuildCreateRequest.NameRefusals.Contains(refusal.Message ?? "")
        )
        {
            response.ErrorHandled = true;
            nameChecker.ShowRefusal(refusal);
            DialogScreen.Open(
                LocaProvider.Localize("guild_name"),
                $"{LocaProvider.Localize("guild_name_refused").Highlight()}<br>{ErrorLocaUtil.LocalizeErrorMessage(refusal)}"
            );
        }
        else if (response.HasError)
            ErrorLocaUtil.Show(response);
        else
        {
            ScreenManager.Instance.CloseAllScreens();
            ScreenType.GuildHub.Open(new GuildHubScreenProps());
        }
    }

    /// <summary>
    /// Every change flag is cleared, the sigil's too, so the saved guild reads as unchanged. A refusal leaves the guild
    /// as it was and the changes on the form, and says why beside them; one that a handler of its own deals with, such
    /// as a session that has ended, is left to that handler.
    /// </summary>
    void OnSaved(Response response)
    {
        saving = null;
        if (!response.HasError)
        {
            if (!IsShut)
                OnOpen();
            return;
        }
        // A refusal that comes once the editor has closed has no form to stand beside, and is told on a card.
        if (
            !response.TryGetFirstError(out var refusal)
            || GameModel.ErrorHandlers.IsErrorHandled(refusal.Code)
            || IsShut
        )
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        response.ErrorHandled = true;
        ShowNotSaved(() => ErrorLocaUtil.LocalizeErrorMessage(refusal));
    }

    bool IsShut => !Exists || IsClosed;

    void ShowNotSaved(Func<string> reason)
    {
        notSavedReason = reason;
        WriteNotSaved();
        Refresh();
    }

    void WriteNotSaved()
    {
        saveRefusal.SetActive(notSavedReason is not null);
        if (notSavedReason is { } reason)
            saveRefusal.Text = $"{reason()} {LocaProvider.Localize("guild_not_saved")}";
    }

    bool TagsAreValid()
    {
        if (tagsToggleGroup.IsValid)
            return true;
        DialogScreen.Open(
            LocaProvider.Localize("guild_not_enough_tags_title"),
            LocaProvider.Localize("guild_not_enough_tags_body")
        );
        return false;
    }

    int LanguageIndex()
    {
        foreach (var code in new[] { IsEditing ? OwnGuild.Language : "", LocaProvider.CurrentLanguage })
            if (
                Array.FindIndex(Languages, known => known.Equals(code, StringComparison.OrdinalIgnoreCase))
                is >= 0
                    and var at
            )
                return at;
        return 0;
    }

    void Refresh()
    {
        languageLabel.Text = Config.LanguageNames[Languages[language]];
        foreach (var (type, button) in inviteButtons)
        {
            button.SetTone(type == inviteType ? Tone.Gold : Tone.Other);
            inviteChecks[type].SetActive(type == inviteType);
        }
        resetButton.SetInteractable(IsDirty, "waits_for_change");
        editGuild.SetInteractable(IsDirty, "waits_for_change");
        charCount.Text = $"{guildRules.Text.Length}/{RulesLimit}";
    }
}
