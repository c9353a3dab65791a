namespace VH.View;

/// <summary>
/// A tower's floors from the boss at the top down to the first, with the next floor's enemies standing in their room.
/// A first visit shows the boss before it climbs back down to where the player stands.
/// </summary>
public sealed partial class TowerScreen : AScreen<TowerScreenProps>
{
    const float ScrollDuration = 0.4f;
    const Ease ScrollEase = Ease.OutQuint;
    const float FadeDuration = 0.3f;

    readonly List<TowerFloorListItem> rows = [];
    List<StaticTowerFloor> floors = [];
    StaticTowerFloor currentFloor;
    StaticEncounter currentEncounter;
    float floorButtonThreshold;
    TowerAssets? skinned;

    public override ScreenType Type => ScreenType.Tower;

    public override TopUIMode TopUIMode => TopUIMode.Beer;

    public int LastCompletedFloor { get; private set; }

    /// <summary>Shows every floor as cleared, to look at the cleared rooms.</summary>
    public bool setCompleted { get; set; }

    bool HasCurrentFloor => currentFloor.IsSet() && currentEncounter.IsSet();

    int TowerId => Properties.Tower;

    public override void OnOpen()
    {
        Cache();
        nameText.TextID = $"tower_{TowerId}";
        var shownFloor = Math.Min(LastCompletedFloor + 1, floors.Count);
        floorText.SetIDAndValues("tower_progress", shownFloor.ToLocaNumber(), floors.Count.ToLocaNumber());
        startButton.SetActive(HasCurrentFloor);
        fadeCover.SetActive(true);
        fadeCover.Alpha = 1;
        ApplySkin();

        var playsIntro = shownFloor == 1 && !Properties.SkipIntroSeq;
        SetUpList(scrollToInitialFloor: !playsIntro);
        SpawnEnemies(forceShowBoss: playsIntro);
        if (Properties.OpenPreFight)
            OnStartClicked();
        fadeCover.TweenAlpha(0, FadeDuration).For(this).OnComplete(() => fadeCover.SetActive(false));
        if (playsIntro)
            PlayBossIntro();
    }

    public void OnStartClicked() =>
        ScreenType.PreFight.Open(
            new PreFightScreenProps(
                FightType.Tower,
                DifficultyLevel.None,
                AreaType.GetForTower(TowerId),
                stageServerID: TowerId,
                eventId: -1
            )
        );

    public void OnBossButtonClicked() => floorList.SmoothScroll(RowPosition(0), ScrollDuration, ScrollEase);

    public void OnCurrentFloorButtonClicked() =>
        floorList.SmoothScroll(RowPosition(floors.Count - 1 - LastCompletedFloor), ScrollDuration, ScrollEase);

    /// <summary>Each jump button shows only while its floor is out of sight.</summary>
    public void OnFloorListValueChanged()
    {
        var position = floorList.VerticalNormalizedPosition;
        bossButton.SetActive(position <= 1 - floorButtonThreshold);
        var current = RowPosition(floors.Count - 1 - LastCompletedFloor);
        currentFloorButton.SetActive(HasCurrentFloor && Math.Abs(position - current) > floorButtonThreshold);
    }

    protected override void OnDisabled() => intro?.Kill();

    void Cache()
    {
        LastCompletedFloor = GameModel.Towers.GetLastCompletedFloor(TowerId);
        floors = [.. GameModel.StaticData.GetAllTowerFloors(TowerId).OrderBy(floor => floor.Floor)];
        TowerUtils.GetDetails(GameModel, TowerId, out currentFloor, out currentEncounter);
        floorButtonThreshold = (floors.Count > 0 ? 1f / floors.Count : 1) / 5;
    }

    /// <summary>A tower without a skin keeps the template's look; it must never leave the player under the cover.</summary>
    void ApplySkin()
    {
        var skin = ReferenceProvider.Towers.Get(TowerId)?.TowerAssets;
        if (skin is null)
        {
            Log.Error($"no skin for tower {TowerId}");
            return;
        }
        roof.Sprite = SpriteOf(skin.topPiece);
        ground.Sprite = SpriteOf(skin.bottomPiece);
        Paint(skyGradient, skin.skyGradient);
        Paint(groundGradient, skin.groundGradient);
        rows.ForEach(row => row.Skin = skin);
        skinned = skin;
    }

    static void Paint(Image image, (Color Top, Color Bottom) colours)
    {
        var gradient = image.GetComponent<GradientEffect>()!;
        (gradient.From, gradient.To) = colours;
    }

    /// <summary>Row i holds floor count - i, so the top floor comes first.</summary>
    void SetUpList(bool scrollToInitialFloor)
    {
        floorColumn.DestroyAllChildren();
        rows.Clear();
        foreach (var index in Enumerable.Range(0, floors.Count))
        {
            var row = floorColumn.Add(new TowerFloorListItem { Skin = skinned });
            row.UpdateItem(index, floors[floors.Count - 1 - index], LastCompletedFloor, setCompleted);
            rows.Add(row);
        }
        floorList.OnValueChanged.Clear();
        floorList.OnValueChanged.Add(_ => OnFloorListValueChanged());
        floorList.Content.ForceLayoutUpdate();
        var floor = Properties.ScrollToFloor >= 0 ? Properties.ScrollToFloor : LastCompletedFloor + 1;
        floorList.VerticalNormalizedPosition = scrollToInitialFloor ? RowPosition(floors.Count - floor) : 1;
        OnFloorListValueChanged();
    }

    /// <summary>Where the list stands with a row in the middle of the view: 1 at the top, 0 at the bottom.</summary>
    float RowPosition(int row)
    {
        var (content, view) = (floorList.Content.Height, floorList.Viewport.Height);
        if (content <= view || rows.Count == 0)
            return 1;
        var rowCentre = floorList.Content.Height - RowTop(row) - TowerFloorListItem.Height / 2;
        return Maths.Clamp01((rowCentre - view / 2) / (content - view));
    }

    float RowTop(int row) => roof.Object.Height + Space.L + Math.Clamp(row, 0, rows.Count) * TowerFloorListItem.Height;
}
