/*
 * Checks how MailboxUtils turns a letter's raw content into a banner file name, a shown text and a
 * date. The cases hand it encoded strings and compare whole results, so they also pin down which
 * inputs are refused. The date test needs the provided engine, because the language is chosen
 * through it.
 */
using System.Globalization;

namespace VH.View.Tests;

public sealed class MailboxUtilsTests : AProvidedTest
{
    /// <summary>
    /// A name that could lead out of its folder or carry a query, a fragment or a percent code
    /// gives null, as do an empty name and a content without a link. The second case shows that the
    /// tag is matched whatever its letter case.
    /// </summary>
    [Theory]
    [InlineData("<link=image$cguild_halls.png><$slink>News", "guild_halls.png")]
    [InlineData("<LINK=IMAGE$cbanner.png><$SLINK>", "banner.png")]
    [InlineData("<link=image$c..$sx><$slink>", null)]
    [InlineData("<link=image$c../x><$slink>", null)]
    [InlineData("<link=image$c..><$slink>", null)]
    [InlineData("<link=image$ca\\b.png><$slink>", null)]
    [InlineData("<link=image$cb.png?size=9><$slink>", null)]
    [InlineData("<link=image$cb.png#top><$slink>", null)]
    [InlineData("<link=image$c%2e%2e><$slink>", null)]
    [InlineData("<link=image$c><$slink>", null)]
    [InlineData("No picture at all", null)]
    public void Only_a_plain_file_name_becomes_a_banner(string content, string? name) =>
        Assert.Equal(name, MailboxUtils.ImageName(content));

    /// <summary>
    /// The key ends at the first comma, and a comma inside a value travels as $C, so "Oak$C Ash"
    /// stays one value. Entities are decoded in both modes; for a label with tags the resulting
    /// "&lt;" is then written as &lt;lt&gt;, so a guild's name cannot start a tag.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("mail_welcome_title", true, "Welcome to Vellhold")]
    [InlineData("mail_guild_invite_text,Oak$C Ash", true, "The guild Oak, Ash would like you to join them.")]
    [InlineData("mail_guild_invite_text,&lt;b&gt;Oak", false, "The guild <b>Oak would like you to join them.")]
    [InlineData("mail_guild_invite_text,&lt;b&gt;Oak", true, "The guild <lt>b>Oak would like you to join them.")]
    public void A_keyed_text_keeps_each_value_whole_and_escapes_it_for_a_label_with_tags(
        string content,
        bool forTags,
        string shown
    ) => Assert.Equal(shown, MailboxUtils.GetMailText(content, forTags));

    // Midday, so that the day is the same in every time zone that a test machine may be set to.
    const int TenthOfJuneAtNoon = 1_781_092_800;

    /// <summary>
    /// The first case tells the two settings apart: en-US would write 6/10/2026, while the expected
    /// text puts the day first.
    /// </summary>
    [Theory]
    [InlineData("en", "en-US", "10/06/2026")]
    [InlineData("de", "en-US", "10.06.2026")]
    [InlineData("hu", "fr-FR", "2026.06.10.")]
    public void A_letter_is_dated_in_the_players_language_whatever_the_computer_speaks(
        string language,
        string computer,
        string shown
    )
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(computer);
        Speaks(language);
        var letter = RootTable.Of(new MailboxMessageT { Id = 1, CreatedTs = TenthOfJuneAtNoon }, MailboxMessage.Pack);

        Assert.Equal(shown, MailboxUtils.DateOf(letter));
    }
}
