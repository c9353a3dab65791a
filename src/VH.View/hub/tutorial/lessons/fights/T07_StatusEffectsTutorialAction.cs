namespace VH.View;

/// <summary>Lets the cave's first enemy strike first, and then explains the status effect that it has left.</summary>
public sealed class T07_StatusEffectsTutorialAction : AFightLessonAction
{
    const ulong EnemyHeadStart = 1_600_000_000_000;

    static readonly Between OthersHeadStart = (0.1f, 0.3f);

    protected override void DoExecute()
    {
        Hooks.OnProceedStart = SetActionBars;
        Hooks.OnTurnStart = ProtectHeroes;
    }

    /// <summary>
    /// Goes on after the fight that this lesson explains, in a dungeon taken up after it was won: the heroes are kept
    /// from falling as they were, and the rooms are commented on as they are entered.
    /// </summary>
    public void TakeUpAfterFight()
    {
        Hooks.OnTurnStart = ProtectHeroes;
        WatchRooms();
    }

    static void WatchRooms()
    {
        ReleaseClicks();
        new T08_DungeonRoomCheckTutorialAction().Execute();
    }

    void SetActionBars()
    {
        Hooks.OnProceedStart = null;
        for (var fighter = 0; fighter < Fight.UnitsTotal; fighter++)
            FE.DebugSetAtb(
                fighter,
                fighter == FirstEnemy ? EnemyHeadStart : (ulong)(OthersHeadStart.Draw() * GameConstants.AtbTurnDuration)
            );
        Hud.UpdateAtbBars();
        Hooks.OnTurnStart = ExplainStatusEffects;
    }

    void ExplainStatusEffects()
    {
        if (IsEnemyTurn)
            return;

        Hooks.OnTurnStart = ProtectHeroes;
        HideHeroes();
        Say(Line(25), () =>
        {
            ShowHeroes();
            ShowHelp(HelpLayerType.BuffsAndDebuffs, WatchRooms);
        });
    }
}
