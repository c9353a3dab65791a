namespace VH.View.Tests;

/// <summary>Whether the shop sells what is wanted, in title case as each language writes one.</summary>
public sealed class SourceListItemTests : AProvidedTest
{
    [Theory]
    [InlineData("en", false, "Not Available")]
    [InlineData("cs", true, "K dispozici")]
    [InlineData("de", false, "Nicht verfügbar")]
    [InlineData("it", false, "Non disponibile")]
    public void The_verdict_is_in_title_case_as_the_language_writes_it(string language, bool available, string verdict)
    {
        Speaks(language);
        var source = new SourceListItem(Art.Ui.Row);
        source.Setup("Trader", () => { });

        source.ShowAvailability(available);

        Assert.Equal(["Trader", verdict], source.Object.GetComponentInChildren<Label>()!.PlainText.Split('\n'));
    }
}
