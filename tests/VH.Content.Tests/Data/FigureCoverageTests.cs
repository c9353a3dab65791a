/*
 * Checks that each unit and each speaker has a file among the baked figures and portraits. File
 * names and cast names both pass through Plain, so they are compared as unit types and not as
 * spellings.
 */
using static VH.Content.Tests.SampleWorld;

namespace VH.Content.Tests;

public sealed class FigureCoverageTests
{
    /// <summary>
    /// Names are keyed without underscores and regardless of case, so a file "tutorial_grumbo"
    /// finds TutorialGrumbo. Two types that differed only in that would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<string, UnitType> Types = Enum.GetValues<UnitType>()
        .ToDictionary(type => $"{type}".Replace("_", ""), StringComparer.OrdinalIgnoreCase);

    [Theory]
    [InlineData("figures", ".json")]
    [InlineData("art/portraits", ".png")]
    public void Every_unit_and_speaker_is_drawn(string folder, string extension)
    {
        var drawn = Directory
            .GetFiles(Path.Combine(Paths.Output, folder), $"*{extension}")
            .Select(file => Plain(Path.GetFileNameWithoutExtension(file)))
            .ToHashSet();
        IEnumerable<(object Row, string Who)> cast =
        [
            .. Tables.Units.Select(unit => (unit, $"{TypeOf(unit)}")),
            .. Tables.StageDialogues.Select(line => (line, line.Speaker)),
            .. Tables.AreaIntroductions.Select(line => (line, line.Speaker)),
        ];

        AssertNone(
            from member in cast
            where !drawn.Contains(Plain(member.Who))
            select (member.Row, $"{member.Who} has nothing in {folder}.")
        );
    }

    /// <summary>A story variant shares the figure of its base unit, whichever of the two the file is named after.</summary>
    static string Plain(string name) => $"{Types.GetValueOrDefault(name.Replace("_", "")).RemapSpecialTypes()}";
}
