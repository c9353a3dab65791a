namespace VH.View;

public sealed partial class GuildEditScreen
{
    const float ContentTop = Space.TopBar + 140;
    const int NameLimit = 20;
    const int RulesLimit = 250;

    TamselText screenTitle = null!;
    SceneObject form = null!;
    SceneObject guildNameHolder = null!;
    TamselInputField guildName = null!;
    TamselInputField guildRules = null!;
    TamselText charCount = null!;
    TamselText languageLabel = null!;
    readonly Dictionary<GuildInviteType, Image> inviteChecks = [];
    readonly Dictionary<GuildInviteType, TamselButton> inviteButtons = [];
    MultiToggleGroup tagsToggleGroup = null!;
    GuildSigilDesignerScreen sigilDesignerScreen = null!;
    CostButton createGuild = null!;
    TamselButton editGuild = null!;
    TamselButton resetButton = null!;

    protected override SceneObject Build()
    {
        tagsToggleGroup = new MultiToggleGroup(OnToggleChanged);
        sigilDesignerScreen = new GuildSigilDesignerScreen(OnSigilChanged);
        return Page(
            Art.Backdrops.Dusk,
            PageTitle(screenTitle = Title("guild_create")),
            form = Panel(
                    Column(
                        gap: Space.S,
                        sigilDesignerScreen,
                        guildNameHolder = Column(
                            gap: Space.XS,
                            Heading("guild_name"),
                            (guildName = TextField("guild_name_hint", NameLimit)).Width(900)
                        ),
                        Row(gap: Space.S, Heading("guild_rules"), charCount = Caption()),
                        (guildRules = TextField("guild_rules_hint", RulesLimit, OnRulesChanged)).Width(900),
                        tagsToggleGroup,
                        Row(gap: Space.M, Heading("guild_language"), Language()),
                        Row(gap: Space.S, InviteButton(GuildInviteType.OPEN), InviteButton(GuildInviteType.INVITE_ONLY))
                    )
                )
                .Anchor(Anchors.Top, 0, -ContentTop)
                .Width(1000),
            Row(
                    gap: Space.M,
                    resetButton = Button(Tone.Other, "reset", OnResetClicked).Named("Reset").Width(260),
                    createGuild = PriceButton(Tone.Go, "guild_create", OnCreateClicked).Width(420),
                    editGuild = Button(Tone.Go, "save", OnSaveClicked).Named("Save").Width(420)
                )
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.XL),
            BackButton(OnBackClicked)
        );
    }

    TamselButton Language() =>
        ButtonOf(Tone.Other, OnLanguageClicked, languageLabel = Caption().Colored(Palette.Ink))
            .Named("Language")
            .Size(290, 96);

    /// <summary>The chosen way of joining is gold and carries a check; the other stays at hand to be chosen.</summary>
    TamselButton InviteButton(GuildInviteType type)
    {
        var check = Icon(Art.Ui.CheckBoxOn, 40);
        inviteChecks[type] = check;
        return inviteButtons[type] = ButtonOf(
                Tone.Other,
                () => OnInviteTypeChanged(type),
                Caption(type.ToString()).Colored(Palette.Ink),
                check
            )
            .Named(type.ToString())
            .Size(290, 96);
    }
}
