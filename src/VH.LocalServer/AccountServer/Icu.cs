using System.Runtime.InteropServices;
using System.Text;

namespace VH.LocalServer;

/// <summary>
/// The few functions of the system's ICU that tell names apart: its normal forms and case folding, the skeleton of
/// its spoof checker, which it takes from Unicode's confusables data, the checker's identifier profile and
/// restriction levels, and the names and scripts of characters. The same library
/// gives the framework its cultures, so it is on every machine that the game runs on; its exports carry the library's
/// version after their name on most Linux systems, and none on Windows and macOS.
/// </summary>
sealed unsafe class Icu
{
    /// <summary>The versions of a library that a system may bring, tried newest first.</summary>
    const int NewestVersion = 99;

    const int OldestVersion = 50;

    /// <summary>The status that a call answers when the room that it was given is too small.</summary>
    const int BufferOverflow = 15;

    /// <summary>Room beyond the text's own length for what a short text may grow to.</summary>
    const int Slack = 16;

    const int UnicodeCharName = 0;
    const int LongestCharName = 128;

    /// <summary>The checks of an identifier: its restriction level, and every character in the allowed set.</summary>
    const int RestrictionLevelCheck = 16;
    const int CharLimitCheck = 64;

    /// <summary>One script, or Latin with one other that is neither Cyrillic nor Greek (nor Cherokee).</summary>
    const int ModeratelyRestrictive = 0x40000000;

    const uint DefaultFolding = 0;

    /// <summary>The scripts of letters that every script uses, such as digits and marks: they stand with any other.</summary>
    const int CommonScript = 0;
    const int InheritedScript = 1;

    /// <summary>More scripts than any character is used in.</summary>
    const int MostScripts = 32;

    readonly delegate* unmanaged<int*, nint> nfkc;
    readonly delegate* unmanaged<int*, nint> nfkcCasefold;
    readonly delegate* unmanaged<nint, char*, int, char*, int, int*, int> normalize;
    readonly delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> skeleton;
    readonly delegate* unmanaged<int, int, byte*, int, int*, int> charName;
    readonly delegate* unmanaged<char*, int, char*, int, uint, int*, int> foldCase;
    readonly delegate* unmanaged<nint, char*, int, int*, int*, int> check;
    readonly delegate* unmanaged<int, int*, int, int*, int> scriptExtensions;
    readonly delegate* unmanaged<int, int*, int> scriptOf;
    readonly delegate* unmanaged<int, byte*> scriptName;
    readonly delegate* unmanaged<int, byte*, void> charAge;
    readonly delegate* unmanaged<nint, int, sbyte> contains;
    readonly nint checker;
    readonly nint profile;

    /// <summary>The characters whose identifier status is Allowed, which the profile keeps a copy of.</summary>
    readonly nint allowed;

    Icu(nint common, nint international, string suffix)
    {
        nint Export(nint library, string name) =>
            NativeLibrary.TryGetExport(library, name + suffix, out var address)
                ? address
                : throw new EntryPointNotFoundException($"ICU has no {name + suffix}");
        nfkc = (delegate* unmanaged<int*, nint>)Export(common, "unorm2_getNFKCInstance");
        nfkcCasefold = (delegate* unmanaged<int*, nint>)Export(common, "unorm2_getNFKCCasefoldInstance");
        normalize = (delegate* unmanaged<nint, char*, int, char*, int, int*, int>)Export(common, "unorm2_normalize");
        charName = (delegate* unmanaged<int, int, byte*, int, int*, int>)Export(common, "u_charName");
        foldCase = (delegate* unmanaged<char*, int, char*, int, uint, int*, int>)Export(common, "u_strFoldCase");
        check = (delegate* unmanaged<nint, char*, int, int*, int*, int>)Export(international, "uspoof_check");
        scriptExtensions = (delegate* unmanaged<int, int*, int, int*, int>)Export(
            common,
            "uscript_getScriptExtensions"
        );
        scriptOf = (delegate* unmanaged<int, int*, int>)Export(common, "uscript_getScript");
        scriptName = (delegate* unmanaged<int, byte*>)Export(common, "uscript_getName");
        charAge = (delegate* unmanaged<int, byte*, void>)Export(common, "u_charAge");
        contains = (delegate* unmanaged<nint, int, sbyte>)Export(common, "uset_contains");
        skeleton = (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)Export(
            international,
            "uspoof_getSkeleton"
        );
        // One checker serves the whole run: it is never changed once open, and so reads skeletons on any thread.
        var open = (delegate* unmanaged<int*, nint>)Export(international, "uspoof_open");
        var status = 0;
        checker = open(&status);
        Check(status, "uspoof_open");
        (profile, allowed) = Profile(common, international, Export, open);
    }

    /// <summary>
    /// A checker of its own for what a name may hold: the characters whose identifier status is Allowed (the recommended
    /// and the inclusion sets), moderately restrictive, and that set. Both are set up here and never changed after, as
    /// the other checker.
    /// </summary>
    static (nint Profile, nint Allowed) Profile(
        nint common,
        nint international,
        Func<nint, string, nint> export,
        delegate* unmanaged<int*, nint> open
    )
    {
        var setChecks = (delegate* unmanaged<nint, int, int*, void>)export(international, "uspoof_setChecks");
        var setLevel = (delegate* unmanaged<nint, int, void>)export(international, "uspoof_setRestrictionLevel");
        var setAllowed = (delegate* unmanaged<nint, nint, int*, void>)export(international, "uspoof_setAllowedChars");
        var recommended = (delegate* unmanaged<int*, nint>)export(international, "uspoof_getRecommendedSet");
        var inclusion = (delegate* unmanaged<int*, nint>)export(international, "uspoof_getInclusionSet");
        var openSet = (delegate* unmanaged<nint>)export(common, "uset_openEmpty");
        var addAll = (delegate* unmanaged<nint, nint, void>)export(common, "uset_addAll");
        var status = 0;
        var profile = open(&status);
        Check(status, "uspoof_open");
        setChecks(profile, RestrictionLevelCheck | CharLimitCheck, &status);
        Check(status, "uspoof_setChecks");
        setLevel(profile, ModeratelyRestrictive);
        // Kept open for the run, to tell which letter of a refused name is not Allowed; the checker keeps a copy.
        var allowed = openSet();
        addAll(allowed, recommended(&status));
        Check(status, "uspoof_getRecommendedSet");
        addAll(allowed, inclusion(&status));
        Check(status, "uspoof_getInclusionSet");
        setAllowed(profile, allowed, &status);
        Check(status, "uspoof_setAllowedChars");
        return (profile, allowed);
    }

    /// <exception cref="DllNotFoundException">The system has no ICU, or none with a spoof checker.</exception>
    public static Icu Load()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return Both("icu.dll") ?? Pair("icuuc.dll", "icuin.dll") ?? throw Missing("icu.dll");
            if (OperatingSystem.IsMacOS())
                return Both("libicucore.dylib") ?? throw Missing("libicucore.dylib");
            for (var version = NewestVersion; version >= OldestVersion; version--)
                if (Pair($"libicuuc.so.{version}", $"libicui18n.so.{version}") is { } found)
                    return found;
            throw Missing("libicuuc.so and libicui18n.so");
        }
        catch (EntryPointNotFoundException lacking)
        {
            throw new DllNotFoundException($"The system's ICU lacks what names are checked with: {lacking.Message}");
        }
    }

    static Icu? Both(string library) =>
        NativeLibrary.TryLoad(library, out var both) ? new(both, both, SuffixOf(both)) : null;

    static Icu? Pair(string common, string international) =>
        NativeLibrary.TryLoad(common, out var commonLibrary)
        && NativeLibrary.TryLoad(international, out var internationalLibrary)
            ? new(commonLibrary, internationalLibrary, SuffixOf(commonLibrary))
            : null;

    /// <summary>
    /// The version that the library's exports bear, if any: most builds name it, whatever their file's name says, and
    /// some name none.
    /// </summary>
    static string SuffixOf(nint library)
    {
        if (NativeLibrary.TryGetExport(library, "u_charName", out _))
            return "";
        for (var version = NewestVersion; version >= OldestVersion; version--)
            if (NativeLibrary.TryGetExport(library, $"u_charName_{version}", out _))
                return $"_{version}";
        return "";
    }

    static DllNotFoundException Missing(string what) =>
        new(
            $"No ICU was found ({what}), and without it the names of accounts cannot be told apart from look-alikes: "
                + "install the system's ICU libraries and start again"
        );

    /// <summary>The compatibility form of the text, its case folded or kept.</summary>
    public string Normalized(string text, bool folded)
    {
        var status = 0;
        var form = folded ? nfkcCasefold(&status) : nfkc(&status);
        Check(status, "unorm2_getNFKCInstance");
        return Written(text, "unorm2_normalize", (source, length, target, room, status) =>
            normalize(form, source, length, target, room, status)
        );
    }

    /// <summary>The text with its case folded, and nothing else changed.</summary>
    public string Folded(string text) =>
        Written(text, "u_strFoldCase", (source, length, target, room, status) =>
            foldCase(target, room, source, length, DefaultFolding, status)
        );

    /// <summary>
    /// Whether every character of the text has the identifier status Allowed, and its scripts are one, or Latin with
    /// one other that is neither Cyrillic nor Greek.
    /// </summary>
    public bool IsModeratelyRestrictive(string text)
    {
        var status = 0;
        int failed;
        fixed (char* source = text)
            failed = check(profile, source, text.Length, null, &status);
        Check(status, "uspoof_check");
        return failed == 0;
    }

    /// <summary>Whether the character's identifier status is Allowed.</summary>
    public bool IsAllowed(int codePoint) => contains(allowed, codePoint) != 0;

    /// <summary>
    /// The scripts that the character is written in, by Unicode's names such as Latin or Cyrillic, or none for one that
    /// every script uses, such as a digit 0 to 9: a few letters serve several scripts.
    /// </summary>
    public IReadOnlyList<string> ScriptsOf(int codePoint)
    {
        var codes = stackalloc int[MostScripts];
        var status = 0;
        var count = scriptExtensions(codePoint, codes, MostScripts, &status);
        Check(status, "uscript_getScriptExtensions");
        var scripts = new List<string>(count);
        for (var index = 0; index < count; index++)
            if (codes[index] is not (CommonScript or InheritedScript))
                scripts.Add(ScriptName(codes[index]));
        return scripts;
    }

    /// <summary>The script that the character is chiefly written in, or none for one that every script uses.</summary>
    public string? MainScriptOf(int codePoint)
    {
        var status = 0;
        var code = scriptOf(codePoint, &status);
        Check(status, "uscript_getScript");
        return code is CommonScript or InheritedScript ? null : ScriptName(code);
    }

    string ScriptName(int code) => Marshal.PtrToStringAnsi((nint)scriptName(code)) ?? "";

    /// <summary>The text's skeleton: two texts that read alike have one.</summary>
    public string Skeleton(string text) =>
        Written(text, "uspoof_getSkeleton", (source, length, target, room, status) =>
            skeleton(checker, 0, source, length, target, room, status)
        );

    /// <summary>A call that writes what it makes of a text into the room that it is given, and says how long it is.</summary>
    delegate int Writing(char* source, int length, char* target, int room, int* status);

    /// <summary>What the call makes of the text, given more room for as long as it asks for more.</summary>
    static string Written(string text, string call, Writing write)
    {
        var room = text.Length * 2 + Slack;
        while (true)
        {
            var buffer = new char[room];
            var status = 0;
            int length;
            fixed (
                char* source = text,
                    target = buffer
            )
                length = write(source, text.Length, target, room, &status);
            if (Filled(buffer, length, ref room, status, call) is { } written)
                return written;
        }
    }

    /// <summary>The version of Unicode that first held the character, as 12.1.</summary>
    public Version AgeOf(int codePoint)
    {
        var version = stackalloc byte[4];
        charAge(codePoint, version);
        return new(version[0], version[1]);
    }

    /// <summary>The character's name in Unicode, or none for one that has no name.</summary>
    public string NameOf(int codePoint)
    {
        var name = stackalloc byte[LongestCharName];
        var status = 0;
        var length = charName(codePoint, UnicodeCharName, name, LongestCharName, &status);
        Check(status, "u_charName");
        return Encoding.ASCII.GetString(name, length);
    }

    /// <summary>The text that a call wrote, or none where it needs more room, as much as it said.</summary>
    static string? Filled(char[] buffer, int length, ref int room, int status, string call)
    {
        if (status == BufferOverflow && length > room)
        {
            room = length;
            return null;
        }
        Check(status, call);
        return new(buffer, 0, length);
    }

    static void Check(int status, string call)
    {
        // Above zero is a failure; below, a warning.
        if (status > 0)
            throw new InvalidOperationException($"{call} failed with ICU status {status}");
    }
}
