/*
 * Keeps the enemies' bars, tap areas and target ring in step with the figures of the scene. Setup
 * gives the figures their bars once they are spawned, and the later updates reach those bars
 * through usedStatusBar. That array is indexed by position, which is the unit index minus
 * Fight.EnemyStartIndex. OnLateUpdate projects living figures onto the canvas again only when the
 * camera's position or rotation differs from the last one seen.
 */
namespace VH.View;

/// <summary>The enemies' side of the display: their bars and tap areas, which follow the figures, and the target's ring.</summary>
public sealed partial class FightEnemyUI : Component
{
    const float BarFadeDelay = 1;
    const float BarFadeDuration = 0.2f;
    const float SentinelIndicatorScale = 1.5f;

    /// <summary>
    /// Stands for a camera position that was not seen yet, so that the next OnLateUpdate finds a
    /// difference and places everything again.
    /// </summary>
    static readonly Vector3 Nowhere = new(float.MinValue);

    /// <summary>Degrees about the horizontal axis.</summary>
    static readonly Vector3 HuntIndicatorTilt = new(-59, 0, 0);

    /// <summary>
    /// Entries are null where no figure got a bar, so readers must allow for gaps.
    /// </summary>
    readonly UnitStatusBar?[] usedStatusBar = new UnitStatusBar?[Fight.UnitsPerTeam];

    Vector3 lastCamPos = Nowhere;
    Vector3 lastCamRot;

    /// <summary>An enemy's position, or -1 for no target.</summary>
    public int TargetEnemyIndex
    {
        // A value of -1 matches no position, so it clears each selection and leaves the ring
        // hidden. The ring is hidden first and comes back only for a target that has a bar, a
        // fighter and no shroud. Its colour is read from the bar's Effectivity, so the ratings
        // must be up to date before a target is set.
        set
        {
            for (var position = 0; position < usedStatusBar.Length; position++)
                usedStatusBar[position]?.IsSelected = position == value;

            TargetIndicator.SetActive(false);
            if (
                usedStatusBar.ElementAtOrDefault(value) is { } bar
                && Fight.GetFighter(Fight.EnemyStartIndex + value) is { } target
                && !target.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_SHROUD)
            )
                ShowIndicator(ColorProvider.GetEffectivityColor(bar.Effectivity), Figures.ElementAtOrDefault(value));
        }
    }

    static Fight Fight => GameModel.Instance.Fight;

    static List<UnitInstance?> Figures => EnemySpawner.Instance.Enemies;

    /// <summary>Gives each enemy that stands in the scene its bar.</summary>
    public void Setup()
    {
        // When a hunt goes on, the bars are not faded out and the chosen target is kept; any other
        // fight starts with both reset.
        var isContinuingHunt = Fight.IsContinuingGuildHunt();
        Sentinel.SetActive(isContinuingHunt);
        if (!isContinuingHunt)
            HideEnemyUI(fade: false);

        // Without this, a position whose figure is gone would keep its bar from the fight before.
        Array.Clear(usedStatusBar);
        foreach (var figure in Figures)
            if (figure is not null && Fight.GetFighter(figure.Index) is { } fighter)
                AssignBar(figure, fighter);

        collectFX.Hide();
        if (!isContinuingHunt)
            TargetEnemyIndex = -1;
        UpdateEffectivityRatings();
    }

    /// <summary>
    /// Takes a unit index, not a position. An index below Fight.EnemyStartIndex turns negative here
    /// and gives null.
    /// </summary>
    public UnitStatusBar? GetStatusBar(int unitIndex) =>
        usedStatusBar.ElementAtOrDefault(unitIndex - Fight.EnemyStartIndex);

    public void UpdateAtbBars()
    {
        for (var position = 0; position < usedStatusBar.Length; position++)
            usedStatusBar[position]?.AtbAmount = FightWrapper.Instance.UnitGetAtbTimer(
                Fight.EnemyStartIndex + position
            );
    }

    public void UpdateEffectivityRatings()
    {
        // Ratings compare elements with the fighter whose turn it is, so outside the player's turn
        // there is no attacker and the bars go back to None.
        var attacker = Fight.State == FightState.PlayerTurn ? Fight.CurrentFighter : null;
        for (var position = 0; position < usedStatusBar.Length; position++)
            usedStatusBar[position]?.Effectivity =
                attacker is not null && Fight.GetFighter(Fight.EnemyStartIndex + position) is { } enemy
                    ? attacker.Element.GetEffectivity(enemy.Element)
                    : EffectivityRating.None;
    }

    public void PlayCollectFx(IReadOnlyList<List<Sprite>?> loot, Action? finishAction) =>
        collectFX.PlayCollectFx(loot, enemyStatusContainer, finishAction);

    // The camera lives and goes with the same scene.
    protected override void OnStarted()
    {
        FightCamera.Instance.WalkInStartEvent += () => HideEnemyUI(fade: false);
        FightCamera.Instance.WalkOutStartEvent += () => HideEnemyUI(fade: false);
        // A named method, unlike the lambdas above, can be unsubscribed, which OnDestroyed does.
        EventBus.Instance.ScreenSizeChangeEvent += OnScreenSizeChanged;
    }

    protected override void OnDestroyed() => EventBus.Instance.ScreenSizeChangeEvent -= OnScreenSizeChanged;

    protected override void OnLateUpdate()
    {
        // Runs before the camera check below, because a figure can be switched off while the
        // camera stands still.
        for (var position = 0; position < tapAreas.Length; position++)
            tapAreas[position].SetActive(position < Figures.Count && Figures[position] is { Object.ActiveSelf: true });

        if (
            CameraManager.Camera?.Object is not { } camera
            || (camera.LocalPosition, camera.LocalRotation) == (lastCamPos, lastCamRot)
        )
            return;
        (lastCamPos, lastCamRot) = (camera.LocalPosition, camera.LocalRotation);
        foreach (var figure in Figures)
            if (figure.IsAlive())
                Follow(figure);
    }

    /// <summary>
    /// A new screen size changes the projection although the camera has not moved, so the
    /// remembered position is dropped and the next OnLateUpdate does the work.
    /// </summary>
    void OnScreenSizeChanged(int width, int height) => lastCamPos = Nowhere;

    void AssignBar(UnitInstance figure, Fighter fighter)
    {
        var (type, position) = (fighter.Unit.Type, figure.Index - Fight.EnemyStartIndex);
        // A titan has a bar of its own and sentinels use those of their panel, where
        // Sentinel02_Sun takes the second. Other units take the bar of their own position: the
        // unit at Fight.EnemyStartIndex + 2 gets enemyStatusBar[2].
        var bar =
            type.IsTitan() ? titanStatusBar
            : type.IsSentinel() ? Sentinel.StatusBar[type == UnitType.Sentinel02_Sun ? 1 : 0]
            : enemyStatusBar[position];

        bar.Setup(fighter, hasDynamicPosition: !type.IsTitan() && !type.IsSentinel());
        figure.StatusBar = usedStatusBar[position] = bar;
        // Sentinel bars keep their size: the first one sits on the panel's own object, so sizing
        // it would resize the whole panel.
        if (!type.IsSentinel())
            bar.Object.Size =
                type.IsTitan() || fighter.Unit.Flags.HasFlag(UnitFlags.UNIT_FLAGS_BOSS) ? BarBossSize : BarNormalSize;
        // A dead unit still gets its bar assigned, but the bar is not faded in.
        if (FightWrapper.Instance.UnitGetHealth(figure.Index) > 0)
            bar.FadeIn(BarFadeDelay, BarFadeDuration);
        // Placed at once, since OnLateUpdate would skip the figure for as long as the camera
        // rests.
        Follow(figure);
    }

    void Follow(UnitInstance figure)
    {
        if (CameraManager.Camera is not { } camera)
            return;
        var top = camera.GetCanvasPosition(enemyStatusContainer, figure.UIBarPos);
        var feet = camera.GetCanvasPosition(enemyStatusContainer, figure.SpawnPos);
        if (figure.StatusBar is UnitStatusBar { HasDynamicPosition: true } bar)
            bar.Object.AnchoredPosition = top;

        var area = tapAreas[figure.Index - Fight.EnemyStartIndex].Object;
        // The area is centred between feet and top and is taller by one bar. With top at y 300 and
        // feet at y 100, the height is 200, the centre lies at y 200, and the area is 200 *
        // TapAreaAspect wide and 200 + BarNormalSize.Y high.
        var height = top.Y - feet.Y;
        (area.AnchoredPosition, area.Size) = ((top + feet) / 2, new(height * TapAreaAspect, height + BarNormalSize.Y));
    }

    void ShowIndicator(Color targetColor, UnitInstance? figure)
    {
        // A fighter may have no figure in the scene; the ring then stays hidden, as the setter
        // left it.
        if (figure is null)
            return;
        // The hunt's bosses hover, so the ring is laid around the middle of the figure instead of under its feet.
        var isHunt = Fight.Type == FightType.GuildHunt;
        // The ring grows with the figure: a spawn scale of 2 gives 2 * IndicatorSize, and 3 *
        // IndicatorSize for a sentinel.
        var size = figure.SpawnScale.X * IndicatorSize;
        var ring = TargetIndicator.Object;
        TargetIndicator.Color = targetColor;
        ring.Position = isHunt ? figure.CenterPos : figure.Position - TargetIndicatorOffset;
        ring.LocalRotation = isHunt ? HuntIndicatorTilt : Vector3.Zero;
        TargetIndicator.Scaled(figure.UnitType.IsSentinel() ? size * SentinelIndicatorScale : size).SetActive(true);
    }

    /// <summary>
    /// Covers the ordinary bars and the titan's; the sentinels' bars are left as they are.
    /// </summary>
    void HideEnemyUI(bool fade)
    {
        foreach (var bar in enemyStatusBar)
            bar.FadeOut(instant: !fade);
        titanStatusBar.FadeOut(instant: !fade);
    }
}
