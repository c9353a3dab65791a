namespace VH.Controller;

/// <summary>Lines up the team that last went into a fight, without the heroes that the player no longer has.</summary>
public sealed class FightInitStagedHeroesAction : AGameAction
{
    protected override void DoExecute() =>
        GameModel.Fight.InitHeroesFromIDList(GameModel.Fight.LastStagedHeroes.Where(id => id != 0));
}
