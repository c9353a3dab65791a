namespace VH.View;

public sealed partial class GuildHubScreen
{
    const float SigilSize = 480;

    readonly GuildProgressionInfoPanel guildProgressionInfoPanel = new();
    readonly ChatPreview chatPreview = new();
    readonly ChatPanel chatWindow = new();
    SceneObject header = null!;
    SceneObject sigilHolder = null!;
    SceneObject buttons = null!;
    TamselText guildName = null!;
    TamselText guildLevel = null!;
    Image guildRequiredXpBar = null!;
    TamselText guildExpText = null!;
    TamselText standing = null!;
    Image infoCta = null!;
    GuildSigil sigil = null!;
    Image sigilGlow = null!;
    TamselButton huntBtn = null!;
    TamselButton huntLocked = null!;
    TamselText huntCaption = null!;
    Image huntCta = null!;
    SceneObject huntAttempts = null!;
    TamselText huntAttemptsText = null!;

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Ember,
            header = Header().Anchor(Anchors.Top, 0, -Space.XL).Width(1000),
            sigilHolder = Box(
                    Rays(Palette.Gold with { A = 0.25f }, SigilSize + 260),
                    sigilGlow = Glow(Palette.Gold, SigilSize + 160),
                    Twinkles(Palette.Gold, new(SigilSize, SigilSize)),
                    Tappable(sigil = new GuildSigil(SigilSize), OnCoatOfArmsClicked).Named("Sigil")
                )
                .Size(SigilSize)
                .Anchor(Anchors.Top, 0, -420),
            standing = Caption().Anchor(Anchors.Top, 0, -420 - SigilSize - Space.XL).Width(900),
            buttons = Grid().Anchor(Anchors.Bottom, 0, Space.BottomBar + Space.M).Width(1000),
            chatPreview.Anchor(Anchors.BottomRight, -Space.XL - Space.L, Space.L),
            BackButton(Close),
            chatWindow.Stretch().Hidden(),
            guildProgressionInfoPanel.Stretch().Hidden()
        );

    SceneObject Header()
    {
        guildRequiredXpBar = BarFill(Art.Ui.FillGold);
        return Tappable(
                Panel(
                    Row(
                        gap: Space.M,
                        Box(Picture(Art.Ui.BadgeLevel).Stretch(), guildLevel = Number()).Size(120),
                        Column(
                                gap: Space.XS,
                                guildName = Title().Literal().Left().Size(700, 80),
                                Bar(guildRequiredXpBar, guildExpText = Number()).Width(700)
                            )
                            .Align(Anchors.Left)
                    )
                ),
                OnGuildProgression
            )
            .Named("Guild level")
            .Object;
    }

    SceneObject Grid()
    {
        var info = MenuButton(Tone.Other, Art.Menu.Info, OnInfoClicked).Named("Guild info");
        info.Object.Add(infoCta = Marker());
        huntBtn = ButtonOf(Tone.Violet, OpenGuildHunt, Caption("guild_HUNT").Colored(Palette.Ink), huntCta = Marker());
        huntLocked = ButtonOf(Tone.Locked, null, huntCaption = Caption().Colored(Palette.Ink));
        huntLocked.Interactable = false;
        var war = ButtonOf(
            Tone.Locked,
            null,
            Caption().Colored(Palette.Ink).Configure(text => text.Text = WarCaption())
        );
        war.Interactable = false;
        return Column(
            gap: Space.M,
            Row(
                gap: Space.M,
                Labelled(info, "guild_info"),
                Labelled(MenuButton(Tone.Other, Art.Menu.Friends, OnMembersClicked).Named("Members"), "guild_members"),
                Labelled(MenuButton(Tone.Gold, Art.Menu.Ranking, OnRankingsClicked).Named("Rankings"), "rankings"),
                Labelled(MenuButton(Tone.Go, Art.Menu.Quests, OnQuestsClicked).Named("Quests"), "guild_quests"),
                Labelled(MenuButton(Tone.Gold, Art.Menu.Shop, OnGuildShopClicked).Named("Guild shop"), "shop")
            ),
            Row(
                gap: Space.M,
                Column(
                    gap: Space.XS,
                    Box(huntBtn.Named("Guild hunt").Stretch(), huntLocked.Stretch()).Size(460, 130),
                    huntAttempts = HuntAttempts()
                ),
                war.Named("Guild war").Size(460, 130)
            )
        );
    }

    SceneObject HuntAttempts() =>
        Row(gap: Space.XS, Icon(Art.Resources.GuildHuntTicket, 40), huntAttemptsText = Caption("guild_hunt_attempts"));

    static SceneObject Labelled(TamselButton button, string key) =>
        Column(gap: Space.XS, button, Caption(key).Width(180));

    static string WarCaption() => $"{LocaProvider.Localize("guild_war")}\n{LocaProvider.Localize("coming_soon")}";
}
