namespace VH.View;

/// <summary>A hero's card over a bar that fills with the experience gained in a fight.</summary>
public sealed partial class UnitPortraitXP : Component
{
    const int DefaultLevelCap = 10;
    const float TextDuration = 0.1f;
    const string LevelArrow = "<size=30> <sprite name=\"font_arrow_head_right\" tint=1> <size=39>";

    Sequence? seq;

    public UnitPortrait Portrait => portrait;

    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    /// <param name="unit">The hero after the gain.</param>
    /// <param name="isPaid">
    /// Whether the fight pays the hero experience at all. Only then does a hero at its cap say so where the others count
    /// their gain: a fight that pays none shows the same nothing under every hero.
    /// </param>
    public void ShowXPGain(UnitData unit, int xpGain, float delay, float duration, AudioClip? levelUpclip, bool isPaid)
    {
        seq?.Kill();
        portrait.Setup(null, unit);
        if (isPaid && xpGain == 0 && unit.Level == LevelCapOf(unit))
        {
            ShowCapped();
            return;
        }

        var oldXp = unit.XP - xpGain;
        var oldLevel = StaticData.GetLevelFromXp(oldXp);
        portrait.LevelText.Text = oldLevel.ToNumberString();
        (xpText.Text, xpText.Color) = (LocaProvider.Localize("hero_xp_gain", xpGain.Abbreviate()), Color.White);
        xpText.Object.LocalScale = Vector3.Zero;
        fillImage.FillAmount = ProgressWithin(oldLevel, oldXp);

        // At the cap the experience stops at the level's start: the level is full, not empty.
        var target = unit.Level >= LevelCapOf(unit) ? 1 : ProgressWithin(unit.Level, unit.XP);
        var showText = xpText.Object.TweenScale(1, TextDuration).OnComplete(PunchAtEnd);
        seq = Tween.Sequence().For(this).Wait(delay);
        if (oldLevel == unit.Level)
        {
            seq.Append(FillFrom(fillImage.FillAmount, target, duration)).Append(showText);
            return;
        }
        var half = duration / 2;
        seq.Append(FillFrom(fillImage.FillAmount, 1, half))
            .Append(() => ShowLevelUp(oldLevel, unit.Level, half, levelUpclip))
            .Append(FillFrom(0, target, half))
            .Join(showText);
    }

    public void SkipSequence() => seq?.Complete();

    protected override void OnDisabled()
    {
        seq?.Kill();
        xpText.Object.KillTweens();
        bar.KillTweens();
        portrait.LevelText.Object.KillTweens();
    }

    static int LevelCapOf(UnitData unit) =>
        StaticData.TryGetUpgradeData(unit.Element, unit.Upgrade, out var row) ? (int)row.Maxlevel : DefaultLevelCap;

    static float ProgressWithin(int level, long xp)
    {
        var start = StaticData.GetLevelStartXP(level);
        StaticData.TryGetLevelUpCost(level, out var end, out _);
        // The top level has nothing left to earn.
        return Maths.Progress(xp - start, end - start);
    }

    Tween FillFrom(float from, float to, float duration) =>
        Tween.Value(from, to, duration, amount => fillImage.FillAmount = amount);

    void ShowCapped()
    {
        fillImage.FillAmount = 1;
        (xpText.TextID, xpText.Color) = ("max_short", ColorProvider.FontColorNegative);
        xpText.Object.LocalScale = Vector3.One;
    }

    /// <summary>The bar starts the new level afresh, so its text tells of the level rather than the experience.</summary>
    void ShowLevelUp(int oldLevel, int newLevel, float duration, AudioClip? clip)
    {
        fillImage.FillAmount = 0;
        xpText.TextID = "hero_level_up";
        portrait.LevelText.Text = $"{oldLevel}{LevelArrow}{newLevel}";
        portrait.LevelText.Object.PunchScale(Vector3.One, duration);
        lvlUpFX.Play();
        SoundPlayer.Play(clip);
    }

    void PunchAtEnd()
    {
        xpText.Object.PunchScale(new Vector3(0.3f), 0.2f);
        bar.PunchScale(new Vector3(0.3f), 0.2f);
    }
}
