using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>The titans that can be fought now.</summary>
public sealed class Titans(GameModel root) : AModel<GameModel>(root)
{
    public List<TitanData> TitanDataList { get; set; } = [];

    public override void ResetModel() => TitanDataList.Clear();

    public void LoadTitans(IEnumerable<TitanData> titans) => TitanDataList = [.. titans];

    public bool TryGetTitanData(TitanType type, [NotNullWhen(true)] out TitanData? data)
    {
        data = TitanDataList.Find(titan => titan.Type == type);
        return data is not null;
    }
}

/// <summary>An active titan, with the highest difficulty unlocked and the Unix time at which it leaves.</summary>
public sealed record TitanData(TitanType Type, int Difficulty, int EndTS);
