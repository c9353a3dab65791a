using System.Collections.Immutable;
using System.Globalization;

namespace VH.Content;

/// <summary>The variables that a row's formulas and texts can use.</summary>
public sealed record Scope(Names Names)
{
    ImmutableDictionary<string, string> Variables { get; init; } = [];

    /// <summary>The scope of the row before this one in the same <c>for</c>, which <c>total</c> walks back through.</summary>
    public Scope? Earlier { get; init; }

    public string? Find(string variable) => Variables.GetValueOrDefault(variable);

    public Scope With(string variable, string text) => this with { Variables = Variables.SetItem(variable, text) };

    public Scope With(string variable, double number) => With(variable, number.ToString(CultureInfo.InvariantCulture));
}
