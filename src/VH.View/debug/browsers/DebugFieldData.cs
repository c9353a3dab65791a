/*
 * Wraps one member of an object, found by reflection, and turns it into a line of text for the
 * debug browser. Describe reads the value through Value and DescribeValue picks the form:
 * collections by type and count, secrets masked, other values as shortened text. Nothing is
 * cached, so each call shows the present state.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>One field or property of a model object, read anew whenever it is shown.</summary>
public sealed partial class DebugFieldData(object obj, FieldInfo? fieldInfo, PropertyInfo? propertyInfo)
{
    const int ShownLength = 50;
    const string Cut = "<color=red>[...]";
    const char Dot = '•';

    public object Obj { get; } = obj;

    public string Name => fieldInfo?.Name ?? propertyInfo?.Name ?? "";

    public Type Type => fieldInfo?.FieldType ?? propertyInfo?.PropertyType ?? typeof(object);

    /// <summary>Passwords, tokens and keys are shown as dots, so that a screen picture gives none away.</summary>
    public bool IsSecret => SecretName.IsMatch(Name);

    /// <summary>
    /// One of the two infos is expected to be null. A field that holds null falls through to the
    /// missing property and stays null. Reading a property runs its getter, which may throw, so
    /// callers must be ready for that.
    /// </summary>
    public object? Value => fieldInfo?.GetValue(Obj) ?? propertyInfo?.GetValue(Obj);

    /// <summary>
    /// The pattern is not anchored and ignores case, so part of a name is enough: AccessTokenExpiry
    /// counts as secret too.
    /// </summary>
    [GeneratedRegex("pw|pass|jwt|token|hmac|secret|apikey", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName { get; }

    /// <summary>The entry's text; a getter that throws is shown as what it threw, and the rest still show.</summary>
    public string Describe()
    {
        try
        {
            return DescribeValue(Value);
        }
        catch (Exception exception)
        {
            // Reflection wraps what a getter throws in a TargetInvocationException; the inner
            // exception names the real cause.
            var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
            return $"{Name} = <color=red>{cause.GetType().Name}: {cause.Message}</color>";
        }
    }

    /// <summary>
    /// Reflection names a generic type with its arity, as in List`1; the cut at the backtick leaves
    /// List.
    /// </summary>
    public static string ShortName(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;

    /// <summary>
    /// A ToString that only repeats the type says nothing more, so the full type name is shown
    /// instead; null gives an empty text.
    /// </summary>
    public static string TextOf(object? value) =>
        value?.ToString() is { } text && text != value.GetType().ToString() ? text : value?.GetType().FullName ?? "";

    string DescribeValue(object? value)
    {
        // The kind comes from the declared type, the count from the value itself, so a null list
        // still reads as a list, with 0 entries.
        var kind = DebugViewData.KindOf(Type);
        // A HashSet does not implement the non-generic ICollection, so it is counted by walking
        // through it.
        var count = value is ICollection collection ? collection.Count : CountOf(value);
        return kind switch
        {
            CollectionKind.Dictionary => $"{Name} = Dict<{Argument(0)},{Argument(1)}>({count})",
            CollectionKind.List => $"{Name} = List<{Argument(0)}>({count})",
            CollectionKind.HashSet => $"{Name} = HashSet<{Argument(0)}>({count})",
            CollectionKind.Other => $"{Name} = Collection",
            _ when value is null => $"{Name}({ShortName(Type)}) = NULL",
            _ => $"{Name}({ShortName(Type)}) = {Shortened(IsSecret ? Masked(value) : TextOf(value))}",
        };
    }

    /// <summary>
    /// The number of dots is fixed and the real length follows in brackets: a text of 12 characters
    /// shows six dots and (12).
    /// </summary>
    static string Masked(object value) => $"{new string(Dot, 6)} ({TextOf(value).Length})";

    static string Shortened(string text) => text.Length > ShownLength ? text[..ShownLength] + Cut : text;

    static int CountOf(object? value) => value is IEnumerable entries ? entries.Cast<object?>().Count() : 0;

    /// <summary>
    /// A question mark stands in where the type has no such argument, as with a dictionary type
    /// that has only one type parameter of its own.
    /// </summary>
    string Argument(int index) =>
        Type.IsGenericType && Type.GetGenericArguments() is { } arguments && index < arguments.Length
            ? ShortName(arguments[index])
            : "?";
}

/// <summary>
/// KindOf chooses among these; List also covers LinkedList, and Other takes the remaining
/// enumerables, such as arrays.
/// </summary>
public enum CollectionKind
{
    None,
    Dictionary,
    List,
    HashSet,
    Other,
}
