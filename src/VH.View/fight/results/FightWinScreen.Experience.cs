namespace VH.View;

public sealed partial class FightWinScreen
{
    const float HeroXpStagger = 0.1f;
    const float HeroXpDuration = 1;

    /// <summary>The server pays the tutorial's stages only at its end, so until then their yield is added up here.</summary>
    long AdventureXp =>
        Stage.IsSet() && Stage.IsTutorialStage()
            ? Enumerable.Range(1, Stage.Id).Sum(id => Rules.TryGetStage(id, out var stage) ? stage.Axpyield : 0)
            : GameModel.Inventory.GetResource(ResType.AXP);

    /// <summary>
    /// The yield of a first win, and what the win dropped besides: the bar, its gained text and the reward tile all
    /// show this one sum.
    /// </summary>
    long AdventureXpGained =>
        (Properties.IsFirstWinOnDifficulty ? Math.Max(axpYield, 0) : 0) + RewardedResource(ResType.AXP);

    void ShowAdventureXp() => adventureRankBar.Show(seq, AdventureXp, AdventureXpGained, PlayProgressSound);

    void ShowHeroXp()
    {
        var (start, anyGain) = (seq.FullDuration, false);
        foreach (var (index, card) in heroPortraits.Index())
        {
            card.SetActive(index < Fight.Heroes.Count);
            if (Fight.Heroes.ElementAtOrDefault(index)?.Unit is not { } fought)
                continue;

            var hero = GameModel.Players.Own.GetUnit(fought.ID);
            var gain =
                hero is null ? null
                : IsTutorial ? GrantTutorialXp(hero)
                : GetXpReward(hero);
            anyGain |= gain > 0;
            card.Portrait.SetCanShowAlignedLevel(false);
            card.ShowXPGain(
                hero ?? fought,
                gain ?? 0,
                start + HeroXpStagger * index,
                HeroXpDuration,
                Assets.Load<AudioClip>(Sounds.LevelUp),
                isPaid: gain is not null
            );
        }
        if (anyGain)
            seq.Insert(start, PlayProgressSound);
    }

    /// <summary>Null for a hero whom the win pays no experience at all, as a tower's or an arena's pays none.</summary>
    int? GetXpReward(UnitData hero)
    {
        var rewards = Properties.Rewards;
        var gains = rewards.IsSet() ? FlatVector.Rows(rewards.UnitXpLength, rewards.UnitXp) : [];
        return gains.Where(gain => gain.UnitId == hero.ID).Select(gain => (int?)gain.Amount).FirstOrDefault();
    }

    static int GrantTutorialXp(UnitData hero)
    {
        hero.XP += TutorialModel.FakeFightHeroXp;
        hero.Level++;
        return TutorialModel.FakeFightHeroXp;
    }

    void PlayProgressSound()
    {
        if (!Skipped)
            SoundPlayer.LoadAndPlay(Sounds.Progress);
    }
}
