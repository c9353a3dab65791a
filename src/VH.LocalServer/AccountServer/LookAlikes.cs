namespace VH.LocalServer;

/// <summary>
/// Names that read alike are one name: whoever could hold a name that reads as the player's could stand beside her in
/// a letter that serves both, and take what she meant for herself. Unicode's confusables data, as the system's ICU
/// serves it, says which letters read alike: a Cyrillic С as a Latin C, a wide Ｃ as a C, a small l as a capital I.
/// </summary>
static class LookAlikes
{
    /// <summary>More than the rounds that any name takes until its skeleton stays as it is.</summary>
    const int MostRounds = 4;

    static readonly Lazy<Icu> icu = new(Icu.Load);

    /// <exception cref="DllNotFoundException">The system has no ICU to tell names apart with.</exception>
    public static void Require() => _ = icu.Value;

    /// <summary>
    /// The form that a name shares with every name that reads as it does: the skeleton of its compatibility form, whose
    /// case is then folded and whose skeleton is taken again, until it stays as it is. A skeleton of the folded name
    /// alone would keep a small l apart from the capital I that it reads as, since folding makes that I a small i
    /// first; and the fold after it makes the skeletons of a name in any case one, as the name is.
    /// </summary>
    public static string SkeletonOf(string name)
    {
        var skeleton = icu.Value.Skeleton(icu.Value.Normalized(name, folded: false));
        for (var round = 0; round < MostRounds; round++)
        {
            var next = icu.Value.Skeleton(icu.Value.Normalized(skeleton, folded: true));
            if (next == skeleton)
                break;
            skeleton = next;
        }
        return skeleton;
    }

    /// <summary>The name letter by letter, each by its code point and its name in Unicode, which no look-alike shares.</summary>
    public static string SpellingOf(string name) =>
        string.Join(
            ", ",
            name.EnumerateRunes()
                .Select(letter =>
                    icu.Value.NameOf(letter.Value) is { Length: > 0 } known
                        ? $"U+{letter.Value:X4} {known}"
                        : $"U+{letter.Value:X4}"
                )
        );
}
