namespace VH.Benchmarks;

/// <summary>Prints results one to a line, so that a script can read them.</summary>
static class Report
{
    public static void Figure(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
