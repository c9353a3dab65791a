namespace Core;

/// <summary>
/// Where a word of one of the game's languages may break at a line's end, with a hyphen: between syllables, as its
/// vowels mark them. Of the consonants between two vowels the last begins the next syllable, or the last two or three
/// where the language starts a syllable so (a consonant with l or r, as in "ha-bla"), and the letters that spell one
/// sound ("sz", "ch", "ny") stay together. Two vowels side by side stay together, and each part keeps two letters at
/// least. It knows no compound words, so it breaks them by their syllables too.
/// </summary>
public static class Syllables
{
    /// <summary>The fewest letters on either side of a break.</summary>
    const int LeastPart = 2;

    /// <summary>A longer run of characters is no word of a language, and is not broken by this rule.</summary>
    const int LongestWord = 64;

    const string Vowels = "aeiouyáàâäãåæéèêëěíìîïóòôöõőøœúùûüűůýÿąę";

    /// <summary>A consonant and l or r, which start a syllable together in many languages.</summary>
    static readonly string[] WithLiquid =
    [
        "bl",
        "br",
        "cl",
        "cr",
        "dr",
        "fl",
        "fr",
        "gl",
        "gr",
        "kl",
        "kr",
        "pl",
        "pr",
        "tr",
        "vr",
    ];

    static readonly Dictionary<string, Language> Languages = new()
    {
        ["en"] = new(["ch", "sh", "th", "ph", "wh", "qu"], WithLiquid),
        // A joined word's second part so often starts with sp or st that a break before them reads best.
        ["de"] = new(
            ["sch", "ch", "ck", "ph", "qu"],
            ["sp", "st", "spr", "str", "schl", "schm", "schn", "schr", "schw"]
        ),
        ["cs"] = new(["ch"], WithLiquid),
        ["pl"] = new(["ch", "cz", "dz", "dź", "dż", "rz", "sz"], []),
        // Italian starts a syllable with s and the consonants after it: "ri-scal-da".
        ["it"] = new(
            ["ch", "gh", "gl", "gn", "qu"],
            [.. WithLiquid, "sb", "sc", "sd", "sf", "sg", "sl", "sm", "sn", "sp", "sq", "st", "sv", "scr", "spr", "str"]
        ),
        ["es"] = new(["ch", "ll", "rr", "qu"], WithLiquid),
        ["fr"] = new(["ch", "ph", "th", "gn", "qu"], WithLiquid),
        ["hu"] = new(["dzs", "cs", "dz", "gy", "ly", "ny", "sz", "ty", "zs"], []),
    };

    static readonly Language Unknown = new([], []);

    /// <summary>Whether the word may break before its character at <paramref name="place"/>.</summary>
    public static bool MayBreak(string language, ReadOnlySpan<char> word, int place)
    {
        if (place < LeastPart || word.Length - place < LeastPart || word.Length > LongestWord)
            return false;
        var rules = Languages.GetValueOrDefault(language, Unknown);
        Span<Letter> letters = stackalloc Letter[word.Length];
        letters = letters[..rules.Spell(word, letters)];

        var next = IndexOf(letters, place);
        if (next < 1 || letters[next].Kind != Kind.Consonant || letters[next - 1].Kind == Kind.Other)
            return false;
        var (first, end) = (next, next + 1);
        while (first > 0 && letters[first - 1].Kind == Kind.Consonant)
            first--;
        while (end < letters.Length && letters[end].Kind == Kind.Consonant)
            end++;
        if (
            first == 0
            || letters[first - 1].Kind != Kind.Vowel
            || end == letters.Length
            || letters[end].Kind != Kind.Vowel
        )
            return false;
        return next == rules.SyllableStart(word, letters, first, end);
    }

    enum Kind : byte
    {
        Vowel,
        Consonant,
        Other,
    }

    /// <summary>A letter as a reader hears it: one character, or the few that spell one sound.</summary>
    readonly record struct Letter(int Start, int Length, Kind Kind);

    /// <summary>The letter that starts at a character, or -1 where that lies inside one.</summary>
    static int IndexOf(ReadOnlySpan<Letter> letters, int start)
    {
        for (var i = 0; i < letters.Length; i++)
            if (letters[i].Start == start)
                return i;
        return -1;
    }

    /// <param name="Sounds">Letters written with more than one character, the longest first.</param>
    /// <param name="Onsets">The runs of consonants that begin a syllable together.</param>
    sealed record Language(string[] Sounds, string[] Onsets)
    {
        public int Spell(ReadOnlySpan<char> word, Span<Letter> letters)
        {
            var count = 0;
            for (var start = 0; start < word.Length; start += letters[count++].Length)
                letters[count] = LetterAt(word, start);
            return count;
        }

        /// <summary>Where the next syllable begins among the consonants from first up to end.</summary>
        public int SyllableStart(ReadOnlySpan<char> word, ReadOnlySpan<Letter> letters, int first, int end)
        {
            for (var start = first; start < end - 1; start++)
            {
                var run = word[letters[start].Start..(letters[end - 1].Start + letters[end - 1].Length)];
                foreach (var onset in Onsets)
                    if (run.Equals(onset, StringComparison.OrdinalIgnoreCase))
                        return start;
            }
            return end - 1;
        }

        Letter LetterAt(ReadOnlySpan<char> word, int start)
        {
            foreach (var sound in Sounds)
                if (word[start..].StartsWith(sound, StringComparison.OrdinalIgnoreCase))
                    return new(start, sound.Length, Kind.Consonant);
            var character = char.ToLowerInvariant(word[start]);
            var kind =
                Vowels.Contains(character) ? Kind.Vowel
                : char.IsLetter(character) ? Kind.Consonant
                : Kind.Other;
            return new(start, 1, kind);
        }
    }
}
