namespace VH.View;

/// <summary>The cards of one wave of enemies: those that are known, then those that chance will pick.</summary>
public sealed class EnemyWaveComponent : Component
{
    readonly UnitPortrait[] portraits;

    public EnemyWaveComponent(float cardWidth = 140) =>
        Row(gap: Space.S, portraits = Repeat(Fight.UnitsPerTeam, _ => HeroCard(cardWidth))).AddComponent(this);

    public void Setup(List<UnitData> units, List<KeyValuePair<Rarity, int>>? randomEncounters)
    {
        var count = units.Count + (randomEncounters?.Count ?? 0);
        foreach (var (index, portrait) in portraits.Index())
        {
            portrait.SetActive(index < count);
            if (index < units.Count)
                portrait.Setup(null, units[index]);
            else if (index < count && randomEncounters![index - units.Count] is var (rarity, level))
                portrait.SetupRandom(rarity, level);
        }
    }
}
