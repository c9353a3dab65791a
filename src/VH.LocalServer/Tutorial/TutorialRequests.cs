namespace VH.LocalServer;

/// <summary>The end of the first session, which the client plays on its own.</summary>
static class TutorialRequests
{
    const int StarterLevel = 3;

    /// <summary>Gives the character all that the client showed it winning, and what the village tutorial asks for.</summary>
    public static void FinishFirstSession(Visit visit, Form form)
    {
        var chosen = form.Text(RequestFields.Hero);
        var starter = World.Starters.FirstOrDefault(type => World.UnitId(type) == chosen);
        if (!visit.TryGetStaticUnit(starter, out var template))
            throw Refusal.Malformed();

        // A client whose answer was lost asks again; it gets the same state and nothing more.
        if (!visit.Character.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
            Reward(visit, template);
        visit.Character.Tutorial |= TutorialFlags.FirstSessionFinished;
        visit.ReportEverything();
        // The session began without the events, which the first session's own fights do not pay; the fights from
        // here on do, and their cards name what the running ones drop.
        visit.Reply(
            new TutorialT { State = (long)visit.Character.Tutorial },
            GachaRequests.Banners(visit),
            EventSchedule.Describe(visit),
            visit.Character.Describe()
        );
    }

    static void Reward(Visit visit, StaticUnit starter)
    {
        var loot = new Loot(visit);
        var hero = loot.AddHero(starter.EngineId);
        hero.GainXp(visit, visit.GetLevelStartXP(StarterLevel));
        visit.Character.AttackTeam = [hero.Id];

        foreach (var stage in visit.Index.Stages.Values.Where(stage => stage.IsTutorialStage()))
        {
            if (!visit.Character.Tutorial.HasFlag(PaidMark(stage.Id)))
                loot.AddPool(stage.FirstCompletionEasy);
            loot.AddResource(ResType.AXP, stage.Axpyield);
            visit.Character.Stages[stage.Id] = new(Stars: 1);
            visit.UnlockStagesAfter(stage);
        }

        loot.AddPiece(FirstWeaponOf(visit, starter).Id, level: 1);
        foreach (var cost in hero.LevelUpCosts(visit))
            loot.AddResource(
                (ResType)cost.ResourceId,
                Math.Max(0, cost.Value - visit.Wallet[(ResType)cost.ResourceId])
            );
    }

    /// <summary>
    /// Pays the first wins of the first session's stages up to the one that the client stores as finished, each once,
    /// so that a game taken up again in the middle of the session holds, and shows, what the victories gave.
    /// </summary>
    public static void PayStagesUpTo(Visit visit, int finishedStage)
    {
        var character = visit.Character;
        if (character.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
            return;
        var loot = new Loot(visit);
        foreach (var stage in visit.Index.Stages.Values.Where(stage => stage.IsTutorialStage()))
        {
            if (stage.Id > finishedStage || character.Tutorial.HasFlag(PaidMark(stage.Id)))
                continue;
            loot.AddPool(stage.FirstCompletionEasy);
            character.Tutorial |= PaidMark(stage.Id);
        }
    }

    static TutorialFlags PaidMark(int stage) => (TutorialFlags)(1UL << stage);

    static StaticEquipments FirstWeaponOf(IStaticData rules, StaticUnit hero) =>
        rules
            .Index.Equipment.Values.Where(piece =>
                piece.Type == EquipmentType.WEAPON && piece.Class == hero.Damageclass
            )
            .MinBy(piece => piece.Id);
}
