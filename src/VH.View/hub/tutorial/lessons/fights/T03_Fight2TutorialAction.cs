/*
 * Bends the second fight so that its first wave ends quickly and its second begins with a bad
 * target chosen. DoExecute sets the action bars and notes Grumbo's attack; the hooks then run
 * ExplainElements, GrumboTurn and, at the wave's end, ResetGrumbo. That last one restores the
 * attack and arms PreselectBadTarget and ExplainTargeting for the next wave.
 */
namespace VH.View;

/// <summary>Teaches the elements in the first wave of the second fight, and the choice of a target in its second.</summary>
public sealed class T03_Fight2TutorialAction : AFightLessonAction
{
    const ulong MascotHeadStart = 1_000_000_000_000;
    const ulong StarterHeadStart = 1_600_000_000_000;
    const int CrushingAttack = 10_000;
    const float AboveEnemies = 780;
    const int Attack = (int)StatType.STAT_ATK;

    int grumboAtk;

    protected override void DoExecute()
    {
        Hooks.OnWaveEnd = ReportWave;
        TakeBackLentEnergy();

        FE.DebugSetAtb(Mascot, MascotHeadStart);
        FE.DebugSetAtb(Starter, StarterHeadStart);
        // Must be read before GrumboTurn overwrites the stat, since ResetGrumbo puts this value
        // back.
        grumboAtk = FE.UnitGetStat(Mascot, Attack);
        ProtectHeroes();
        Hud.UpdateAtbBars();
        TutorialManager.BlockClicks(true);
        Hooks.OnChoosePlayerSkill = ExplainElements;
    }

    void TakeBackLentEnergy()
    {
        var tutorial = GameModel.Tutorial;
        var held = GameModel.Inventory.GetResource(ResType.Energy);
        // Takes no more than is held: with 5 lent and 3 left, 3 are taken and the balance ends at
        // 0, not at -2.
        GameModel.Inventory.ChangeResource(ResType.Energy, -Math.Min(tutorial.LentEnergy, held));
        tutorial.LentEnergy = 0;
    }

    static void PreselectBadTarget()
    {
        new FightSelectTargetAction(0, isManual: false).Execute();
        Hooks.OnChoosePlayerSkill = null;
    }

    static void ExplainTargeting()
    {
        Hooks.OnTurnStart = null;
        ShowHelp(
            HelpLayerType.ElementsAndTargets,
            () =>
            {
                ReleaseClicks();
                HideHeroes();
                Say(Line(21).Lifted(AboveEnemies), ShowHeroes);
            },
            withoutPages: 1
        );
    }

    void ReportWave() => ReportWave(TutorialModel.Stage2ID);

    void ExplainElements()
    {
        Hooks.OnChoosePlayerSkill = null;
        // GrumboTurn does not check who is acting; it relies on the head starts given in
        // DoExecute.
        Hooks.OnTurnStart = GrumboTurn;
        // Strips pages 0 and 2 of the layer, while ExplainTargeting strips page 1 and so shows
        // what is left out here.
        ShowHelp(HelpLayerType.ElementsAndTargets, ReleaseClicks, withoutPages: [0, 2]);
    }

    /// <summary>The first wave has nothing more to teach, so Grumbo ends it with one blow.</summary>
    void GrumboTurn()
    {
        Hooks.OnTurnStart = null;
        Hooks.OnWaveEnd = (Action)ReportWave + ResetGrumbo;
        if (
            GameModel.StaticData.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_SUSTAIN, out var sustain)
            && FE.UnitHasStatusEffect(FirstEnemy, sustain.EngineId)
        )
            FE.DebugRemoveStatuseffect(FirstEnemy, sustain.EngineId);
        HoldEnemy();
        // Sustain is taken off the enemy first, as it would keep it from falling to this blow.
        FE.DebugSetStat(Mascot, Attack, CrushingAttack);
    }

    void ResetGrumbo()
    {
        Hooks.OnWaveEnd = ReportWave;
        Hooks.OnChoosePlayerSkill = PreselectBadTarget;
        Hooks.OnTurnStart = ExplainTargeting;
        FE.DebugSetStat(Mascot, Attack, grumboAtk);
    }
}
