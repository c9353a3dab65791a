/*
 * Pins down how rich text from chat-like sources is cleaned and how addresses in it become
 * clickable. TagStripper is checked alone first, then LinkCreator, whose expected results show
 * tags being dropped as well as links being added. Addresses that do not qualify must come back
 * unchanged, and long ones go through an index that GetIndexedLink resolves.
 */
namespace Core.Tests;

public class LinkTests
{
    /// <summary>
    /// Removing one tag can join the pieces around it into a new one: "&lt;&lt;b&gt;link=..."
    /// becomes a link tag once "&lt;b&gt;" is gone, so a single pass would leave it behind.
    /// </summary>
    [Theory]
    [InlineData("<color=#f00>a</COLOR><b>b</b><br><#fff>c", "ab<br>c")]
    [InlineData("1 < b > 2 <", "1 < b > 2 <")]
    [InlineData("<<b>link=\"url:X\">click", "click")]
    [InlineData("<<<b>b>size=900>huge", "huge")]
    public void Formatting_is_stripped_until_none_is_left(string text, string stripped) =>
        Assert.Equal(stripped, TagStripper.StripBadTags(text));

    /// <summary>
    /// The linktamsel, linkextern and linkworld wrappers are honoured here with trusted set. A
    /// carriage return or tab inside a tag must not hide it from the stripping.
    /// </summary>
    [Theory]
    [InlineData("See  www.a.org, ok", false, "See  <link=\"urlc:https://www.a.org\"><u>www.a.org,</u></link> ok")]
    [InlineData("a\r\n<me@a.org>", true, "a\n<link=\"urlc:mailto:me@a.org\"><u><lt>me@a.org></u></link>")]
    [InlineData("a<br>http://a.org", false, "a<br><link=\"urlc:http://a.org\"><u>http://a.org</u></link>")]
    [InlineData(
        "<linktamsel>https://a.org</linktamsel>",
        true,
        "<link=\"url:https://a.org\"><u>https://a.org</u></link>"
    )]
    [InlineData(
        "<linkextern>https://a.org</linkextern>",
        true,
        "<link=\"urlc:https://a.org\"><u>https://a.org</u></link>"
    )]
    [InlineData("<linkworld>https://a.org</linkworld>", true, "<link=\"server\"><u>https://a.org</u></link>")]
    [InlineData("<li\rnk=\"url:X\">a\nb", false, "a\nb")]
    [InlineData("<size\t=900>a@", false, "a@")]
    public void Addresses_become_links_and_nothing_else_does(string text, bool trusted, string linked) =>
        Assert.Equal(linked, LinkCreator.MakeLinksClickable(text, trusted));

    /// <summary>
    /// The same wrapped address that links when trusted stays as typed when it is not, or when its
    /// closing tag is missing.
    /// </summary>
    [Theory]
    [InlineData("<linktamsel>https://a.org</linktamsel>", false)]
    [InlineData("<linktamsel>https://a.org", true)]
    [InlineData("http://a^b", false)]
    [InlineData("me@a.org\">x", false)]
    [InlineData("https://a.org/\"x", false)]
    public void Doubtful_addresses_stay_plain(string text, bool trusted) =>
        Assert.Equal(text, LinkCreator.MakeLinksClickable(text, trusted));

    [Fact]
    public void A_long_address_is_linked_by_a_number_that_it_keeps()
    {
        var address = "https://a.org/".PadRight(51, 'x');

        var link = LinkCreator.MakeLinksClickable(address, trustSource: false);

        Assert.Equal(link, LinkCreator.MakeLinksClickable(address, trustSource: false));
        // The number stands between the prefix and the next quote.
        Assert.Equal(
            address,
            LinkCreator.GetIndexedLink(link[LinkCreator.StartTagIndexConfirm.Length..].Split('"')[0])
        );
        Assert.All(["-1", "999", "x"], index => Assert.Equal("", LinkCreator.GetIndexedLink(index)));
    }
}
