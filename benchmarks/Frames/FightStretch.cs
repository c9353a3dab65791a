namespace VH.Benchmarks;

/// <summary>The fight that the frame benchmarks watch: five heroes of every kind against a stage that ends in five enemies.</summary>
static class FightStretch
{
    public const int Stage = 28;
    const int HeroLevel = 30;

    public static readonly UnitType[] Team =
    [
        UnitType.Thor,
        UnitType.Poseidon,
        UnitType.Monika,
        UnitType.Valkyrie,
        UnitType.Druid,
    ];

    public static void Prepare(Visit visit)
    {
        visit.GrantHeroes(HeroLevel, visit.GetHeroes().Select(unit => unit.Type));
        visit.OpenStages(Stage);
        visit.KnowsAreas();
    }

    public static double Percentile95(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)(sorted.Length * 0.95)];
    }
}
