namespace VH.Controller;

/// <summary>Makes the line-up ready for a fight, with the heroes as they are now, and may store it as the attacking team.</summary>
public sealed class FightPrepareOwnHeroesAction(bool save) : AGameAction
{
    protected override void DoExecute()
    {
        var fight = GameModel.Fight;
        fight.InitHeroesFromIDList([.. fight.Heroes.Select(hero => hero.Unit.ID).Where(id => id > 0)]);
        if (save)
        {
            fight.LastStagedHeroes.Clear();
            fight.LastStagedHeroes.AddRange(fight.Heroes.Select(hero => hero.Unit.ID));
            new SettingsSetAttackingTeamRequest(fight.Heroes).Execute();
        }
        fight.Enemies.Clear();
        fight.Input.Clear();
    }
}
