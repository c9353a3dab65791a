using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>The card of all the heroes of a draw of several.</summary>
public sealed class GachaResultTests : AProvidedTest
{
    public static TheoryData<string> Languages => [.. Config.Languages];

    /// <summary>A ribbon sets its title at one size, as the ribbons of the other pages do, however a language words it.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_stands_at_its_full_size_in_its_ribbon(string language)
    {
        Speaks(language);
        var result = new GachaResult();
        Scene.Current.Add(Box(result).Size(1080, 1920).OnCanvas());
        HeadlessHost.Step();

        var title = result
            .Object.GetComponentsInChildren<TamselText>()
            .Single(text => text.TextID == "gacha_result_title");
        Assert.Equal((title.Text, title.FontSize), (title.Text, title.ShownFontSize));
    }
}
