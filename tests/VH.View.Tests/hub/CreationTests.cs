/*
 * Checks the name generator's word filter and the shape of the names it draws, and the sort order
 * of the character list.
 */
namespace VH.View.Tests;

public class CreationTests
{
    [Theory]
    [InlineData("balimor", true)]
    [InlineData("bralimor", true)]
    [InlineData("brandimor", false)]
    [InlineData("schalimo", false)]
    [InlineData("byndamo", false)]
    [InlineData("xalipho", false)]
    [InlineData("xalimau", true)]
    [InlineData("bassimo", false)]
    public void A_made_up_word_must_be_easy_to_say_and_harmless(string word, bool isAcceptable) =>
        Assert.Equal(isAcceptable, RandomNameGenerator.IsAcceptable(word));

    [Fact]
    public void A_random_name_is_two_capitalised_words_that_fit()
    {
        // The draw is random, so one name would prove little. The lookahead caps the whole name at
        // 16 characters, space included.
        for (var draw = 0; draw < 500; draw++)
            Assert.Matches("^(?=.{1,16}$)[A-Z][a-z]+ [A-Z][a-z]+$", RandomNameGenerator.GetRandomName());
    }

    [Fact]
    public void Characters_are_listed_guest_first_then_by_world_then_by_name()
    {
        // Written in sorted order and reversed before sorting. Zed leads despite the later world
        // and name, and Bea precedes Cal although her id is higher.
        ServerListData[] expected =
        [
            new("west", CharName: "Zed", CharIsLocal: true),
            new("east", CharName: "Bea", CharId: "3"),
            new("east", CharName: "Cal", CharId: "2"),
            new("north", CharName: "Abe", CharId: "1"),
        ];
        Assert.Equal(expected, Enumerable.Reverse(expected).Order());
    }
}
