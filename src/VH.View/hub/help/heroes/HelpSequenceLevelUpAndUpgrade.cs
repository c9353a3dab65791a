/*
 * Acts out levelling in two timelines that hand over to each other: Play resets the sheet and
 * leads from level eight to nine, its end starts UpgradeDemo, and the end of that one starts Play
 * again through Loop. Each step appends to the timeline it is given, so the order of calls is the
 * order on screen. The amounts are fixed texts, so a changed price has to be carried by hand
 * through the later states. UpgradeDemo builds on what the first timeline leaves: level nine, the
 * level-up panel open and the curtain closed.
 */
namespace VH.View;

/// <summary>A hero is levelled with gold and free experience, and upgraded once it has reached its limit.</summary>
public sealed partial class HelpSequenceLevelUpAndUpgrade : AHelpSequence
{
    /// <summary>
    /// The box around statsPanel stands at -PanelX and Reset puts the panel at +PanelX inside it,
    /// so the two cancel out and the panel sits in the middle.
    /// </summary>
    const float PanelX = 435;
    const float ThumbsAtCoins = -128;
    const float ThumbsAtXp = 8;

    static readonly Vector2 LevelUpPanelSize = new(1004, 426);
    static readonly Vector2 UpgradePanelSize = new(1004, 620);

    // The hero's way through the eighth level, which the bar fills as far as its text says.
    const int EighthLevelXp = 45;
    /// <summary>
    /// 45 of 120 fills 0.375 of the bar; Reset casts to float first, as whole-number division would
    /// give 0.
    /// </summary>
    const int EighthLevelSpan = 120;

    protected override void Play()
    {
        Reset();
        // Not Loop, whose end would lead back to Play and skip the upgrade.
        var timeline = NewSequence().OnComplete(UpgradeDemo).Wait(0.5f).Append(blackout.TweenAlpha(0, 0.3f));
        CheckCoins(timeline);
        CheckXp(timeline);
        GatherXp(timeline);
        LevelUp(timeline);
    }

    /// <summary>
    /// Neither this nor Lacking compares the numbers: the caller picks the colour by picking the
    /// method.
    /// </summary>
    static string Enough(long owned, int price) => $"<color=green>{owned}</color>/{price}";

    static string Lacking(long owned, int price) => $"<color=#FD6549>{owned}</color>/{price}";

    /// <summary>
    /// Has to undo what a round leaves changed, such as the text "Lvl. 10/20", the full star and
    /// the lit glint.
    /// </summary>
    void Reset()
    {
        ShowHero(level: 8, power: 82, hp: 96, atk: 44, def: 13, agi: 23);
        (xpTxt.Text, coinTxt.Text, coinOwnedTxt.Text) = (
            $"XP {EighthLevelXp}/{EighthLevelSpan}",
            Enough(780, 300),
            "780"
        );
        (freeXPTxt.Text, freeXPOwnedTxt.Text) = (Lacking(20, 80), "20");
        (resource1.Text, resource2.Text) = ("70/10", "5/3");

        // Too little free experience buys no level, and so adds nothing to the bar.
        freeXpFill.FillAmount = xpFill.FillAmount = (float)EighthLevelXp / EighthLevelSpan;
        // Closed at once, so that the jump back to level eight goes unseen until Play fades the
        // curtain out.
        blackout.Alpha = 1;
        statsPanel.At(PanelX, 60).Size = LevelUpPanelSize;
        finger.At(217, -358);
        levelUpPanel.SetActive(true);
        HelpTimeline.SetActive(false, upgradePanel, levelUpBtnGlint);
        star2.Sprite = SpriteOf(Art.Ui.StarEmpty);
    }

    /// <summary>
    /// The limit of 10 is fixed here, which is why UpgradeDemo writes "Lvl. 10/20" itself.
    /// </summary>
    void ShowHero(int level, int power, int hp, int atk, int def, int agi) =>
        (lvlTxt.Text, pwrTxt.Text, hpTxt.Text, atkTxt.Text, defTxt.Text, agiTxt.Text) = (
            $"Lvl. {level}/10",
            $"{power}",
            $"{hp}",
            $"{atk}",
            $"{def}",
            $"{agi}"
        );

    /// <summary>
    /// The mark serves several places, so its x is set by a step of the timeline; set while the
    /// timeline is built, the last value would hold for the whole run.
    /// </summary>
    Sequence Approve(Sequence timeline, float x) =>
        timeline.Append(() => thumbs.SetX(x)).Show(thumbs).Wait(1).Hide(thumbs);

    /// <summary>
    /// Only the height is tweened, so the x of the starting point must already be that of the
    /// button.
    /// </summary>
    Sequence Reach(Sequence timeline, Vector2 from, float toY) =>
        timeline.Place(finger, from).Show(finger).Append(finger.TweenAnchoredY(toY, 0.3f));

    void CheckCoins(Sequence timeline)
    {
        timeline
            .Show(coinTut)
            .Wait(0.5f)
            .Append(coinOwnedTxt.Pop(1, 0.2f))
            .Wait(0.5f)
            .Append(coinTxt.Pop(1, 0.2f))
            .Wait(0.5f);
        Approve(timeline, ThumbsAtCoins).Hide(coinTut);
    }

    void CheckXp(Sequence timeline) =>
        timeline
            .Show(xpTut1)
            .Wait(0.5f)
            .Append(freeXPOwnedTxt.Pop(1, 0.2f))
            .Wait(0.4f)
            .Append(freeXPTxt.Pop(1, 0.2f))
            .Wait(0.5f)
            .Show(cross)
            .Wait(1)
            .Hide(cross, xpTut1);

    /// <summary>
    /// The count keeps the lacking colour right up to 80/80; only the Write after it turns the text
    /// green.
    /// </summary>
    void GatherXp(Sequence timeline)
    {
        timeline
            .Show(xpTut2)
            .Append(Tween.Count(20, 80, 1, xp => (freeXPOwnedTxt.Text, freeXPTxt.Text) = ($"{xp}", Lacking(xp, 80))))
            .Write(freeXPTxt, Enough(80, 80))
            .Append(freeXpFill.TweenFill(1, 0.3f))
            .Show(levelUpBtnGlint)
            .Wait(1);
        Approve(timeline, ThumbsAtXp).Hide(xpTut2);
    }

    void LevelUp(Sequence timeline) =>
        Reach(timeline, new(217, -321), toY: -140)
            .Show(levelUpTut)
            .Append(lvlTxt.Object.PunchPosition(new(5, 0, 0), 0.2f))
            .Wait(1)
            .Append(finger.Pop(-1, 0.5f))
            .Join(levelUpBtn.Pop(-0.1f, 0.3f))
            .Append(ShowNinthLevel)
            .Wait(1)
            .Hide(finger, levelUpTut)
            .Wait(1)
            .Append(blackout.TweenAlpha(1, 0.3f));

    /// <summary>
    /// What the level cost is gone: 780 - 300 = 480 gold and 80 - 80 = 0 free experience.
    /// </summary>
    void ShowNinthLevel()
    {
        ShowHero(level: 9, power: 102, hp: 108, atk: 48, def: 19, agi: 32);
        freeXpFill.FillAmount = xpFill.FillAmount = 0;
        (xpTxt.Text, coinTxt.Text, coinOwnedTxt.Text) = ("XP 0/180", Enough(480, 350), "480");
        (freeXPTxt.Text, freeXPOwnedTxt.Text) = (Lacking(0, 180), "0");
    }

    /// <summary>
    /// Leaves xpTxt and both fills as ShowNinthLevel set them.
    /// </summary>
    void ShowTenthLevel()
    {
        ShowHero(level: 10, power: 115, hp: 112, atk: 53, def: 24, agi: 36);
        (coinTxt.Text, coinOwnedTxt.Text, freeXPTxt.Text) = (Lacking(20, 350), "70", Lacking(0, 180));
    }

    void UpgradeDemo()
    {
        (freeXPOwnedTxt.Text, freeXPTxt.Text) = ("300", Enough(300, 180));
        var timeline = Loop().Append(blackout.TweenAlpha(0, 0.3f)).Show(upgradeTut).Wait(1).Hide(upgradeTut);
        Reach(timeline, new(217, -340), toY: -140)
            .Wait(0.5f)
            .Append(ShowTenthLevel)
            .Hide(finger, levelUpPanel)
            .Show(upgradePanel)
            .Append(statsPanel.TweenAnchoredY(10, 0.2f))
            .Join(statsPanel.TweenSize(UpgradePanelSize, 0.2f))
            .Wait(1.3f);
        // The upgrade takes its price from both pills: 70 - 10 = 60 and 5 - 3 = 2. The gold owned
        // is written along with the first, as it shows the same 60.
        Reach(timeline, new(40, -350), toY: -240)
            .Wait(0.5f)
            .Write(resource1, "60/10")
            .Write(coinOwnedTxt, "60")
            .Write(resource2, "2/5")
            .Append(finger.Pop(-0.5f, 0.5f))
            .Join(upgradeBtn.Pop(-0.1f, 0.3f))
            .Hide(finger)
            .Append(() => star2.Sprite = SpriteOf(Art.Ui.Star))
            .Wait(1);
        timeline
            .Hide(upgradePanel)
            .Show(levelUpPanel)
            .Append(statsPanel.TweenAnchoredY(61, 0.2f))
            .Join(statsPanel.TweenSize(LevelUpPanelSize, 0.2f))
            .Write(lvlTxt, "Lvl. 10/20")
            .Show(upgradeTut);
        Approve(timeline, ThumbsAtXp).Wait(1).Append(blackout.TweenAlpha(1, 0.3f)).Hide(upgradeTut);
    }
}
