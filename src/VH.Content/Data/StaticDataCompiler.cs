namespace VH.Content;

/// <summary>
/// Turns the data files into the static data tables. A file is a set of sections; most are a table under its
/// schema name, and those named here have a shorter notation of their own.
/// </summary>
public sealed class StaticDataCompiler
{
    const string Formulas = "formulas";
    const string Statuses = "statuses";
    const string Units = "units";
    const string Equipment = "equipmentexport";
    const string StageKinds = "stage_kinds";
    const string Areas = "areas";

    /// <summary>A section comes after those whose rows it can name. The others follow, in the order of their files.</summary>
    static readonly string[] FirstSections = [Formulas, Statuses, Units, Equipment, StageKinds, Areas];

    readonly CompiledData data = new();
    readonly StageCompiler stages;

    StaticDataCompiler() => stages = new(data);

    public static string[] SourcesIn(ContentPaths paths) => paths.SourceFiles("data", "*.yaml");

    /// <exception cref="ContentException">The first fault, with its file and line.</exception>
    public static CompiledData Compile(ContentPaths paths)
    {
        var compiler = new StaticDataCompiler();
        var sections = SourcesIn(paths).SelectMany(file => YamlFile.Load(file).Entries);
        foreach (var (name, rows) in sections.OrderBy(section => TurnOf(section.Key)))
            compiler.CompileSection(name, new(rows, new(compiler.data.Names)));

        new ReferenceCheck(compiler.data).Run();
        return compiler.data;
    }

    static int TurnOf(string section) => FirstSections.IndexOf(section) is >= 0 and var turn ? turn : int.MaxValue;

    void CompileSection(string name, Value section)
    {
        if (name == Formulas)
        {
            DefineFormulas(section);
            return;
        }

        Action<Value> compile = name switch
        {
            Statuses => new StatusCompiler(data).Compile,
            Units => new UnitCompiler(data).Compile,
            Equipment => CompileEquipment,
            StageKinds => stages.DefineKind,
            Areas => stages.CompileArea,
            _ => row => new TableReader(data).AddRow(name, row),
        };
        foreach (var row in section.Rows)
            compile(row);
    }

    void DefineFormulas(Value section)
    {
        foreach (var (name, formula) in section.Entries)
        {
            if (!data.Names.Formulas.TryAdd(name, formula.Text))
                throw formula.Error($"There is another formula '{name}'.");
        }
    }

    void CompileEquipment(Value row)
    {
        new TableReader(data).AddRow(Equipment, row);
        data.Names.Equipment.Define(row["identifier"].Text, row["id"].Int, row);
    }
}
