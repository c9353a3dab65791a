namespace VH.LocalServer;

/// <summary>
/// Names that read alike are one name: whoever could hold a name that reads as the player's could stand beside her in
/// a letter that serves both, and take what she meant for herself. Unicode's confusables data, as the system's ICU
/// serves it, says which letters read alike: a Cyrillic С as a Latin C, a wide Ｃ as a C, a small l as a capital I, a
/// long ſ as an f.
/// </summary>
static class LookAlikes
{
    /// <summary>More than the rounds that any name takes until its skeleton stays as it is.</summary>
    const int MostRounds = 4;

    static readonly Lazy<Icu> icu = new(Icu.Load);

    /// <summary>The system's ICU, opened on first use.</summary>
    public static Icu Icu => icu.Value;

    /// <exception cref="DllNotFoundException">The system has no ICU to tell names apart with.</exception>
    public static void Require() => _ = icu.Value;

    /// <summary>
    /// The forms that a name shares with every name that reads as it does: a name reads as another when any form of the
    /// one is a form of the other. A name is judged as it is drawn and as it becomes: the skeleton of the name as typed,
    /// of its compatibility form, and of each with its case folded, each folded and taken again until it stays. The
    /// compatibility form alone would judge a lunate sigma Ϲ as the Σ that it becomes, not as the C that it looks like;
    /// a skeleton of the folded name alone would keep a small l apart from the capital I that it reads as, since folding
    /// makes that I a small i first; and the fold after each makes the skeletons of a name in any case one, as the name
    /// is.
    /// </summary>
    public static IReadOnlyList<string> FormsOf(string name)
    {
        var compatible = icu.Value.Normalized(name, folded: false);
        string[] drawn = [name, compatible, icu.Value.Folded(name), icu.Value.Normalized(name, folded: true)];
        return [.. drawn.Select(SettledSkeleton).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>Whether any form of the one name is a form of the other.</summary>
    public static bool ReadAlike(IReadOnlyList<string> forms, IReadOnlyList<string> others) =>
        forms.Any(form => others.Contains(form, StringComparer.Ordinal));

    /// <summary>
    /// Whether every letter and digit of the name has the identifier status Allowed, and they are of one script, or of
    /// Latin and one other that is neither Cyrillic nor Greek: a name of mixed scripts could read as another, and a
    /// letter such as a Hangul filler is drawn as a blank.
    /// </summary>
    public static bool IsModeratelyRestrictive(string lettersAndDigits) =>
        icu.Value.IsModeratelyRestrictive(lettersAndDigits);

    static string SettledSkeleton(string text)
    {
        var skeleton = icu.Value.Skeleton(text);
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
