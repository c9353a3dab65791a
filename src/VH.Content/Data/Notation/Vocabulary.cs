/*
 * Maps words to numbers for reading data files, and words the fault when one is missing. A
 * vocabulary comes from an enumeration, from a list that counts from 0, or grows row by row
 * through Define while the data is compiled. With never changes the vocabulary it is called on.
 */
using System.Collections.Concurrent;

namespace VH.Content;

/// <summary>The words that stand for one kind of number, such as the names of the units. Case is ignored.</summary>
public sealed class Vocabulary(string kind)
{
    const int MostWordsWorthListing = 24;
    /// <summary>
    /// Shared by the whole process and filled at the first use of a type, so a word defined into
    /// one of these would be seen by all later readers.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Vocabulary> Enumerations = [];

    readonly Dictionary<string, int> numbers = new(StringComparer.OrdinalIgnoreCase);

    public static Vocabulary Of<T>()
        where T : struct, Enum => Of(typeof(T));

    /// <summary>The members of an enumeration without the prefix that all share: "epic" for RARITY_EPIC.</summary>
    public static Vocabulary Of(Type enumeration) => Enumerations.GetOrAdd(enumeration, FromMembers);

    /// <summary>Words that count from 0.</summary>
    public static Vocabulary Counting(string kind, params string[] words) =>
        new Vocabulary(kind).With([.. words.Select((word, number) => (word, number))]);

    /// <summary>
    /// Copies the words and then adds more; a word given again takes the later number, where Define
    /// refuses it.
    /// </summary>
    public Vocabulary With(params (string Word, int Number)[] more)
    {
        var wider = new Vocabulary(kind);
        foreach (var (word, number) in numbers.Select(pair => (pair.Key, pair.Value)).Concat(more))
            wider.numbers[word] = number;
        return wider;
    }

    public void Define(string word, int number, Value origin)
    {
        if (!numbers.TryAdd(word, number))
            throw origin.Error($"There is another {kind} '{word}'.");
    }

    public int? Find(string word) => numbers.TryGetValue(word, out var number) ? number : null;

    public string Unknown(string word) =>
        numbers.Count is > 0 and <= MostWordsWorthListing
            ? $"'{word}' is none of {string.Join(", ", numbers.Keys).ToLowerInvariant()}."
            : $"There is no {kind} '{word}'.";

    static Vocabulary FromMembers(Type enumeration)
    {
        var names = Enum.GetNames(enumeration);
        var shared = names.Min(name => name.AsSpan().CommonPrefixLength(names[0]));
        // The cut falls after the last underscore of the shared start. RARITY_EPIC and
        // RARITY_ELITE share "RARITY_E", yet only "RARITY_" goes. Without an underscore,
        // LastIndexOf gives -1, the prefix is 0 and the names stay whole.
        var prefix = names[0].AsSpan(0, shared).LastIndexOf('_') + 1;
        return new Vocabulary(enumeration.Name).With([
            .. names.Select(name => (name[prefix..], Convert.ToInt32(Enum.Parse(enumeration, name)))),
        ]);
    }
}
