namespace VH.View;

/// <summary>What one draw gave, in the terms in which it is shown.</summary>
public static class GachaRewardExtensions
{
    const int Unset = -1;

    extension(GachaUnitReward reward)
    {
        /// <summary>What was paid back for a duplicate, if anything.</summary>
        public ResourceItem? Repay => reward.Currency is { ResourceId: > 0, Value: > 0 } paid ? new(paid) : null;

        public bool GaveToken => reward.IsDuplicate && (reward.Repay is null || reward.TokenReceived);

        /// <summary>The hero, with the stars of the player's own if there is one.</summary>
        public UnitData GetRevealUnitData()
        {
            var hero = reward.GetStarBarUnitData();
            var owned = GameModel.Instance.Players.Own.GetUnit(hero.Type);
            (hero.Upgrade, hero.Ascension) = (owned?.Upgrade ?? 1, owned?.Ascension ?? 1);
            return hero;
        }

        /// <summary>The hero, with the stars that it starts with.</summary>
        public UnitData GetStarBarUnitData()
        {
            var type = GameModel.Instance.StaticData.TryGetStaticUnit((int)reward.EngineId, out var row);
            var hero = new UnitData(
                0,
                (int)reward.EngineId,
                type,
                row,
                level: 1,
                upgrade: 1,
                skin: 1,
                ascension: 1,
                Unset,
                Unset
            );
            hero.Ascension = hero.AscensionBaseline;
            return hero;
        }
    }
}
