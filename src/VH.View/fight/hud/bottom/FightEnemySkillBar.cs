/*
 * Presents the skill an enemy will use as a button with its name beside it. FightBottomPanel calls
 * Setup and then Show, and Hide when the stage is cleared. Show and an animated Hide both start
 * through Restart, so that one ends the other.
 */
namespace VH.View;

/// <summary>The one skill that the acting enemy is about to use.</summary>
public sealed class FightEnemySkillBar : Component
{
    /// <summary>
    /// Longer than the 0.75 seconds in which the figure slides in, so the skill pops up 0.1 seconds
    /// after the enemy has arrived.
    /// </summary>
    const float ShowDelay = 0.85f;
    const float ShowDuration = 0.5f;
    const float HideDuration = 0.2f;

    readonly SkillButton skillBtn;
    readonly TamselText skillNameTxt = Heading().Golden().Left().Wrapping().At(90, 0).Size(320, 150);

    Sequence? transition;
    int slot;

    public FightEnemySkillBar() =>
        Object.Containing(skillBtn = new SkillButton(OnSkillClicked, isEnemySkill: true).At(-160, 0), skillNameTxt);

    public void Setup(Fighter fighter, int skillIndex)
    {
        slot = skillIndex;
        skillBtn.Setup(fighter, skillIndex, isSkillBlocked: false, null, null);
        // Without a valid index the text is emptied, or the name from an earlier Setup would stay.
        if (fighter.IsValidSkillIndex(skillIndex, out var names))
            skillNameTxt.TextID = SkillLocalizer.GetTitleID(names[skillIndex]);
        else
            skillNameTxt.Text = "";
    }

    public void Show(Action? onComplete)
    {
        SetActive(true);
        Restart()
            .Insert(
                ShowDelay,
                skillBtn.Object.Scaled(0).TweenScale(1, ShowDuration).Ease(Ease.OutElastic, SkillButton.PopAmplitude)
            )
            .Insert(ShowDelay, skillNameTxt.Object.Scaled(0).TweenScale(1, ShowDuration))
            .OnComplete(onComplete);
    }

    public void Hide(bool instant)
    {
        if (instant)
            SetActive(false);
        else if (Object.ActiveSelf)
            Restart()
                .Append(skillBtn.Object.TweenScale(0, HideDuration))
                .Join(skillNameTxt.Object.TweenScale(0, HideDuration))
                .OnComplete(() => SetActive(false));
    }

    Sequence Restart()
    {
        // Killed without completing: a Hide cut short must not reach its OnComplete, which would
        // switch off the bar that Show has just switched on.
        transition?.Kill();
        return transition = Tween.Sequence().For(this);
    }

    void OnSkillClicked() => FightSceneUI.Instance.ShowCharacterTooltip(FightSceneUI.BottomPanel.UnitIndex, slot);
}
