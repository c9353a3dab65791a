/*
 * Passes fight state to the bars, counters and panels, and turns taps into fight actions or
 * tooltips. Init refreshes everything for a new wave or room, and the separate update methods
 * refresh one aspect at a time. They walk the unit indexes, which run through the heroes and then
 * the enemies from Fight.EnemyStartIndex, and find each bar through TryGetStatusBar. Health and
 * shield come from the fight engine's wrapper, while maximum health and statuses come from the
 * model. Click handlers for enemies take an index within the enemy team and convert it before they
 * open a tooltip.
 */
using System.Diagnostics.CodeAnalysis;

namespace VH.View;

/// <summary>The fight's display, and the one way in for everything that refreshes it.</summary>
public sealed partial class FightSceneUI : SingletonBehaviour<FightSceneUI>
{
    const int CriticalTurnsLeft = 5;
    const float FullyVisible = 0.99f;

    static readonly Vector3 TextLift = new(0, 0.5f * Camera.Meter, 0);

    /// <summary>
    /// Callers must be sure that the display exists: the null-forgiving operator only silences the
    /// compiler and checks nothing.
    /// </summary>
    public static FightSceneUI Instance => instance!;

    public static FightBottomPanel BottomPanel => Instance.bottomPanel;

    public static SentinelFightPanel SentinelPanel => Instance.enemyUI.Sentinel;

    public static Fight Fight => GameModel.Instance.Fight;

    /// <summary>Whether taps on the display act.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsVisible => canvasGroup.Alpha >= FullyVisible;

    public bool TopVisible
    {
        get => topContainer.ActiveSelf;
        set => topContainer.SetActive(value);
    }

    /// <summary>
    /// Reads the panel's own flag. The panel is a child of the top container, so this can be true
    /// while TopVisible is false and nothing is seen.
    /// </summary>
    public bool OptionsVisible
    {
        get => optionsPanel.Object.ActiveSelf;
        set => optionsPanel.SetActive(value);
    }

    public FightHeroesBar HeroesBar => bottomPanel.HeroesBar;

    /// <summary>How much higher the bar of an enemy in the back line floats.</summary>
    public float EnemyBackLineBarOffset { get; set; }

    public int TargetEnemyIndex
    {
        set => enemyUI.TargetEnemyIndex = value;
    }

    /// <summary>Reads everything afresh, for a new wave or room.</summary>
    public void Init()
    {
        // The bars are refreshed first, then -1 clears the full-gauge mark, since no unit has that
        // index.
        UpdateAtbBars();
        SetAtbFull(-1);
        UpdateHealthBars();
        UpdateStatusEffects();
        UpdateEffectivityRatings();
        TargetEnemyIndex = -1;

        // The guild hunt has its own panel for turns, so the chart and the counters give way to
        // it.
        var isGuildHunt = Fight.Type == FightType.GuildHunt;
        elementHierarchy.SetActive(!isGuildHunt);
        standardDisplays.SetActive(!isGuildHunt);
        enemyUI.Sentinel.Init(isGuildHunt);
        // Without enemies the whole top container goes, the options panel included.
        TopVisible = Fight.Enemies.Count > 0;
    }

    /// <summary>
    /// Both bar lookups receive the index unchanged, not one within the team. A negative index goes
    /// to the heroes' bar, which finds nothing, so the result is false.
    /// </summary>
    public bool TryGetStatusBar(int index, [NotNullWhen(true)] out UnitStatusBar? bar) =>
        (bar = index >= Fight.EnemyStartIndex ? enemyUI.GetStatusBar(index) : HeroesBar.GetStatusBar(index))
            is not null;

    public void UpdateAtbBars()
    {
        enemyUI.UpdateAtbBars();
        HeroesBar.UpdateAtbBars();
    }

    /// <param name="unitIndex">The unit whose turn comes, or -1.</param>
    public void SetAtbFull(int unitIndex)
    {
        // Every bar is written, not just the new one, so the mark also leaves the unit that had it
        // before.
        for (var index = 0; index < Fight.UnitsTotal; index++)
            if (TryGetStatusBar(index, out var bar))
                bar.IsAtbFull = index == unitIndex;
    }

    public void UpdateHealthBars()
    {
        for (var index = 0; index < Fight.UnitsTotal; index++)
        {
            if (Fight.GetFighter(index) is not { } fighter || !TryGetStatusBar(index, out var bar))
                continue;
            var shield = FightWrapper.Instance.UnitGetShield(index);
            bar.HealthPercent = UnitStatusBar.HealthShare(
                FightWrapper.Instance.UnitGetHealth(index),
                fighter.MaxHealth
            );
            // The check for a positive shield is needed because HealthShare returns 1 for an
            // amount of -1 or a maximum of 0, which would draw a full shield where there is none.
            bar.ShieldPercent = shield > 0 ? UnitStatusBar.HealthShare(shield, fighter.MaxHealth) : 0;
        }
    }

    public void UpdateStatusEffects()
    {
        for (var index = 0; index < Fight.UnitsTotal; index++)
            if (Fight.GetFighter(index) is { } fighter && TryGetStatusBar(index, out var bar))
                bar.StatusEffects.UpdateEffects(fighter.StatusEffects);
    }

    public void UpdateEffectivityRatings() => enemyUI.UpdateEffectivityRatings();

    /// <summary>
    /// Keeps the shown wave in range: with 3 waves, 0 is shown as 1 and 4 as 3.
    /// </summary>
    public void SetWaveText(int wave, int wavesTotal) =>
        wavesCounter.SetValues(wave <= 0 ? 1 : Math.Min(wave, wavesTotal), wavesTotal);

    public void SetTurnText(int turn, int turnsTotal)
    {
        // The colour is taken from the turn before it is clamped. Of 20 turns, turn 14 leaves 6
        // and keeps the default colour, while turn 15 leaves 5 and is critical.
        var color = turnsTotal - turn > CriticalTurnsLeft ? TurnColorDefault : TurnColorCritical;
        turn = Math.Max(0, Math.Min(turn, turnsTotal));
        if (Fight.Type == FightType.GuildHunt)
        {
            enemyUI.Sentinel.SetTurnText(turn, turnsTotal, color);
            return;
        }
        turnCounter.SetValues(turn, turnsTotal);
        turnCounter.Color = color;
    }

    /// <summary>Where a floating text over a fighter starts.</summary>
    /// <summary>On an enemy's body: over its head, a number would hide the bar that it changes.</summary>
    public Vector3 GetWorldTextPos(int index) =>
        TextLift
        + (
            EnemySpawner.Instance.GetEnemy(index) is { } enemy ? enemy.CenterPos
            : TryGetStatusBar(index, out var bar) ? bar.Object.Position
            : Vector3.Zero
        );

    public void SetupEnemyUI() => enemyUI.Setup();

    public void PlayCollectFx(IReadOnlyList<List<Sprite>?> loot, Action? finishAction) =>
        enemyUI.PlayCollectFx(loot, finishAction);

    public void Fade(float targetAlpha, float fadeDuration)
    {
        // A running fade is first brought to its end, so the comparison and any new tween start
        // from a settled alpha and two tweens do not compete for it.
        canvasGroup.KillTweens(complete: true);
        if (!Maths.Approximately(canvasGroup.Alpha, targetAlpha))
            canvasGroup.TweenAlpha(targetAlpha, fadeDuration);
    }

    public void OnFleeClicked()
    {
        if (Interactable)
            new FightFleeAction(showMessage: true).Execute();
    }

    /// <summary>Makes the enemy at a position the target, or else tells about it.</summary>
    public void OnEnemyClicked(int index)
    {
        if (!Interactable)
            return;
        // DidSelect has a meaning only after Execute. A tap that selects nothing falls back to the
        // character tooltip.
        var selection = new FightSelectTargetAction(index, isManual: true);
        selection.Execute();
        if (!selection.DidSelect)
            OnEnemyRightClicked(index);
    }

    public void OnEnemyRightClicked(int index) => OnEnemySkillClicked(index, NoSkill);

    public void OnEnemySkillClicked(int index, int slot) => ShowCharacterTooltip(Fight.EnemyStartIndex + index, slot);

    public void OnHeroClicked(int index) => ShowCharacterTooltip(index, NoSkill);
}
