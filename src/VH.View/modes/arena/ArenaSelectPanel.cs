namespace VH.View;

/// <summary>The arena's ways to play, one page each, with the season's end and the player's rank.</summary>
public sealed class ArenaSelectPanel : Component
{
    readonly TamselText arenaName = Title();
    readonly TamselText arenaDescription = Paragraph().Wrapping();
    readonly Image arenaBanner = Picture(Art.Arena.Banner).Size(860, 420);
    readonly SceneObject arenaRankIcon;
    readonly TamselText arenaRank = Title().Golden();
    readonly SceneObject progressBar;
    readonly Image progressFill = BarFill(Art.Ui.FillGold);
    readonly TamselText notRankedText = Heading("arena_not_ranked");
    readonly TimerComponent timer;
    readonly List<ArenaMode> activeModes = [ArenaMode.Elimination];
    ArenaScreen? arenaScreen;
    int page;

    public ArenaSelectPanel()
    {
        var timeText = Paragraph();
        timer = timeText.As(new TimerComponent());
        arenaRankIcon = Box(Icon(Art.Ui.BadgeRank, 150), arenaRank);
        progressBar = Bar(progressFill).Width(560);
        Column(
                gap: Space.M,
                Box(arenaBanner, Ribbon(arenaName, width: 700).Anchor(Anchors.Bottom, 0, -Space.L)).Size(860, 460),
                arenaDescription.Width(820),
                Row(gap: Space.L, arenaRankIcon, notRankedText, progressBar).Height(160),
                Row(gap: Space.S, Icon(Art.Menu.Timer, 48), timeText.Wrapping(false)).Height(56),
                Button(Tone.Go, "arena_challenge", OnChallengeClicked).Width(480)
            )
            .Background(Art.Ui.Panel)
            .Padding(Space.L, Space.L)
            .As(this);
    }

    public int Pages => activeModes.Count;

    public void Setup(ArenaScreen screen)
    {
        arenaScreen = screen;
        UpdateArena(page = 0);
        Object.PopIn(0);
    }

    public void UpdateArena(int page)
    {
        var mode = activeModes[page];
        arenaName.TextID = ArenaScreen.LocaPrefix + mode;
        arenaDescription.TextID = ArenaScreen.LocaPrefix + mode + ArenaScreen.DescSuffix;
        arenaBanner.Sprite = GetBanner(mode) is { } banner ? SpriteOf(banner) : null;
        var arena = GameModel.Instance.Arena;
        timer.SetCountdown(arena.EndTime);
        arena.GetRankProgressData(out var rank, out _, out _, out var progress);
        SetRank(arena.CurrentRank > 0, rank, progress);
    }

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
        if (arenaScreen is null)
            return;
        arenaScreen.Properties.Mode = activeModes[Math.Clamp(page, 0, activeModes.Count - 1)];
        arenaScreen.SetState(ArenaUIState.Challenger);
    }
}
