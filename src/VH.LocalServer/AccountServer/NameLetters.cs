namespace VH.LocalServer;

/// <summary>
/// Which letter of a name breaks the rule of its letters, for the refusal to name it: the first that a name may not hold
/// (<see cref="MayHold"/>), or else the first of a script that does not go with the others. Of scripts that do not go
/// together, the letters of the fewer are named, as the player most likely typed the others on purpose: in
/// "Racer Аlpha", the Cyrillic А among nine Latin letters.
/// </summary>
static class NameLetters
{
    const string Latin = "Latin";

    /// <summary>
    /// The scripts whose letters the game draws as they are typed, each on its own and one beside the other from left
    /// to right. The letters of scripts that join or reorder them, or that are written from right to left, are no
    /// letters of a name: the game's texts do not shape them, and a name is read as it was typed wherever it is shown.
    /// </summary>
    public static readonly IReadOnlySet<string> Drawn = new HashSet<string>([
        Latin,
        "Greek",
        "Cyrillic",
        "Armenian",
        "Georgian",
        "Ethiopic",
        "Han",
        "Hiragana",
        "Katakana",
        "Bopomofo",
        "Hangul",
    ]);

    /// <summary>
    /// The letters that the faces of the game draw: those that Unicode gave the first plane of its characters by this
    /// version. Later ones, and the rare ideographs of the further planes, have no face to draw them yet.
    /// </summary>
    static readonly Version DrawnUpTo = new(12, 1);

    const int FirstPlaneEnd = 0xFFFF;

    /// <summary>Latin goes with any one other script but these, whose letters read as Latin ones.</summary>
    static readonly HashSet<string> NotWithLatin = ["Cyrillic", "Greek", "Cherokee"];

    /// <summary>The scripts that a language writes together, and which go with Latin as one.</summary>
    static readonly string[][] WrittenTogether =
    [
        [Latin, "Han", "Hiragana", "Katakana"],
        [Latin, "Han", "Bopomofo"],
        [Latin, "Han", "Hangul"],
    ];

    /// <summary>What in the letters and digits of a name breaks their rule, or none when they keep it.</summary>
    public static (NameFault Fault, string Letter, string Script, string Among)? BreachOf(string lettersAndDigits)
    {
        var icu = LookAlikes.Icu;
        foreach (var letter in lettersAndDigits.EnumerateRunes())
            if (!MayHold(letter.Value))
                return (NameFault.LETTER, letter.ToString(), "", "");
        if (LookAlikes.IsModeratelyRestrictive(lettersAndDigits))
            return null;

        // Digits 0 to 9 and the like go with every script.
        var written = lettersAndDigits
            .EnumerateRunes()
            .Select(letter =>
                (Letter: letter, Scripts: icu.ScriptsOf(letter.Value), Main: icu.MainScriptOf(letter.Value))
            )
            .Where(letter => letter.Scripts.Count > 0)
            .ToList();
        // A letter is named by its own script; one that several scripts share, such as a Bengali digit, which Chakma
        // writes too, goes with any of them, but names none that the name does not write otherwise.
        var present = written.SelectMany(letter => NamedScripts(letter.Main, letter.Scripts)).Distinct().ToList();
        IEnumerable<string[]> candidates =
        [
            .. present.Select(script => new[] { script }),
            .. present.Where(script => !NotWithLatin.Contains(script)).Select(script => new[] { Latin, script }),
            .. WrittenTogether,
        ];
        var kept = candidates
            .Select(scripts =>
                (Scripts: scripts, Covered: written.FindAll(letter => letter.Scripts.Any(scripts.Contains)))
            )
            .OrderByDescending(candidate => candidate.Covered.Count)
            .ThenByDescending(candidate => candidate.Scripts.Contains(Latin))
            .ThenBy(candidate => candidate.Covered.Count == 0 ? int.MaxValue : written.IndexOf(candidate.Covered[0]))
            .First();
        var odd = written.FindIndex(letter => !letter.Scripts.Any(kept.Scripts.Contains));
        if (odd < 0)
            return (NameFault.SCRIPTS, "", "", "");
        var among = kept
            .Covered.Select(letter => NamedScripts(letter.Main, letter.Scripts).FirstOrDefault(kept.Scripts.Contains))
            .OfType<string>()
            .CountBy(script => script)
            .OrderByDescending(count => count.Value)
            .First()
            .Key;
        var breaking = written[odd];
        return (NameFault.SCRIPTS, breaking.Letter.ToString(), NamedScripts(breaking.Main, breaking.Scripts)[0], among);
    }

    /// <summary>
    /// Whether a name may hold the letter or digit: its identifier status is Allowed, and it is one that the game draws,
    /// of a script in <see cref="Drawn"/> or of none, such as a digit 0 to 9.
    /// </summary>
    public static bool MayHold(int codePoint)
    {
        var icu = LookAlikes.Icu;
        return icu.IsAllowed(codePoint)
            && codePoint <= FirstPlaneEnd
            && icu.AgeOf(codePoint) <= DrawnUpTo
            && icu.ScriptsOf(codePoint) is var scripts
            && (scripts.Count == 0 || scripts.Any(Drawn.Contains));
    }

    /// <summary>The scripts that a letter may be named by: its own, or those that it serves where it has none.</summary>
    public static IReadOnlyList<string> NamedScripts(string? main, IReadOnlyList<string> scripts) =>
        main is null ? scripts : [main];
}
