namespace VH.Content;

/// <summary>One parameter of a condition, an effect or a trigger: a number, or a word of a vocabulary.</summary>
/// <param name="Default">Null when the parameter must be given.</param>
sealed record Parameter(string Name, Vocabulary? Words = null, int? Default = null)
{
    public static Parameter Unused { get; } = new("", Default: 0);

    public static implicit operator Parameter(string name) => new(name);

    public int Read(Value? arguments, Value call) =>
        arguments?.Find(Name) is { } argument
            ? (Words is null ? argument.Int : argument.In(Words))
            : Default ?? throw call.Error($"'{Name}' is missing.");
}

/// <summary>A kind and its three parameters, as the fight engine takes them.</summary>
readonly record struct Call(int Kind, int Param0, int Param1, int Param2);

/// <summary>Reads calls, which are written as a bare word, <c>kill</c>, or with arguments, <c>{ shield: { … } }</c>.</summary>
static class Signature
{
    public const int Size = 3;

    /// <param name="parametersOf">Null for a kind that has no notation.</param>
    public static Call Read<TKind>(Value call, Func<TKind, Parameter[]?> parametersOf)
        where TKind : struct, Enum
    {
        var (word, arguments) = Split(call);
        var kinds = Vocabulary.Of<TKind>();
        var kind = kinds.Find(word) ?? throw call.Error(kinds.Unknown(word));
        var parameters = parametersOf((TKind)Enum.ToObject(typeof(TKind), kind))
            ?? throw call.Error($"'{word}' has no parameter names in {nameof(SkillGrammar)}.");

        arguments?.Allow([.. parameters.Where(p => p != Parameter.Unused).Select(p => p.Name)]);
        int Argument(int index) => parameters.ElementAtOrDefault(index)?.Read(arguments, call) ?? 0;
        return new(kind, Argument(0), Argument(1), Argument(2));
    }

    static (string Word, Value? Arguments) Split(Value call) =>
        !call.IsMap ? (call.Text, null)
        : call.Entries.ToList() is [var only] ? only
        : throw call.Error("Expected one kind with its arguments here.");
}
