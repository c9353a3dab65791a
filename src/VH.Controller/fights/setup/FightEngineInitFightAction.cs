namespace VH.Controller;

/// <summary>Gives the engine its rules and an empty fight. A stat preview has no seed and skips the check.</summary>
public sealed class FightEngineInitFightAction(bool checkSeed) : AGameAction
{
    protected override void DoExecute()
    {
        var fight = GameModel.Fight;
        if (checkSeed && fight.Seed == 0)
        {
            Log.Warning($"Fight seed was 0. Setting to {FightSetup.FallbackSeed}");
            fight.Seed = FightSetup.FallbackSeed;
        }
        new FightEngineInitStaticAction(fullInit: false).Execute();
        FE.FightInit(fight.Seed, fight.MaxTurns, fight.DmgMultPlayer, fight.DmgMultEnemy);
    }
}
