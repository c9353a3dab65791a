namespace VH.Content;

/// <summary>The static data tables as they are built up, and for each row the place where it was written.</summary>
public sealed class CompiledData
{
    readonly Dictionary<object, YamlFile> origins = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every vector is present, if empty.</summary>
    public StaticDataT Tables { get; } =
        StaticData.GetRootAsStaticData(new(new StaticDataT().SerializeToBinary())).UnPack();

    public Names Names { get; } = new();

    /// <summary>Everything that a reward gives. Whether it exists is known only when all tables are read.</summary>
    public List<(StaticRewardType Type, int Item, YamlFile Origin)> Rewarded { get; } = [];

    public T Add<T>(List<T> table, T row, Value origin)
        where T : class
    {
        table.Add(row);
        Remember(row, origin);
        return row;
    }

    public void Remember(object row, Value origin) => origins[row] = origin.Source;

    /// <summary>A fault of a row, reported at its file and line.</summary>
    public ContentException Error(object row, string problem) => origins[row].Error(problem);
}
