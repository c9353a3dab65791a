namespace VH.View;

public sealed partial class GuildEditScreen
{
    const float ContentTop = Space.TopBar + 140;

    /// <summary>
    /// As much as the founding reads, more than a name may hold: a name too long is told so by its check, not cut short
    /// unseen.
    /// </summary>
    const int NameLimit = 40;
    const int RulesLimit = 250;

    const float ResetWidth = 260;
    const float GoWidth = 420;

    /// <summary>What the back button and a gap beside it leave free of the page's foot.</summary>
    static float BesideBack => Space.Edge + SpriteOf(Art.Ui.Back).Size.X + Space.M;

    /// <summary>The name and the rules each share a line with their heading, so that a refusal has room beneath.</summary>
    const float FieldsWidth = 900;

    TamselText screenTitle = null!;
    SceneObject form = null!;
    SceneObject guildNameHolder = null!;
    TamselInputField guildName = null!;
    Image nameAccepted = null!;
    Image nameRefused = null!;
    TamselText nameRefusal = null!;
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
    TamselText saveRefusal = null!;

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
                            Row(
                                    gap: Space.S,
                                    Heading("guild_name"),
                                    (guildName = TextField("guild_name_hint", NameLimit, _ => OnNameChanged()))
                                        .Named("Guild name")
                                        .Width(0)
                                        .Flexible(),
                                    Box(
                                            nameAccepted = Icon(Art.Ui.SignCheck, 72),
                                            nameRefused = Icon(Art.Ui.SignCross, 72)
                                        )
                                        .Size(80)
                                )
                                .Width(FieldsWidth),
                            nameRefusal = Caption().Colored(Palette.Negative).Width(FieldsWidth)
                        ),
                        Row(
                                gap: Space.S,
                                Heading("guild_rules"),
                                (guildRules = TextField("guild_rules_hint", RulesLimit, OnRulesChanged))
                                    .Width(0)
                                    .Flexible(),
                                charCount = Caption()
                            )
                            .Width(FieldsWidth),
                        tagsToggleGroup,
                        Row(gap: Space.M, Heading("guild_language"), Language()),
                        Row(
                            gap: Space.S,
                            InviteButton(GuildInviteType.OPEN),
                            InviteButton(GuildInviteType.INVITE_ONLY)
                        ),
                        saveRefusal = Caption().Colored(Palette.Negative).Width(FieldsWidth).Named("Not saved")
                    )
                )
                .Anchor(Anchors.Top, 0, -ContentTop)
                .Width(1000),
            // The buttons take the room beside "Back": a caption of one long word widens its button, and the green
            // button's caption breaks onto a second line where the row runs short, rather than either shrinking.
            Row(
                    gap: Space.M,
                    resetButton = Button(Tone.Other, "reset", OnResetClicked).Named("Reset").MinWidth(ResetWidth),
                    createGuild = PriceButton(Tone.Go, "guild_create", OnCreateClicked).MinWidth(GoWidth).Flexible(),
                    editGuild = Button(Tone.Go, "save", OnSaveClicked).Named("Save").MinWidth(GoWidth).Flexible()
                )
                .Anchor(Anchors.Bottom, 0, Space.XL)
                .StretchX(BesideBack, Space.Edge),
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
