/*
 * Presents the arena's front page for one mode: name, rules, banner, countdown and the player's
 * rank. Setup stores the screen and shows the first page through UpdateArena, which reads the
 * standing from the model and passes it to SetRank. The challenge button writes the mode shown
 * into the screen's properties and lets the screen's SetState open the challengers. The page field
 * links the two steps, as it tells the button which mode to take.
 */
namespace VH.View;

/// <summary>The arena's ways to play, one page each, with the season's end and the player's rank.</summary>
public sealed class ArenaSelectPanel : Component
{
    const float StageWidth = 960;
    const float BannerWidth = 800;
    const float BannerHeight = 428;
    const float FrameInset = 6;

    readonly TamselText arenaName = Title();
    readonly TamselText arenaDescription = Paragraph().Wrapping().OnParchment();
    readonly Image arenaBanner = Picture(Art.Arena.Banner).Size(BannerWidth, BannerHeight);
    readonly SceneObject arenaRankIcon;
    readonly TamselText arenaRank = Title().Golden();
    readonly SceneObject progressBar;
    readonly Image progressFill = BarFill(Art.Ui.FillGold);
    readonly TamselText notRankedText = Heading("arena_not_ranked");
    readonly TimerComponent timer;
    /// <summary>
    /// The modes on offer, in page order. It must hold at least one entry, since Setup reads index
    /// 0 and the button clamps to the last index.
    /// </summary>
    readonly List<ArenaMode> activeModes = [ArenaMode.Elimination];
    ArenaScreen? arenaScreen;
    int page;

    /// <summary>
    /// The arena's front: its banner hung in a gilded frame under warm light, the mode on a ribbon, the rules on
    /// parchment and the player's standing on a plaque, over the valley where its fights are held.
    /// </summary>
    public ArenaSelectPanel()
    {
        var timeText = Paragraph();
        timer = timeText.As(new TimerComponent());
        arenaRankIcon = Box(Icon(Art.Ui.BadgeRank, 150), arenaRank);
        progressBar = Bar(progressFill).Width(520);
        Column(
                gap: Space.M,
                Box(
                        Glow(Palette.Gold, StageWidth),
                        Rays(Palette.Gold, StageWidth),
                        Box(arenaBanner)
                            .Padding(FrameInset, FrameInset)
                            .Background(Art.Ui.FrameLegendary)
                            .At(0, Space.L),
                        Ribbon(arenaName, width: 720, art: Art.Ui.RibbonRed).Anchor(Anchors.Bottom, 0, 0)
                    )
                    .Size(StageWidth, 600),
                Parchment(arenaDescription.Width(760)),
                Row(gap: Space.L, arenaRankIcon, notRankedText, progressBar)
                    .Padding(Space.XL, Space.S)
                    .Size(760, 180)
                    .Background(Art.Ui.Plaque),
                Row(gap: Space.S, Icon(Art.Menu.Timer, 48), timeText.Wrapping(false))
                    .Padding(Space.L, 0)
                    .Height(72)
                    .Background(Art.Ui.Pill),
                Button(Tone.Go, "arena_challenge", OnChallengeClicked).Width(520)
            )
            .As(this);
    }

    public int Pages => activeModes.Count;

    public void Setup(ArenaScreen screen)
    {
        arenaScreen = screen;
        // Sets the field and passes the same value on, since UpdateArena does not store its
        // argument.
        UpdateArena(page = 0);
        Object.PopIn(0);
    }

    /// <summary>
    /// The parameter hides the field of the same name. It must lie between 0 and Pages - 1, or the
    /// lookup throws.
    /// </summary>
    public void UpdateArena(int page)
    {
        var mode = activeModes[page];
        // Text keys are built from the enum name: Elimination gives "arena_Elimination" and
        // "arena_Elimination_desc".
        arenaName.TextID = ArenaScreen.LocaPrefix + mode;
        arenaDescription.TextID = ArenaScreen.LocaPrefix + mode + ArenaScreen.DescSuffix;
        // A mode without a banner clears the picture, so that the one before it does not linger.
        arenaBanner.Sprite = GetBanner(mode) is { } banner ? SpriteOf(banner) : null;
        var arena = GameModel.Instance.Arena;
        timer.SetCountdown(arena.EndTime);
        arena.GetRankProgressData(out var rank, out _, out _, out var progress);
        // CurrentRank decides whether the player counts as ranked; the number and the bar come
        // from the progress data.
        SetRank(arena.CurrentRank > 0, rank, progress);
    }

    /// <summary>
    /// The "not ranked" text and the badge with its bar exclude each other. For an unranked player
    /// the rank and progress are ignored, and the hidden nodes keep their old values.
    /// </summary>
    public void SetRank(bool isRanked, int rank, float progress)
    {
        notRankedText.SetActive(!isRanked);
        arenaRankIcon.SetActive(isRanked);
        progressBar.SetActive(isRanked);
        if (!isRanked)
            return;
        arenaRank.Text = rank.ToNumberString();
        progressFill.FillAmount = progress;
    }

    public AssetReference? GetBanner(ArenaMode mode) =>
        mode switch
        {
            ArenaMode.Tournament => Art.Arena.Tournament,
            ArenaMode.Elimination => Art.Arena.Banner,
            _ => null,
        };

    public void OnChallengeClicked()
    {
        // No screen is known before Setup, so a click then does nothing.
        if (arenaScreen is null)
            return;
        // The mode must be set before SetState: with a mode of None, SetState would turn the
        // request for challengers back into the mode selection. The clamp keeps the index within
        // the list.
        arenaScreen.Properties.Mode = activeModes[Math.Clamp(page, 0, activeModes.Count - 1)];
        arenaScreen.SetState(ArenaUIState.Challenger);
    }
}
