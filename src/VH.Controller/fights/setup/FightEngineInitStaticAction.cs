namespace VH.Controller;

/// <summary>Loads the rules into the engine: in full when a session starts, and again before every fight.</summary>
public sealed class FightEngineInitStaticAction(bool fullInit) : AGameAction
{
    protected override void DoExecute()
    {
        if (fullInit && Fight.WriteLogs)
            FE.DebugOpenHostside(FightEngineLogType.Rules, id: 0, extra: 0, append: 0);
        FE.CreateLoader(GameModel.StaticData).LoadRules();
        FE.DebugClose();
    }
}
