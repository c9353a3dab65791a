/*
 * Checks StringFast, a reusable text buffer: how it formats floats, replaces text in place and
 * hands out its string.
 */
namespace Core.Tests;

public class StringFastTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-0.00125f, "-0.00125")]
    [InlineData(1234.5678f, "1234.568")]
    [InlineData(60f, "60")]
    [InlineData(0.99999994f, "0.9999999")]
    [InlineData(2000000f, "2000000")]
    [InlineData(float.NaN, "NaN")]
    public void Floats_get_seven_significant_digits(float value, string text) =>
        Assert.Equal(text, new StringFast(1).Append(value).ToString());

    /// <summary>
    /// A value that contains the pattern, such as "%1!" for "%1", must not be searched again, or
    /// the replacing would never end. Null removes the match.
    /// </summary>
    [Theory]
    [InlineData("%1 and %1", "%1!", "%1! and %1!")]
    [InlineData("100%", "x", "100%")]
    [InlineData("a%1b", null, "ab")]
    [InlineData("%1", "", "")]
    public void Replace_rewrites_each_match_once(string text, string? value, string result)
    {
        var buffer = new StringFast(2);
        // The longer text comes first so that leftovers of it would show after the shorter one is
        // set.
        buffer.Set("1111111111");
        buffer.Set(text);

        Assert.Equal(result, buffer.Replace("%1", value).ToString());
    }

    [Fact]
    public void An_unchanged_text_comes_back_as_the_same_object()
    {
        const string text = "Adventure";
        var buffer = new StringFast(2);
        buffer.Set(text);

        // Appending nothing and replacing without a match must not cost a new string.
        Assert.Same(text, buffer.Append("").Replace("%1", "x").ToString());
        Assert.Equal("", buffer.Clear().ToString());
    }
}
