/*
 * Changes the fight's bottom panel from one view to the next. ShowHeroUI and ShowEnemyUI first ask
 * MakesWayFor: if another unit holds the stage, ShowIdleUI sends it off and then runs the same
 * call again. BringIn and SendOff move the figure, shadow and name tag of one side, while
 * MoveBackgroundPanel sets the height of the panels behind them. A view's callback goes through
 * Finish once the skill bar's animation or a delay has ended, or at once if nobody has to slide
 * out.
 */
namespace VH.View;

// The three views: nobody, a hero or an enemy on the stage. From one unit to the next, the way leads through the first.
public sealed partial class FightBottomPanel
{
    const float MoveInDuration = 0.75f;
    const float MoveOutDuration = 0.5f;
    const float MovePanelDuration = 0.3f;
    const float ShadowFadeDuration = 0.2f;
    const float MoveDistanceX = 7 * Camera.Meter;
    const float MoveDistanceZ = 2 * Camera.Meter;
    const float NameTagDistance = 600;
    const float PanelOverhangBehind = 1780;
    const float PanelOverhangAhead = 100;

    /// <summary>The heights of the two background panels: the skill view's, then the idle view's.</summary>
    static readonly Vector2 SkillPosition = new(-971, -879);
    static readonly Vector2 IdlePosition = new(-1600, -246);

    /// <summary>
    /// The side announced last, or null after Setup. Announce compares against it, so the jingle
    /// sounds when the turn passes to the other side and not for a second unit of the same one.
    /// </summary>
    Side? lastShownSide;
    Tween? nameSequence;
    Tween? unmirror;

    public void ShowHeroUI(int unitIndex, Action? onComplete)
    {
        if (MakesWayFor(unitIndex, () => ShowHeroUI(unitIndex, onComplete)))
            return;

        var hero = Fight.Heroes[unitIndex];
        // While this holds a slot, OnSkillClicked ignores further taps, so a tap left from an
        // earlier turn must be cleared.
        ClickedSkill = FightSceneUI.NoSkill;
        Announce(heroes, FightSounds.Instance.PlayerTurnWooshClip, FightSounds.Instance.PlayerTurnJingleClip);
        MoveBackgroundPanel(SkillPosition, flip: false);
        BringIn(unitIndex, hero, startZ: 0);
        SetPanelExtent(PanelOverhangBehind, PanelOverhangAhead);
        HeroesBar.SetActiveHero(unitIndex);

        // A stunned hero gets no skill bar whose animation could end the view, so a delay as long
        // as the figure's slide calls Finish.
        if (FightWrapper.Instance.FightGetStun() > 0)
        {
            HeroesSkillBar.Hide(instant: true);
            Tween.Delay(MoveInDuration, () => Finish(onComplete)).For(this);
            return;
        }
        HeroesSkillBar.Setup(hero);
        HeroesSkillBar.Show(() => Finish(onComplete));
    }

    public void ShowEnemyUI(int unitIndex, int skillIndex, Action? onComplete)
    {
        if (MakesWayFor(unitIndex, () => ShowEnemyUI(unitIndex, skillIndex, onComplete)))
            return;

        var enemy = Fight.Enemies[unitIndex - Fight.EnemyStartIndex];
        Announce(enemies, FightSounds.Instance.EnemyTurnWooshClip, FightSounds.Instance.EnemyTurnJingleClip);
        // Mixes the two heights: the skill panel rises to -971, while the idle panel keeps to its
        // -246.
        MoveBackgroundPanel(new(SkillPosition.X, IdlePosition.Y), flip: true);
        BringIn(unitIndex, enemy, startZ: -MoveDistanceZ);
        SetPanelExtent(PanelOverhangAhead, PanelOverhangBehind);
        HeroesBar.SetActiveHero(Nobody);
        enemySkillBar.Setup(enemy, skillIndex);
        enemySkillBar.Show(() => Finish(onComplete));
    }

    public void ShowIdleUI(bool instant, Action? onComplete)
    {
        (IsAnimating, UnitIndex) = (true, Nobody);
        HeroesSkillBar.Hide(instant);
        enemySkillBar.Hide(instant);
        MoveBackgroundPanel(IdlePosition, flip: false);
        foreach (var bar in HeroesBar.StatusBars)
            bar.Object.TweenScale(1, MovePanelDuration).Ease(Ease.InBounce);
        HeroesBar.SetActiveHero(Nobody);

        // The single bar matters: both sides must be sent off even if the first already returns
        // true. After an instant exit both return false, and Finish runs without a delay.
        if (SendOff(heroes, instant) | SendOff(enemies, instant))
            Tween.Delay(MoveOutDuration, () => Finish(onComplete)).For(this);
        else
            Finish(onComplete);
    }

    // Whoever still knows the panel once its fight is over must not keep the figures of that fight.
    protected override void OnDestroyed() => Array.Clear(unitInstances);

    protected override void OnDisabled()
    {
        nameSequence?.Kill();
        unmirror?.Kill();
        skillPanelBackground.KillTweens();
        idlePanelBackground.KillTweens();
        heroes.Shadow.KillTweens();
        enemies.Shadow.KillTweens();
    }

    void Finish(Action? onComplete)
    {
        onComplete?.Invoke();
        IsAnimating = false;
    }

    /// <summary>True if another unit has to leave first; <paramref name="retry"/> then runs when it has gone.</summary>
    bool MakesWayFor(int unitIndex, Action retry)
    {
        // The same unit may be shown again without an exit. ShowIdleUI sets UnitIndex to Nobody,
        // so the retry passes this check and does not send anybody off a second time.
        if (UnitIndex == Nobody || UnitIndex == unitIndex)
            return false;
        ShowIdleUI(instant: false, retry);
        return true;
    }

    void Announce(Side side, AudioClip whoosh, AudioClip jingle)
    {
        SoundPlayer.Play(whoosh);
        if (lastShownSide != side)
            SoundPlayer.Play(jingle);
        lastShownSide = side;
    }

    void BringIn(int unitIndex, Fighter fighter, float startZ)
    {
        (IsAnimating, UnitIndex) = (true, unitIndex);
        var (side, slot) = (SideOf(unitIndex), SlotOf(unitIndex));
        skillBackground.Sprite = SpriteOf(BandOf(fighter.Element));
        side.NameTag.Setup(fighter.Unit);
        MoveNamePanel(side.NameTag, -side.Facing * NameTagDistance, 0);
        raySpeedlines.SpeedLinesIn(side.Facing);
        side.Shadow.TweenAlpha(1, ShadowFadeDuration);

        // Just one slot stays active over both sides. SendOff relies on it when it takes a side's
        // first active slot as the one to slide out.
        for (var index = 0; index < Fight.UnitsTotal; index++)
            SlotOf(index).SetActive(index == unitIndex);
        // What is left of an earlier exit would switch the slot off again.
        slot.KillTweens();
        slot.Scaled(1).LocalPosition = new(-side.Facing * MoveDistanceX, 0, startZ);
        slot.TweenLocalPosition(Vector3.Zero, MoveInDuration);
    }

    /// <summary>True if somebody slides out.</summary>
    bool SendOff(Side side, bool instant)
    {
        side.Shadow.TweenAlpha(0, ShadowFadeDuration);
        if (Array.Find(side.Slots, slot => slot.ActiveSelf) is not { } slot)
            return false;
        if (instant)
        {
            slot.SetActive(false);
            side.NameTag.SetActive(false);
            return false;
        }
        slot.TweenLocalX(-side.Facing * MoveDistanceX, MoveOutDuration).OnComplete(() => slot.SetActive(false));
        MoveNamePanel(side.NameTag, 0, -side.Facing * NameTagDistance);
        return true;
    }

    void MoveBackgroundPanel(Vector2 position, bool flip)
    {
        skillPanelBackground.KillTweens();
        idlePanelBackground.KillTweens();
        skillPanelBackground.TweenAnchoredY(position.X, MovePanelDuration);
        idlePanelBackground.TweenAnchoredY(position.Y, MovePanelDuration);

        // The enemy view mirrors the picture. On the way to idle it stays mirrored for the 0.5
        // seconds in which a unit slides out, so that it does not turn over in sight. A turn still
        // pending is cancelled first, or it would undo the mirroring for an enemy shown meanwhile.
        unmirror?.Kill();
        if (flip)
            skillBackground.Object.LocalScale = new(-1, 1, 1);
        else if (position == IdlePosition)
            unmirror = Tween.Sequence().For(this).Wait(MoveOutDuration).Append(Unmirror);
        else
            Unmirror();

        void Unmirror() => skillBackground.Object.LocalScale = Vector3.One;
    }

    /// <summary>The panel overhangs the screen, while its pictures keep to it.</summary>
    void SetPanelExtent(float left, float right)
    {
        // The signs are opposite so that the two cancel out: for a hero the panel gets -1780 and
        // -100, its pictures 1780 and 100.
        skillPanelBackground.StretchX(-left, -right);
        skillPanelPictures.StretchX(left, right);
    }

    void MoveNamePanel(FightNameTag tag, float startPos, float endPos)
    {
        // The tags of both sides share nameSequence. Completing the old slide instead of dropping
        // it leaves a departing tag hidden, and it has to happen before the tag is switched on,
        // since both may be the same one.
        nameSequence?.Kill(complete: true);
        tag.SetActive(true);
        tag.RectTransform.SetX(startPos);
        tag.Fade(isArriving: endPos == 0, MovePanelDuration);
        nameSequence = tag
            .RectTransform.TweenAnchoredX(endPos, MovePanelDuration)
            .OnComplete(() => tag.SetActive(endPos == 0));
    }
}
