using VH.Simulation;

namespace VH.Content;

/// <summary>Compiles the buffs and debuffs, and numbers them for the fight engine in the order written.</summary>
sealed class StatusCompiler(CompiledData data)
{
    // Below 8 the engine can take a status number for a position in a unit's list of statuses.
    const int FirstEngineId = 8;
    const int LastEngineId = 99;

    static readonly Vocabulary Flags = Vocabulary.Of<StatusEffectFlags>();

    public void Compile(Value row)
    {
        row.Allow("id", "type", "limit", "flags", "params");
        var engineId = FirstEngineId + data.Tables.Statuseffects.Count;
        if (engineId > LastEngineId)
            throw row.Error("The fight engine has no room for another status.");

        var type = row["type"].As<StatusEffectType>();
        List<int> parameters = [.. row.RowsOf("params").Select(parameter => parameter.Int)];
        if (parameters.Count > Signature.Size)
            throw row["params"].Error($"A status has at most {Signature.Size} parameters.");

        data.Names.Statuses.Define(row["id"].Text, engineId, row);
        data.Add(
            data.Tables.Statuseffects,
            new()
            {
                Id = row["id"].Text,
                EngineId = engineId,
                Type = (int)type,
                StatusType = $"{type}",
                DurationLimit = row.Find("limit")?.Convert<byte>() ?? 0,
                Flags = row.RowsOf("flags").Aggregate(0, (flags, flag) => flags | flag.In(Flags)),
                Param0 = parameters.ElementAtOrDefault(0),
                Param1 = parameters.ElementAtOrDefault(1),
                Param2 = parameters.ElementAtOrDefault(2),
            },
            row
        );
    }
}
