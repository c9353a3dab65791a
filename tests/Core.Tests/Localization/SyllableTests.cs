namespace Core.Tests;

public class SyllableTests
{
    /// <summary>Every place at which the word may break, each shown as a hyphen.</summary>
    [Theory]
    [InlineData("hu", "Zsákbamacska", "Zsák-ba-macs-ka")]
    [InlineData("hu", "Szemmelverés", "Szem-mel-ve-rés")]
    [InlineData("hu", "Koponyahasító", "Ko-po-nya-ha-sí-tó")]
    [InlineData("es", "Buscacorazones", "Bus-ca-co-ra-zo-nes")]
    [InlineData("es", "Calentamiento", "Ca-len-ta-mien-to")]
    [InlineData("es", "Desarrollo", "De-sa-rro-llo")]
    [InlineData("es", "Hablador", "Ha-bla-dor")]
    [InlineData("it", "Riscaldamento", "Ri-scal-da-men-to")]
    [InlineData("fr", "Enchevêtrement", "En-che-vê-tre-ment")]
    [InlineData("de", "Schädelspalter", "Schä-del-spal-ter")]
    [InlineData("de", "Zündholzhieb", "Zünd-holz-hieb")]
    [InlineData("de", "Geschmolzenes", "Ge-schmol-ze-nes")]
    [InlineData("pl", "Przeszywacz", "Prze-szy-wacz")]
    [InlineData("cs", "Bouřlivák", "Bouř-li-vák")]
    [InlineData("en", "Thunderclap", "Thun-der-clap")]
    // Two letters stay on each side, and what is no letter is never broken beside.
    [InlineData("en", "Ahead", "Ahead")]
    [InlineData("en", "Bear's", "Bear's")]
    // A language that the rule does not know still breaks between its syllables, as the vowels mark them.
    [InlineData("xx", "Lanternguard", "Lan-tern-guard")]
    public void A_word_breaks_between_its_syllables(string language, string word, string broken)
    {
        var shown = string.Concat(
            word.Select((letter, place) => (Syllables.MayBreak(language, word, place) ? "-" : "") + letter)
        );
        Assert.Equal(broken, shown);
    }
}
