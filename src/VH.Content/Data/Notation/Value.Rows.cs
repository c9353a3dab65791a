namespace VH.Content;

public sealed partial record Value
{
    const string For = "for";
    const string Let = "let";
    const string Defaults = "defaults";
    const string Group = "rows";
    const string RangeDots = "..";

    /// <summary>
    /// The items of a list; a lone value counts as a list of one. An item with <c>for</c> stands for one row
    /// per combination of its variables; <c>defaults</c> fills those that a combination leaves out, <c>let</c>
    /// names further numbers, and <c>rows</c> makes the item a group of rows that share all these.
    /// </summary>
    public IEnumerable<Value> Rows => Source.Items.Select(At).SelectMany(item => item.IsMap ? item.Repeat() : [item]);

    IEnumerable<Value> Repeat()
    {
        var start = Source.Find(Defaults) is { } defaults ? Combinations(defaults, Scope).First() : Scope;
        Scope? earlier = null;
        foreach (var scope in Source.Find(For)?.Items.SelectMany(set => Combinations(set, start)) ?? [start])
        {
            earlier = WithLets(scope with { Earlier = earlier });
            var row = this with { Scope = earlier };
            if (row.Find(Group) is not null)
                row.Allow(Group);
            foreach (var member in row.Find(Group)?.Rows ?? [row])
                yield return member;
        }
    }

    static IEnumerable<Scope> Combinations(YamlFile variables, Scope start)
    {
        IEnumerable<Scope> scopes = [start];
        foreach (var (name, choices) in variables.Entries)
            scopes = scopes.SelectMany(scope => Choices(choices, scope).Select(choice => scope.With(name, choice)));
        return scopes;
    }

    static IEnumerable<string> Choices(YamlFile choices, Scope scope) =>
        choices.Items.SelectMany(choice => new Value(choice, scope).SpellOut());

    IEnumerable<string> SpellOut()
    {
        if (Text.Split(RangeDots) is not [var from, var to])
            return [Text];

        var (first, last) = ((int)Evaluate(from), (int)Evaluate(to));
        return last >= first
            ? Enumerable.Range(first, last - first + 1).Select(number => $"{number}")
            : throw Error($"The range {Text} runs backwards.");
    }

    Scope WithLets(Scope scope)
    {
        foreach (var (name, formula) in Source.Find(Let)?.Entries ?? [])
            scope = scope.With(name, new Value(formula, scope).Number);
        return scope;
    }
}
