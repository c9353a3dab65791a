using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>The names under the skill buttons, in every language that the game speaks.</summary>
public sealed class SkillBarTests : AProvidedTest
{
    const string TitlePrefix = "skill_";
    const string DescriptionSuffix = "_desc";

    /// <summary>Wider than the cooldown's count on the button itself.</summary>
    const float SkillButtonTextWidth = 140;

    public static TheoryData<string> Languages => [.. Config.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_skill_name_fits_under_its_button_and_above_it(string language)
    {
        Speaks(language);
        var bar = new FightHeroSkillBar(_ => { });
        Scene.Current.Add(Box(bar).Size(1080, 1920).OnCanvas());
        var names = bar.GetSkillButton(0)
            .Object.GetComponentsInChildren<TamselText>(includeInactive: true)
            .Where(text => text.Object.Rect.Width > SkillButtonTextWidth)
            .ToList();
        Assert.Equal(2, names.Count);

        List<string> spilling = [];
        foreach (var key in SkillTitleKeys(language))
        {
            foreach (var name in names)
                name.TextID = key;
            HeadlessHost.Step();
            if (names.Any(name => name.Overflows))
                spilling.Add(LocaProvider.Localize(key));
        }
        Assert.Empty(spilling);
    }

    static IEnumerable<string> SkillTitleKeys(string language) =>
        BakedKeys(language).Where(key => key.StartsWith(TitlePrefix) && !key.EndsWith(DescriptionSuffix));

    static IEnumerable<string> BakedKeys(string language)
    {
        using var reader = new BinaryReader(File.OpenRead(Assets.PathOf($"lang/{language}")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            yield return reader.ReadString();
            reader.ReadString();
        }
    }
}
