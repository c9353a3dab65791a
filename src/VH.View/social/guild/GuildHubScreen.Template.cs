namespace VH.View;

public sealed partial class GuildHubScreen
{
    const float SigilSize = 480;
    const float SigilTop = 420;
    const float StandingWidth = 760;
    const float StandingHeight = 76;
    const float RibbonWidth = 900;
    const float XpBarWidth = 640;
    const float LabelWidth = 184;
    const float LabelHeight = 52;

    /// <summary>Where the flames of the hall's torches burn, from the middle and from the top.</summary>
    const float TorchX = 288;
    const float TorchY = 690;
    const float TorchGlow = 300;
    const float DashboardHeight = 900;

    /// <summary>Where the dashboard's top edge rests when it is down; pulled up, only its handle shows below the header.</summary>
    const float DashboardShownY = -Space.TopBar;
    const float DashboardHiddenY = DashboardHeight;

    /// <summary>How far below the top the header reaches; the handle hangs this far below the dashboard.</summary>
    const float HeaderBottom = 290;
    const float HandleHeight = 84;

    /// <summary>Pulled up, the handle hangs below the header; pulled down, it hangs from the dashboard's lower edge.</summary>
    const float HandleUpY = -HeaderBottom - HandleHeight;
    const float HandleDownY = -HandleHeight;

    readonly GuildProgressionInfoPanel guildProgressionInfoPanel = new();
    readonly ChatPreview chatPreview = new();
    readonly ChatPanel chatWindow = new();
    SceneObject header = null!;
    SceneObject sigilHolder = null!;
    SceneObject standingPlaque = null!;
    SceneObject buttons = null!;
    TamselText guildName = null!;
    TamselText guildLevel = null!;
    Image guildRequiredXpBar = null!;
    TamselText guildExpText = null!;
    TamselText standing = null!;
    Image infoCta = null!;
    GuildSigil sigil = null!;
    Image sigilGlow = null!;
    ParticleSystem sigilParticle = null!;
    TamselButton huntBtn = null!;
    TamselButton huntLocked = null!;
    TamselText huntCaption = null!;
    TamselText warCaption = null!;
    TimerComponent huntTimer = null!;
    SceneObject huntCountdown = null!;
    Image huntCta = null!;
    SceneObject huntAttempts = null!;
    TamselText huntAttemptsText = null!;
    readonly GuildQuestItem guildQuestItem = new();

    /// <summary>The names under the round buttons are equals, and read at one size.</summary>
    readonly SharedTextSize labels = new();
    SceneObject dashboard = null!;
    SceneObject handle = null!;
    SceneObject darken = null!;
    CanvasGroup darkenFade = null!;
    Image dashboardArrow = null!;
    Image questCta = null!;
    TamselButton guildButton = null!;
    TimerComponent missionsDoneText = null!;
    SceneObject hunts = null!;
    TamselButton overlayHuntBtn = null!;
    TamselText dashboardAttemptsText = null!;

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.GuildHall,
            // The hall's torches burn unsteadily. Nothing large turns or swells here: a big picture transformed
            // anew every frame would cost the frame.
            TorchLight(-TorchX),
            TorchLight(TorchX),
            header = Header().Anchor(Anchors.Top, 0, -Space.XL).Width(1000),
            // The guild's sigil hangs in the hall's great window, lit from behind.
            sigilHolder = Box(
                    sigilGlow = Glow(Palette.Gold, SigilSize + 160),
                    sigilParticle = Twinkles(Palette.Gold, new(SigilSize, SigilSize)),
                    Tappable(sigil = new GuildSigil(SigilSize), OnCoatOfArmsClicked).Named("Sigil")
                )
                .Size(SigilSize)
                .Anchor(Anchors.Top, 0, -SigilTop),
            standingPlaque = Stack(standing = Caption().Colored(Palette.Text).MaxWidth(StandingWidth))
                .Padding(Space.XL, 0)
                .Height(StandingHeight)
                .Background(Art.Ui.Plaque)
                .Anchor(Anchors.Top, 0, -SigilTop - SigilSize - Space.M),
            buttons = Grid().Anchor(Anchors.Bottom, 0, Space.BottomBar + Space.M).Width(1000),
            chatPreview.Anchor(Anchors.BottomRight, -Space.XL - Space.L, Space.L),
            BackButton(Close),
            darken = Veil(HideDashboard).With(darkenFade = new CanvasGroup()),
            dashboard = Dashboard(),
            chatWindow.Stretch().Hidden(),
            guildProgressionInfoPanel.Stretch().Hidden()
        );

    /// <summary>The guild's name on its ribbon, its level on the badge at the ribbon's end, and the way to the next.</summary>
    SceneObject Header()
    {
        guildRequiredXpBar = BarFill(Art.Ui.FillGold);
        return Tappable(
                Column(
                    gap: 0,
                    Box(
                            Ribbon(guildName = Title().Literal(), RibbonWidth, Art.Ui.RibbonViolet),
                            Box(Picture(Art.Ui.BadgeLevel).Stretch(), guildLevel = Number())
                                .Size(128)
                                .Anchor(Anchors.Left, Space.L, Space.S)
                        )
                        .Size(RibbonWidth, 172),
                    Bar(guildRequiredXpBar, guildExpText = Number()).Width(XpBarWidth)
                ),
                OnGuildProgression
            )
            .Named("Guild level")
            .Object;
    }

    static SceneElement TorchLight(float x) =>
        VillageLife.Flicker(0, 0, TorchGlow).Anchor(Anchors.Top, x, -TorchY).Pivot(Anchors.Center);

    SceneObject Grid()
    {
        var info = MenuButton(Tone.Other, Art.Menu.Info, OnInfoClicked).Named("Guild info");
        info.Object.Add(infoCta = Marker());
        // The captions are the theme's button type, as on every other button; only the countdown is a number.
        huntTimer = Number().Wrapping(false).As(new TimerComponent());
        huntCountdown = Row(gap: Space.XS, Icon(Art.Menu.Timer, 32), huntTimer).Named("Hunt countdown").Object;
        huntBtn = ButtonOf(
            Tone.Violet,
            OpenGuildHunt,
            Column(gap: 0, Heading("guild_HUNT"), huntCountdown),
            huntCta = Marker()
        );
        huntLocked = ButtonOf(Tone.Locked, null, huntCaption = Heading());
        huntLocked.SetInteractable(false, "coming_soon");
        var warBtn = ButtonOf(Tone.Locked, null, warCaption = Heading());
        warBtn.SetInteractable(false, "coming_soon");
        return Column(
            gap: Space.M,
            Row(
                gap: Space.M,
                Labelled(info, "guild_info"),
                Labelled(MenuButton(Tone.Other, Art.Menu.Friends, OnMembersClicked).Named("Members"), "guild_members"),
                Labelled(MenuButton(Tone.Gold, Art.Menu.Ranking, OnRankingsClicked).Named("Rankings"), "rankings"),
                Labelled(QuestsButton(), "guild_quests"),
                Labelled(MenuButton(Tone.Gold, Art.Menu.Shop, OnGuildShopClicked).Named("Guild shop"), "shop")
            ),
            Row(
                gap: Space.M,
                Column(
                    gap: Space.XS,
                    Box(huntBtn.Named("Guild hunt").Stretch(), huntLocked.Stretch()).Size(460, 130),
                    huntAttempts = HuntAttempts()
                ),
                warBtn.Named("Guild war").Size(460, 130)
            )
        );
    }

    /// <summary>The drawer that pulls down over the hub: the quest due now and the hunt's attempts.</summary>
    SceneObject Dashboard()
    {
        guildButton = Button(Tone.Go, "guild_quests_title", OnQuestsClicked).Named("To the guild quests").Width(480);
        missionsDoneText = Paragraph().Wrapping().Width(900).As(new TimerComponent());
        hunts = Row(
            gap: Space.M,
            Icon(SpriteProvider.ResourceArt(ResType.GuildHuntTicket), 56),
            dashboardAttemptsText = Caption("guild_hunt_attempts"),
            overlayHuntBtn = Button(Tone.Violet, "guild_hunt", OpenGuildHunt)
                .Named("Hunt from the dashboard")
                .Width(300)
        );
        handle = ButtonOf(
                Tone.Other,
                OnDashboard,
                Caption("guild_dashboard_handle").Colored(Palette.Ink),
                dashboardArrow = Icon(Art.Ui.SignDown, 40)
            )
            .Named("Dashboard")
            .Size(360, HandleHeight)
            .Floating()
            .Anchor(Anchors.Bottom, 0, HandleUpY)
            .Object;
        return Panel(
                Column(
                    gap: Space.M,
                    Heading("guild_dashboard"),
                    guildQuestItem,
                    missionsDoneText,
                    guildButton,
                    Divider(),
                    hunts
                )
            )
            .Containing(handle)
            .Size(1000, DashboardHeight)
            .Anchor(Anchors.Top, 0, DashboardHiddenY);
    }

    SceneObject HuntAttempts() =>
        Row(
                gap: Space.XS,
                Icon(SpriteProvider.ResourceArt(ResType.GuildHuntTicket), 40),
                huntAttemptsText = Caption("guild_hunt_attempts").Colored(Palette.Text)
            )
            .Padding(Space.M, 0)
            .Height(56)
            .Background(Art.Ui.Pill);

    TamselButton QuestsButton()
    {
        var quests = MenuButton(Tone.Go, Art.Menu.Quests, OnQuestsClicked).Named("Quests");
        quests.Object.Add(questCta = Marker());
        return quests;
    }

    /// <summary>A button with its name on a small dark plate below, as the village names its houses.</summary>
    SceneObject Labelled(TamselButton button, string key) =>
        Column(
            gap: Space.XS,
            button,
            Stack(
                    Caption(key)
                        .Colored(Palette.Text)
                        .MaxWidth(LabelWidth - 2 * Space.S)
                        .Configure(label => label.SharesSizeWith = labels)
                )
                .Padding(Space.S, 0)
                .Height(LabelHeight)
                .Background(Art.Ui.TagDark)
        );

    static string WarCaption() => ComingSoon("guild_war");

    /// <summary>A feature's name over a smaller line that says it is coming.</summary>
    static string ComingSoon(string key) =>
        $"{LocaProvider.Localize(key)}\n{LocaProvider.Localize("coming_soon").SetSize((int)TextSize.Small)}";
}
