namespace VH.View;

/// <summary>
/// One titan at a time, with its unlocked difficulties, the rewards of the chosen one and the time left to fight it.
/// When its window ends the screen asks once which titans are awake, and shows what the answer says.
/// </summary>
public sealed partial class TitanSelectionScreen : AScreen<TitanSelectionScreenProps>
{
    public const float TitanScaleFactor = 0.6f;
    public const float TitanContainerHeight = 1000;

    static readonly Color SelectedColor = Palette.Gold;
    static readonly Color NeighborColor = Palette.GoldLight;
    static readonly Color DefaultColor = Palette.Text;

    readonly List<TamselButton> difficultyButtons = [];
    Figure? shownFigure;
    TitanType shownTitan;
    bool initialized;
    int currentDifficultyButtonIndex;

    /// <summary>The end of the window that a refresh was already asked for, so that one window asks only once.</summary>
    int refreshedForEnd;

    public override ScreenType Type => ScreenType.TitanSelection;

    TitanData? Active => GameModel.Titans.TryGetTitanData(shownTitan, out var data) ? data : null;

    public override void OnOpen()
    {
        ChangeTitan(Properties.Titan == TitanType.None ? TitanType.Light : Properties.Titan);
        initialized = true;
        if (Properties.OpenPreFight && Properties.Titan != TitanType.None)
            Tween.Delay(0, () => OpenPreFight(Properties.Difficulty)).For(this);
    }

    // The titan's name, the countdown of its window and the chosen difficulty are written from code.
    public override void OnLanguageChanged()
    {
        nameText.Text = shownTitan.Localize();
        ShowRestingText();
        if (Active is { } active)
            countdown.SetCountdown(active.EndTS, LocaProvider.Localize("titan_leaves_in"));
        if (initialized)
            UpdateDifficultyView();
    }

    public void OnNextTitanClicked() => CycleTitans(+1);

    public void OnPrevTitanClicked() => CycleTitans(-1);

    public void OnChallengeClicked() => OpenPreFight(currentDifficultyButtonIndex + 1);

    public void OnCloseClicked()
    {
        if (ScreenManager.Instance.IsScreenTypeOpen(ScreenType.WorldMap))
            Close();
        else
            new SwapScreenAction<WorldMapScreenProps>(
                ScreenType.WorldMap,
                new(InitialTab: WorldMapScreen.TabTitans),
                this
            ).Execute();
    }

    public void GoToDifficulty(int index) => GoToDifficulty(index, jump: false);

    /// <summary>The order is Light, Dark, Fire, Nature, Water and round again; None is never shown.</summary>
    void CycleTitans(int steps)
    {
        var count = Enum.GetValues<TitanType>().Length;
        var next = (((int)shownTitan + steps) % count + count) % count;
        ChangeTitan(next == 0 ? (steps > 0 ? TitanType.Light : TitanType.Water) : (TitanType)next);
    }

    void OpenPreFight(int difficulty) => ScreenType.PreFight.Open(new PreFightScreenProps(shownTitan, difficulty));

    void ChangeTitan(TitanType type)
    {
        shownTitan = type;
        var active = Active;
        LoadTitan(type);
        nameText.Text = type.Localize();
        unlockText.SetActive(false);
        countdown.SetActive(active is not null);
        titanDialog.SetActive(active is not null);
        challengeButton.SetActive(active is not null);
        restingInfo.SetActive(active is null);
        ShowRestingText();
        if (active is not null)
            ShowWindow(type, active);
        UpdateDifficultyView();
        elementIcon.Sprite = SpriteProvider.GetElementIcon(type.GetElement());
        var colour = ColorProvider.GetElementColor(type.GetElement());
        nameBackground.Color = Color.Lerp(Color.White, colour, 0.6f);
        elementGlow.Color = colour.WithAlpha(0.6f);
        titanHolder.PopIn(0);
    }

    void ShowWindow(TitanType type, TitanData active)
    {
        var amount = GameModel.StaticData.GetDifficultyAmountForTitan(type);
        var highestOpen = Math.Min(active.Difficulty, GameModel.StaticData.GetTitanMaxDifficulty(type)) - 1;
        BuildDifficultyButtons(amount, highestOpen);
        GoToDifficulty(
            Properties.Difficulty > 0 && type == Properties.Titan ? Properties.Difficulty - 1 : highestOpen,
            jump: true
        );
        countdown.FinishAction = () => RefreshAfterWindow(type);
        countdown.SetCountdown(active.EndTS, LocaProvider.Localize("titan_leaves_in"));
    }

    void ShowRestingText()
    {
        if (!GameModel.StaticData.Index.FeatureUnlockLevel.TryGetValue(FeatureUnlock.TITANS, out var level))
        {
            Log.Error($"No unlock level defined for {FeatureUnlock.TITANS}");
            return;
        }
        if (GameModel.Players.Own.AdventureRank < level)
            afkText.SetIDAndValues("titans_not_unlocked", level);
        else
            afkText.SetIDAndValues("titan_inactive", ActiveDaysOf(shownTitan));
    }

    /// <summary>The days on which the titan is awake, named in the player's language.</summary>
    public static string ActiveDaysOf(TitanType titan) =>
        string.Join(", ", GameModel.StaticData.GetTitanActiveDays(titan).Select(day => day.Localize()));
}
