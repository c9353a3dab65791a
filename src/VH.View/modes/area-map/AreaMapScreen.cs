/*
 * Runs the campaign map of one area from opening to closing. OnOpen clears the previous map, asks
 * for the layout and fills the header, and ShowMap builds the content when the layout arrives, so
 * content is null in between. While the screen is open, OnStagesChanged follows the world map
 * model. The click handlers first call StopSequences, so that no animation runs on under a dialog
 * or another screen. Buttons and barriers on the map call these handlers directly.
 */
namespace VH.View;

/// <summary>The campaign map of one area, from which its stages are chosen.</summary>
public sealed partial class AreaMapScreen : AScreen<AreaMapScreenProps>
{
    const int NoEvent = -1;
    const int CoralCoastStars = 3;

    AreaMapContent? content;
    Sequence? hint;

    public override ScreenType Type => ScreenType.AreaMap;

    public override TopUIMode TopUIMode => TopUIMode.Crystal | TopUIMode.Gold | TopUIMode.Beer | TopUIMode.Key;

    public override AssetReferenceAudioClip? AmbientClipRef => Entry?.Ambient;

    public Area Area { get; private set; }

    protected override IEnumerable<AssetReference> RequiredAssets => Entry?.Content is { } layout ? [layout] : [];

    protected override IEnumerable<AssetReference> RequiredSprites => Entry?.Picture is { } picture ? [picture] : [];

    /// <summary>
    /// Goes by Properties.Area and not by Area, which OnOpen sets, so the required assets can be
    /// named before the screen has opened.
    /// </summary>
    AreaMapReferenceEntry? Entry => ReferenceProvider.AreaMaps.Get(Properties.Area);

    MapArea MapArea => GameModel.WorldMapModel.GetArea(Area);

    /// <summary>Opens an area's map under the clouds, in place of the world map and of any other area's.</summary>
    public static void TravelTo(Area area, bool unlockFirst = false) =>
        CloudsTransition.Run(() =>
        {
            // Both are closed before the new map opens, as the map being left has the same screen
            // type as the one being entered.
            ScreenManager.Instance.CloseScreenType(ScreenType.WorldMap);
            ScreenManager.Instance.CloseScreenType(ScreenType.AreaMap);
            ScreenType.AreaMap.Open(new AreaMapScreenProps(area, UnlockFirst: unlockFirst));
        });

    public override void OnLoad(AreaMapScreenProps props)
    {
        base.OnLoad(props);
        // Requests the pre-fight screen ahead of time, as choosing a stage leads there.
        if (ScreenManager.Instance.GetScreenAssetReference(ScreenType.PreFight) is { } preFight)
            AssetLoader<Func<AScreen>>.Load(preFight);
    }

    public override void OnOpen()
    {
        // Comes before the old content is destroyed, because the pending correction of a sequence
        // acts on its buttons.
        StopSequences();
        // With content null, changes of the model are ignored until ShowMap has run. Area is set
        // here because the lines below read it, directly or through MapArea.
        content?.Object.DestroyImmediately();
        (content, Area) = (null, Properties.Area);

        var row = Entry ?? FallbackRow();
        // Kept for the callback: the layout may arrive after the screen has closed or opened again
        // with other properties, and is then dropped. The test is for the same object, so
        // properties with equal values still count as a new opening.
        var props = Properties;
        AssetLoader<AreaMapLayout>.Load(row.Content, layout =>
        {
            if (this.IsScreenOpen() && ReferenceEquals(props, Properties))
                ShowMap(layout);
        });

        ShowHeader();
        UpdateNavigation();
        SoundPlayer.PlayMusic(row.MusicExploration);
        Greet();
        // The map listens for as long as it is open, and not only while it is topmost: the developer's console lies
        // over it, and the stages that a cheat opens must show behind the console at once.
        GameModel.WorldMapModel.Register(OnStagesChanged);
    }

    public override void OnClose() => GameModel.WorldMapModel.Unregister(OnStagesChanged);

    public void OnStageButtonClicked(AreaStageButton button, DifficultyLevel difficulty, bool isTalkStage)
    {
        StopSequences();
        if (isTalkStage)
            new DialogStageInitAction(button.ServerID).Execute();
        else
            OpenPreFight(difficulty, GameModel.StaticData.GetAreaType(button.ServerID), button.ServerID, NoEvent);
    }

    /// <summary>
    /// Finds the stage in two steps: the event id gives the map event, whose Param0 is the stage
    /// id. If either is missing, an error is logged and nothing opens. The stage's LevelType serves
    /// as the SubArea, from which the rules give the area. The event id goes along to the pre-fight
    /// screen, where an ordinary stage passes NoEvent.
    /// </summary>
    public void OnRiftButtonClicked(AreaRiftStageButton button, DifficultyLevel difficulty)
    {
        StopSequences();
        var rules = GameModel.StaticData;
        if (!rules.TryGetStaticMapEvent(button.ServerEventId, out var mapEvent))
        {
            Log.Error($"No static data defined for rift with event id {button.ServerEventId}!");
        }
        else if (!rules.TryGetStage((int)mapEvent.Param0, out var stage))
        {
            Log.Error($"No static stage data defined for rift with param0 {mapEvent.Param0}!");
        }
        else
        {
            var place = (SubArea)stage.LevelType;
            OpenPreFight(difficulty, new(rules.GetArea(place), place, Variant: 0), stage.Id, mapEvent.Id);
        }
    }

    public void OnBarrierClicked(AreaBarrier barrier)
    {
        StopSequences();
        DialogScreen.Open(
            LocaProvider.Localize("barrier"),
            LocaProvider.Localize("barrier_msg", barrier.StarsRequired.ToNumberString())
        );
    }

    public void OnChangeAreaClicked(int direction)
    {
        StopSequences();
        var target = (Area)((int)Area + direction);
        // Checked for the forward direction alone. The arrow can be visible while the next area is
        // still closed, because HasNextArea asks whether that area has stars to win and not
        // whether it is unlocked.
        if (direction > 0 && GameModel.WorldMapModel.GetArea(target).UnlockedStages.Count == 0)
            ShowNotUnlockedHint();
        else
            TravelTo(target);
    }

    public void OnQuickTravelClicked()
    {
        StopSequences();
        ScreenType.WorldMap.Open(new WorldMapScreenProps());
    }

    /// <summary>
    /// The unloading stands after the closing and under the clouds, so that the assets are released
    /// when the map is no longer in use.
    /// </summary>
    public void OnReturnClicked()
    {
        StopSequences();
        CloudsTransition.Run(() =>
        {
            ScreenManager.Instance.CloseScreenType(Type);
            ReferenceProvider.AreaMaps.UnloadAll();
            ReferenceProvider.Units.UnloadAll(unloadPortraits: true);
            ReferenceProvider.Skills.UnloadAll();
            ReferenceProvider.StatusEffects.UnloadAll();
        });
    }

    /// <summary>
    /// Killing the hint skips its last step, which would have hidden the box, so the box is hidden
    /// here.
    /// </summary>
    protected override void OnDisabled()
    {
        StopSequences();
        hint?.Kill();
        endAreaInfobox.SetActive(false);
    }

    static void OpenPreFight(DifficultyLevel difficulty, AreaType place, int stageId, int eventId) =>
        ScreenType.PreFight.Open(new PreFightScreenProps(FightType.CampaignStage, difficulty, place, stageId, eventId));

    /// <summary>
    /// The null-forgiving mark relies on AreaMaps having a row for Maerwynn. Area keeps its value,
    /// so the stars and the name still come from the area asked for.
    /// </summary>
    AreaMapReferenceEntry FallbackRow()
    {
        Log.Error($"No AreaMap defined for area '{Area}' - using fallback");
        return ReferenceProvider.AreaMaps.Get(Area.Maerwynn)!;
    }

    /// <summary>
    /// Init has to come before the sequence, which reads the current mark from the buttons and may
    /// then show some of them as locked.
    /// </summary>
    void ShowMap(AreaMapLayout layout)
    {
        scroll.Content.Height(layout.Height);
        content = scroll.Content.Add(new AreaMapContent(layout));
        content.Init(MapArea);
        StartCoroutine(StartSequence(content));
        ShowTutorial(content);
    }

    /// <summary>A sequence that is still showing stages as locked for its animation gives way to the new states.</summary>
    void OnStagesChanged()
    {
        if (content is null)
            return;
        // Must come before Refresh. A correction left pending would run later and could overwrite
        // the newer states with those it captured.
        ApplyFinalStates();
        content.Refresh(MapArea);
        ShowHeader();
        UpdateNavigation();
    }

    /// <summary>
    /// Starts a tutorial step after the first or second tutorial stage, provided that the stage it
    /// points to has a button on this map.
    /// </summary>
    void ShowTutorial(AreaMapContent map)
    {
        if (Properties.FinishStage == TutorialModel.Stage1ID && map.GetButton(TutorialModel.Stage2ID) is { } second)
            new T01_AreaMapTutorialAction(second).Execute();
        else if (
            Properties.FinishStage == TutorialModel.Stage2ID
            && map.GetButton(TutorialModel.DungeonID) is { } third
        )
            new T04_AreaMapTutorialAction(third).Execute();
    }

    void ShowHeader()
    {
        // Coral Coast's total is the constant 3, while the other areas take theirs from the model.
        var total = Area == Area.CoralCoast ? CoralCoastStars : MapArea.StarsTotal;
        areaName.TextID = Area.GetNameID();
        starCount.Text = $"{MapArea.GetStarsCollected().ToNumberString()}/{total.ToNumberString()}";
    }

    /// <summary>
    /// An active tutorial hides the navigation. Otherwise the way back ends at Maerwynn and the way
    /// forward where HasNextArea says so.
    /// </summary>
    void UpdateNavigation()
    {
        var isFree = !GameModel.Tutorial.IsActive;
        new[] { worldMapButton, gotoCurrentButton, backButton }.SetAllActive(isFree);
        previousAreaButton.SetActive(isFree && Area > Area.Maerwynn);
        nextAreaButton.SetActive(isFree && HasNextArea());
    }

    /// <summary>
    /// The comparison comes first, so the model is not asked for an area beyond Magmaron.
    /// </summary>
    bool HasNextArea() => Area < Area.Magmaron && GameModel.WorldMapModel.GetArea(Area + 1).StarsTotal > 0;

    void Greet()
    {
        // The setting holds a number that is compared with the area's own: a lower one means that
        // the area has yet to be introduced, an equal or higher one that it has been.
        var isNewArea = GameModel.Settings.GetServerSetting(ServerSetting.AreaIntroduction) < (int)Area;
        // The arrows stay hidden until the introduction calls back. An achievement is announced
        // just when there is no introduction, and one per opening.
        quickAreaNavHolder.SetActive(!isNewArea);
        if (isNewArea)
        {
            new AreaIntroductionAction(this, () => quickAreaNavHolder.SetActive(true)).Execute();
        }
        else if (GameModel.Achievements.HasRegisteredUnlocks())
        {
            GameModel.Achievements.DequeueUnlock();
            ScreenType.AnnouncementFloat.Open(new AnnouncementFloatScreenProps());
        }
    }

    void ShowNotUnlockedHint()
    {
        // Without this, the end of an earlier hint would hide the box while the new one is
        // showing. A full run lasts 2.6 s: 0.1 to appear, 2 to stay and 0.5 to fade.
        hint?.Kill();
        endAreaInfobox.SetActive(true);
        hint = Tween
            .Sequence()
            .Append(endAreaInfobox.TweenAlpha(1, 0.1f))
            .Wait(2)
            .Append(endAreaInfobox.TweenAlpha(0, 0.5f))
            .Append(() => endAreaInfobox.SetActive(false));
    }
}
