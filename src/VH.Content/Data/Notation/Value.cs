/*
 * Joins a node of a YAML file to the variables in scope, so that callers read text, numbers, words
 * and rows from it through formulas. Text fills the placeholders first; Number then evaluates the
 * filled text as a formula, and the typed readers build on these two. Nothing is stored: each read
 * computes anew. Children take over the scope, while With returns a copy that has one more
 * variable and leaves this value as it was.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace VH.Content;

/// <summary>A value in a data file, seen with the variables of its row. Every number may be a formula.</summary>
public sealed partial record Value(YamlFile Source, Scope Scope)
{
    static readonly Vocabulary Truth = Vocabulary.Counting("truth value", "false", "true");

    /// <summary>The text, with each &lt;variable&gt; or &lt;formula&gt; filled in.</summary>
    public string Text => Fill(Source.Text);

    public double Number => Evaluate(Text);

    public int Int => Convert<int>();

    public bool IsMap => Source.Node is YamlMappingNode;

    /// <summary>
    /// The reserved keys are dropped by their written form, before the placeholders in the other
    /// keys are filled.
    /// </summary>
    public IEnumerable<(string Key, Value Value)> Entries =>
        Source
            .Entries.Where(entry => entry.Key is not (For or Defaults or Let))
            .Select(entry => (Fill(entry.Key), At(entry.Value)));

    public Value this[string key] => At(Source[key]);

    public Value? Find(string key) => Source.Find(key) is { } value ? At(value) : null;

    /// <summary>The rows of a list that may be left out.</summary>
    public IEnumerable<Value> RowsOf(string key) => Find(key)?.Rows ?? [];

    public bool IsYes() => In(Truth) != 0;

    public int In(Vocabulary vocabulary) => vocabulary.Find(Text) ?? throw Error(vocabulary.Unknown(Text));

    public T As<T>()
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), In(Vocabulary.Of<T>()));

    public T Convert<T>()
        where T : struct => (T)Convert(typeof(T));

    /// <summary>The number as one of the numeric types; a whole type takes the nearest whole number.</summary>
    public object Convert(Type type)
    {
        // Half goes away from zero, so 2.5 gives 3 and -2.5 gives -3; float and double keep their
        // fraction.
        var isWhole = type != typeof(float) && type != typeof(double);
        var number = isWhole ? Math.Round(Number, MidpointRounding.AwayFromZero) : Number;
        try
        {
            return System.Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Error($"{number} does not fit a field of type {type.Name}.");
        }
    }

    public void Allow(params string[] keys) => Source.Allow([.. keys, For, Defaults, Let]);

    public Value With(string variable, double number) => this with { Scope = Scope.With(variable, number) };

    public ContentException Error(string problem) => Source.Error(problem);

    Value At(YamlFile source) => new(source, Scope);

    /// <summary>
    /// A name that the scope knows is put in as its text; anything else between the brackets is
    /// computed as a formula. The invariant culture keeps the decimal point, so that Evaluate can
    /// read the result again.
    /// </summary>
    string Fill(string text) =>
        Placeholder()
            .Replace(text, match =>
                Scope.Find(match.Groups[1].Value)
                ?? Evaluate(match.Groups[1].Value).ToString(CultureInfo.InvariantCulture)
            );

    /// <summary>
    /// Turns the formula's own fault into one that names the place in the data file.
    /// </summary>
    double Evaluate(string formula)
    {
        try
        {
            return Formula.Evaluate(formula, Scope);
        }
        catch (FormatException error)
        {
            throw Error($"In '{formula}': {error.Message}");
        }
    }

    [GeneratedRegex("<([^<>]+)>")]
    private static partial Regex Placeholder();
}
