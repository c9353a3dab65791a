using Google.FlatBuffers;

namespace VH.Rules;

/// <summary>A static data file with its rows keyed. It never changes once built, so threads may share it.</summary>
public sealed partial class StaticDataIndex : IStaticData
{
    static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    readonly List<StaticDataProblem> problems = [];

    public StaticDataIndex(StaticData data)
    {
        Data = data;
        IndexSkills();
        IndexUnits();
        IndexEquipment();
        IndexWorld();
    }

    /// <summary>Stands in until a file is loaded: every vector is empty.</summary>
    public static StaticDataIndex Empty { get; } = Of(new StaticDataT());

    public StaticData Data { get; }

    public IReadOnlyList<StaticDataProblem> Problems => problems;

    StaticDataIndex IStaticData.Index => this;

    /// <summary>Indexes tables that were put together in memory.</summary>
    public static StaticDataIndex Of(StaticDataT tables) =>
        new(StaticData.GetRootAsStaticData(new ByteBuffer(tables.SerializeToBinary())));

    void Warn(string message) => problems.Add(new(message, IsError: false));

    void Complain(string message) => problems.Add(new(message, IsError: true));
}
