/*
 * Leads the first fight as a chain in which each step arms the next through a scene hook, a help
 * layer's callback or a click. The choice of a skill starts ExplainActionBar, which leads over two
 * help layers to the tooltip and then to the use of the skill. The next hero's turn explains
 * health, and the end of that wave calms the music. Hooks are single slots that get overwritten,
 * so a step clears or replaces its own when it is done.
 */
namespace VH.View;

/// <summary>Opens the story, and teaches the action bar, skills and health in Grumbo's fight with a seagull.</summary>
public sealed partial class T00_Fight1TutorialAction : AFightLessonAction
{
    public const int SkillButtonIndex = 2;

    const float TooltipReadingTime = 0.3f;
    const float AboveTooltip = 340;
    const float CalmFadeDuration = 2;

    public static bool PlayIntro { get; set; } = true;

    static SkillButton Skill => FightSceneUI.BottomPanel.HeroesSkillBar.GetSkillButton(SkillButtonIndex);

    protected override void DoExecute()
    {
        TrackingEvents.TutorialStarted();
        GameModel.Inventory.SetResource(ResType.Key, 0);
        if (PlayIntro)
            TutorialIntroSequence.Start();
        else
            FightScene.PlayBattleMusic();
        Hooks.OnChoosePlayerSkill = ExplainActionBar;
        Hooks.OnWaveEnd = ReportWave;
        GameModel.Fight.CustomSteps.Add(NewHeroStep());
    }

    static void HideTooltip() => Hud.ShowSkillTooltip(FightSceneUI.NoSkill);

    /// <summary>The skills stand side by side, so a hand from either side would lie on the next: it comes from above.</summary>
    static void PointAtSkill(FocusHandMode hand) => Spotlight(Skill, hand);

    void ReportWave() => ReportWave(TutorialModel.Stage1ID);

    void ExplainActionBar()
    {
        Hooks.OnChoosePlayerSkill = null;
        ShowHelp(HelpLayerType.ApBar, () => ShowHelp(HelpLayerType.Skills, AskForTooltip, withoutPages: 1));
        Protect(Mascot);
    }

    void AskForTooltip()
    {
        HideHeroes();
        ReleaseClicks();
        // Holding the button to read the tooltip must not use the skill yet; AskForSkill lifts
        // this again.
        GameModel.Tutorial.IgnoreSkillButtonClicks = true;
        // Without an unhover action the tooltip stays open when the pointer leaves, until
        // AskForSkill hides it.
        Skill.UnhoverAction = null;
        PointAtSkill(DeviceInfo.IsMobile ? FocusHandMode.HoldTop : FocusHandMode.Top);
        Say(Line(5, background: TalkBackground.None, suffix: DeviceInfo.IsMobile ? "" : "_pc").Lifted(AboveTooltip));

        // Kept in a local so that the wait and its cancel condition ask the same HUD, even if
        // Instance has changed by then.
        var hud = Hud;
        When.IsTrueForDuration(hud.IsSkillTooltipVisible, TooltipReadingTime, CommentOnTooltip, cancelCondition: () =>
            !hud.Exists
        );
    }

    void CommentOnTooltip()
    {
        Focus.HideClickArea();
        Hud.SetSkillTooltipMobileClickBlockActive(false);
        Talks.EndTalk();
        Say(Line(6, background: TalkBackground.ClickBlock).Lifted(AboveTooltip), AskForSkill);
    }

    void AskForSkill()
    {
        HideTooltip();
        (Skill.HoverAction, Skill.UnhoverAction) = (null, HideTooltip);
        // Set before the skill can be used, so that the turn after it is caught.
        Hooks.OnTurnStart = ExplainHealth;
        PointAtSkill(FocusHandMode.Top);
        GameModel.Tutorial.IgnoreSkillButtonClicks = false;
        Skill.Button.OnClick.Add(OnSkillUsed);
    }

    void OnSkillUsed()
    {
        Skill.HoverAction = () => Hud.ShowSkillTooltip(SkillButtonIndex);
        Skill.Button.OnClick.Remove(OnSkillUsed);
        Focus.Hide();
        ShowHeroes();
        TutorialManager.BlockClicks(true);
    }

    void ExplainHealth()
    {
        // The hook stays set through enemy turns, so the explanation waits for a hero's turn.
        if (IsEnemyTurn)
            return;

        Hooks.OnTurnStart = null;
        // Reports the wave first and then runs OnEnemyDefeated, which puts the plain report back
        // for later waves.
        Hooks.OnWaveEnd = (Action)ReportWave + OnEnemyDefeated;
        HoldEnemy();
        ShowHelp(HelpLayerType.Health, () => Say(Line(7).Along(HideHeroes).Along(ReleaseClicks), ShowHeroes));
    }

    void OnEnemyDefeated()
    {
        SoundPlayer.PlayMusic(
            ReferenceProvider.Tutorial.TutorialNoBattleMusicRef,
            fadeDuration: CalmFadeDuration,
            crossFade: true
        );
        HideHeroes();
        Hooks.OnWaveEnd = ReportWave;
        Say(Line(8));
    }
}
