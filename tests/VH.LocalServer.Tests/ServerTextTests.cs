/*
 * Sends typed texts through ServerText.Escape and reads them back with the game's own
 * StringExtensions.Parse, since the two must stay exact inverses for all but carriage returns.
 */
using CsCheck;

namespace VH.LocalServer.Tests;

/// <summary>What players type reaches other clients as typed, and never as markup.</summary>
public sealed class ServerTextTests
{
    [Theory]
    [InlineData("$")]
    [InlineData("$s and $P20")]
    [InlineData("a/b")]
    [InlineData("<size=99>big</size>")]
    [InlineData("two\nlines")]
    [InlineData("&lt; &gt; &amp;")]
    [InlineData("100%20 off, 5%21")]
    [InlineData("</link> <link=x>")]
    [InlineData("%%25%2")]
    public void A_typed_text_reads_back_as_it_was_typed(string typed)
    {
        var sent = ServerText.Escape(typed);
        // Reading back correctly is not enough: an escape that changed nothing could pass that
        // check and still let a tag through.
        Assert.DoesNotContain('<', sent);
        Assert.Equal(typed, Core.StringExtensions.Parse(sent));
    }

    /// <summary>
    /// The alphabet is made of the escape signs and the letters and digits that can follow them, so
    /// random strings of up to 24 characters often form something that looks like an escape code
    /// already.
    /// </summary>
    [Fact]
    public void Any_mix_of_the_escaped_characters_reads_back_as_typed() =>
        Gen.String[Gen.Char["$%&<>:;|/,\"\nPcSpsCqb+20134ECltg;/link "], 0, 24]
            .Sample(typed => Assert.Equal(typed, Core.StringExtensions.Parse(ServerText.Escape(typed))));

    [Fact]
    public void A_carriage_return_is_dropped_so_that_lines_end_alike() =>
        Assert.Equal("a\nb", Core.StringExtensions.Parse(ServerText.Escape("a\r\nb")));
}
