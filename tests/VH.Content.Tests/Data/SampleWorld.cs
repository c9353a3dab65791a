namespace VH.Content.Tests;

/// <summary>The game's own content, read once for all tests.</summary>
static class SampleWorld
{
    public static ContentPaths Paths { get; } = ContentPaths.Find();

    /// <summary>The tables with the place where each row was written.</summary>
    public static CompiledData Source { get; } = StaticDataCompiler.Compile(Paths);

    public static StaticDataT Tables => Source.Tables;

    /// <summary>The baked file, as client and server read it.</summary>
    public static StaticDataFile Baked { get; } = StaticDataFile.Load(Paths.Output);

    public static IReadOnlyDictionary<string, YamlFile> English { get; } = LanguageStep.Read(Paths, "en");

    public static IEnumerable<StaticUnitT> Heroes => Tables.Units.Where(unit => unit.AvatarId > 0);

    /// <summary>The skills that stand in a unit's slots, without their follow-ups and casts.</summary>
    public static IEnumerable<(object Row, string Id)> SlotSkills =>
        Tables
            .Activeskills.Select(skill => (Row: (object)skill, skill.Id))
            .Concat(Tables.Passiveskills.Select(skill => (Row: (object)skill, skill.Id)))
            .Where(skill => IDData.SkillSuffixes.Any(skill.Id.EndsWith))
            .DistinctBy(skill => skill.Id);

    public static UnitType TypeOf(StaticUnitT unit) => Baked.TryGetStaticUnit(unit.EngineId, out _);

    /// <summary>Fails with one line for each fault, which names the file and line of its row.</summary>
    public static void AssertNone(IEnumerable<(object Row, string Problem)> faults)
    {
        var lines = faults.Select(fault => Source.Error(fault.Row, fault.Problem).Message).Distinct().ToList();
        Assert.True(lines.Count == 0, string.Join('\n', lines));
    }
}
