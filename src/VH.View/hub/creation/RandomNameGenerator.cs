/*
 * Makes names by drawing at random and throwing away what breaks a rule. GetRandomName joins two
 * words from GetName, each put together from three syllables whose parts Pick draws from the
 * tables. Until repeats a draw until its test passes, once for each word and once for the length
 * of the whole. The tables and the tests are in lower case, and the capital is added last.
 */
namespace VH.View;

/// <summary>Makes up fantasy names that can be pronounced. An entry that a table lists twice is twice as likely.</summary>
public static class RandomNameGenerator
{
    public const int MaxLength = 16;

    const string Vowels = "aeiou";

    static readonly string[] BadWords = ["kkk", "ass", "sex", "fag", "nig", "cum", "dick", "cock", "kunt"];
    static readonly string[] SpecialPairs = ["au", "eu", "ei", "qu", "ph", "pp"];
    /// <summary>
    /// The leading comma makes an empty entry, so a word can begin with its vowel. The same holds
    /// for MiddleOnsets, and in Endings it lets a word end on a vowel.
    /// </summary>
    static readonly string[] FirstOnsets = Table(
        ",b,c,d,f,g,h,j,k,l,m,n,p,qu,s,t,v,w,x,y,z,th,ph,ch,sch,au,eu,br,gn,kr,kl,pr,st,sp"
    );
    static readonly string[] FirstVowels = Table("a,e,i,o,u,y");
    static readonly string[] VowelsAfterQu = Table("a,e,i,o");
    static readonly string[] VowelsAfterY = Table("a,e,i,o,u");
    static readonly string[] MiddleOnsets = Table(
        ",b,r,d,k,l,m,n,p,rd,r,st,v,w,x,ck,l,m,n,pp,lp,mp,r,rp,lt,ls,rk,nt,nd,x,tz,ss"
    );
    static readonly string[] MiddleVowels = Table("a,e,i,o,y,au,eu,u");
    static readonly string[] LastOnsets = Table("b,ch,chr,d,ph,g,k,l,m,r,st");
    static readonly string[] LastVowels = Table("a,e,i,o,y,i,o,u");
    static readonly string[] Endings = Table(",ck,d,k,n,r,s,st,x,tz");

    /// <summary>Two words, which together fit into a character's name.</summary>
    public static string GetRandomName() => Until(() => $"{GetName()} {GetName()}", name => name.Length <= MaxLength);

    /// <summary>
    /// "ba", "ndo" and "ras" give "Bandoras". The shortest word has four letters (one, one and
    /// two), so word[0] exists and two words can fit into 16 characters.
    /// </summary>
    public static string GetName()
    {
        var word = Until(() => GetRandomSyllable(1) + GetRandomSyllable(2) + GetRandomSyllable(3), IsAcceptable);
        return char.ToUpperInvariant(word[0]) + word[1..];
    }

    public static string GetRandomSyllable(int place) =>
        place switch
        {
            1 => WithVowel(Pick(FirstOnsets)),
            2 => Pick(MiddleOnsets) + Pick(MiddleVowels),
            3 => Pick(LastOnsets) + Pick(LastVowels) + Pick(Endings),
            _ => "",
        };

    /// <summary>
    /// Compares case-sensitively with lower-case entries, so it must run before the first letter is
    /// raised.
    /// </summary>
    public static bool ContainsBadWord(string s) => BadWords.Any(s.Contains);

    /// <summary>Whether a lower-case word has at most one odd spelling and one meeting of consonants, and gives no offence.</summary>
    public static bool IsAcceptable(string word) =>
        CountSpecials(word) <= 1 && CountClusters(word) <= 1 && !ContainsBadWord(word);

    /// <summary>
    /// "au" and "eu" already are vowels and get none. "qu" and "y" draw from shorter tables, which
    /// rule out "quu" and "yy".
    /// </summary>
    static string WithVowel(string onset) =>
        onset switch
        {
            "au" or "eu" => onset,
            "qu" => onset + Pick(VowelsAfterQu),
            "y" => onset + Pick(VowelsAfterY),
            _ => onset + Pick(FirstVowels),
        };

    /// <summary>
    /// Each "x" or "y" counts, and so does each special pair: "phaxeba" has "ph" and "x", makes 2
    /// and is refused. Math.Max keeps the count for Range from going negative on words of fewer
    /// than two letters.
    /// </summary>
    static int CountSpecials(string word) =>
        word.Count(letter => letter is 'x' or 'y')
        + Enumerable
            .Range(0, Math.Max(0, word.Length - 2))
            .Count(start => SpecialPairs.Contains(word.Substring(start, 2)));

    // A "y" neither joins nor parts the consonants about it.
    static int CountClusters(string word)
    {
        // Counts neighbouring pairs, so three consonants in a row make two: "str" counts 2, "nd"
        // counts 1. With "y" taken out, "ryb" counts like "rb".
        var letters = word.Replace("y", "");
        return letters
            .Zip(letters.Skip(1))
            .Count(pair => !Vowels.Contains(pair.First) && !Vowels.Contains(pair.Second));
    }

    /// <summary>
    /// Has no limit on tries, so the test must be one that the maker can pass.
    /// </summary>
    static string Until(Func<string> make, Predicate<string> isGood)
    {
        var candidate = make();
        while (!isGood(candidate))
            candidate = make();
        return candidate;
    }

    static string[] Table(string entries) => entries.Split(',');

    static string Pick(string[] table) => table[SharedRandom.Range(0, table.Length)];
}
