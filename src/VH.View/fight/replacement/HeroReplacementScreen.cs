/*
 * Runs the replacement of fallen heroes one at a time. OnOpen calls TrySetupSwitch, which picks
 * the next dead hero and fills the list; a click or the autopilot then reaches ConfirmSwitch,
 * which sends the request. OnReplaced repeats the setup for the next dead hero until
 * TrySetupSwitch returns false, and Finish then closes the screen and lets the dungeon go on. The
 * dungeon's speed applies while the screen is open, and OnDisabled puts the earlier time scale
 * back.
 */
namespace VH.View;

/// <param name="PostReplaceAction">What the dungeon does next.</param>
public sealed record HeroReplacementScreenProps(Action? PostReplaceAction) : IScreenProps;

/// <summary>Lets another hero take the place of each one who has fallen in a dungeon, while replacements last.</summary>
public sealed partial class HeroReplacementScreen : AScreen<HeroReplacementScreenProps>
{
    const float OpenDuration = 0.3f;
    const float DarkenAlpha = 0.8f;
    const float AutopilotDelay = 0.6f;

    Fighter? deadHero;
    float? timeScaleOnOpen;
    /// <summary>
    /// Set when a replacement fails while this hero is being handled. The autopilot does not try
    /// again, and OnSwitchClicked accepts manual clicks from then on.
    /// </summary>
    bool isAutopilotRefused;

    public override ScreenType Type => ScreenType.HeroReplacement;

    public override bool IsTransparent => true;

    protected override IEnumerable<AssetReference> RequiredSprites => GameModel.Players.Own.Units.GetIdlePortraits();

    static Dungeon Dungeon => GameModel.Dungeon;

    /// <summary>Null when a resumed run asks before any room is drawn.</summary>
    UnitStatusBar? DeadHeroBar =>
        deadHero is not null
        && FightSceneUI.IsInitialized
        && FightSceneUI.Instance.HeroesBar.GetStatusBar(deadHero.Index) is { IsActiveAndEnabled: true } bar
            ? bar
            : null;

    public override void OnOpen()
    {
        timeScaleOnOpen = TimeScale.Get();
        TimeScale.Set(Dungeon.GetSpeedMultiplier());
        deadHeroPointer.SetActive(false);
        darken.TweenAlpha(DarkenAlpha, OpenDuration);
        // The pointer waits until the panel has grown to full size.
        switchPanelRect.TweenScale(1, OpenDuration).Ease(Ease.InOutQuad).OnComplete(PlacePointer);

        if (TrySetupSwitch())
            RunAutopilot();
        else
            this.DoAtEndOfFrame(Finish);
    }

    public void OnSwitchClicked()
    {
        // While the autopilot is in charge a click is ignored, since the delayed ConfirmSwitch
        // sends the request itself.
        if (!Dungeon.IsAutoPilotActive() || isAutopilotRefused)
            ConfirmSwitch();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Start values for the tweens in OnOpen, which grow the panel to 1 and darken the scene to
        // 0.8.
        switchPanelRect.Scaled(0);
        darken.Alpha = 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        darken.KillTweens();
        switchPanelRect.KillTweens();
        if (timeScaleOnOpen is { } timeScale)
            TimeScale.Set(timeScale);
        // Cleared so that a second disable without a new OnOpen does not set an outdated time
        // scale.
        timeScaleOnOpen = null;
    }

    /// <summary>
    /// Strongest first: LevelMax decides, then Rarity, UpgradeMax and Element, and Type settles
    /// full ties. The order matters beyond display, because TrySetupSwitch preselects the first
    /// entry and the autopilot confirms that selection.
    /// </summary>
    static List<UnitData> GetCandidates() =>
        [
            .. DungeonHeroReplacements
                .GetReplacementHeroes(GameModel)
                .OrderByDescending(unit => (unit.LevelMax, unit.Rarity, unit.UpgradeMax, unit.Element))
                .ThenBy(unit => unit.Type),
        ];

    /// <summary>
    /// Returns false, leaving the widgets untouched, when nobody is dead, no candidate is left or
    /// the limit is reached, as with 3 of 3 replacements used.
    /// </summary>
    bool TrySetupSwitch()
    {
        deadHero = DungeonHeroReplacements.FindNextDeadHero(GameModel);
        var candidates = GetCandidates();
        if (deadHero is null || candidates.Count == 0 || Dungeon.ReplacementsUsed >= Dungeon.ReplacementsMax)
            return false;

        // With no status bar to point at, the backdrop covers the scene. It stays on for later
        // heroes too, and PlacePointer shows no pointer while it is active.
        if (DeadHeroBar is null)
            backdrop.SetActive(true);
        hintText.SetValues(deadHero.Unit.GetName().Highlight());
        switchAmountText.Text =
            $"{Dungeon.ReplacementsUsed.ToNumberString()}/{Dungeon.ReplacementsMax.ToNumberString()}";
        switchButton.SetInteractable(true);
        (list.Data, list.UpdateItemAction) = (candidates, UnitListItem.UpdateItem);
        list.SelectIndexSilently(0);
        list.ScrollToStart();
        list.ForceUpdateList();
        return true;
    }

    void RunAutopilot()
    {
        // Each new fallen hero gives the autopilot a fresh chance after an earlier refusal.
        isAutopilotRefused = false;
        if (Dungeon.IsAutoPilotActive())
            Tween.Delay(AutopilotDelay, ConfirmSwitch).For(this);
    }

    void ConfirmSwitch()
    {
        if (list.SelectedData is not UnitData newcomer || deadHero is null)
            return;
        var replacing = new DungeonReplaceRequest(GameModel.Fight.ServerID, deadHero.Unit.ID, newcomer.ID);
        switchButton.AwaitAnswer(replacing);
        replacing.Send(OnReplaced);
    }

    void OnReplaced(Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            switchButton.SetInteractable(true);
            isAutopilotRefused = true;
            return;
        }

        if (FightSceneUI.IsInitialized)
            FightSceneUI.Instance.HeroesBar.UpdateHeroUI(
                GameModel.Fight.Heroes,
                updateAtb: true,
                updateHealth: true,
                updateStatusEffects: true
            );
        if (TrySetupSwitch())
        {
            RunAutopilot();
            // The opening tween is over by now and will not place the pointer again, so it is
            // moved to the next hero here.
            PlacePointer();
            return;
        }
        UnloadScreenAsset();
        Finish();
    }

    void Finish()
    {
        Close();
        Properties.PostReplaceAction?.Invoke();
    }

    void PlacePointer()
    {
        if (backdrop.Object.ActiveSelf || DeadHeroBar is not { } bar)
            return;
        // The bar's world position is converted into the pointer's parent space, because the two
        // sit in different hierarchies. Only X is taken.
        deadHeroPointer.SetX(deadHeroPointer.Parent!.InverseTransformPoint(bar.Object.Position).X);
        deadHeroPointer.SetActive(true);
    }
}
