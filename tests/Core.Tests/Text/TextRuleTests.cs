/*
 * Collects the small text rules that need no scene: decoding server escapes, wrapping numbers,
 * judging mail addresses and passwords, and formatting sizes, lists and durations. Each test feeds
 * a static helper or extension method and compares its result, so the rows of data are the
 * specification.
 */
namespace Core.Tests;

public class TextRuleTests
{
    /// <summary>
    /// Order matters: "$P" first turns into "%", so "a$P20b" becomes "a%20b" and then "a b". A
    /// closing link tag is dropped while the opening one stays.
    /// </summary>
    [Theory]
    [InlineData("50$P$c$S$p$s$+$C$q", "50%:;|/&,\"")]
    [InlineData("a$P20b%21$b", "a b!\n")]
    [InlineData("&lt;link=x&gt;here&lt;/link&gt;", "<link=x>here")]
    [InlineData(null, "")]
    public void Server_escapes_are_decoded_in_their_order(string? sent, string shown) =>
        Assert.Equal(shown, sent.Parse());

    /// <summary>
    /// Both ends belong to the range. For 7 in 2 to 4 with -31: 7 - 31 = -24, which lies 26 below
    /// the start; adding nine rounds of 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5, 1, 1)]
    [InlineData(1, 1, 5, -1, 5)]
    [InlineData(7, 2, 4, -31, 3)]
    public void Cycling_wraps_into_the_range(int value, int start, int end, int offset, int result) =>
        Assert.Equal(result, value.Cycle(start, end, offset));

    /// <summary>
    /// Double dots pass only inside a quoted local part, and the last part of the domain needs more
    /// than one letter.
    /// </summary>
    [Theory]
    [InlineData("a@b.co", true)]
    [InlineData("\"a..b\"@b.co", true)]
    [InlineData("a@b.c", false)]
    [InlineData("a@.bc", false)]
    [InlineData("a@-b.co", false)]
    [InlineData("a..b@b.co", false)]
    [InlineData("a.@b.co", false)]
    [InlineData("a\"b@b.co", false)]
    [InlineData("a@b@c.co", false)]
    [InlineData("a b@c.co", false)]
    [InlineData("@b.co", false)]
    [InlineData("a@", false)]
    public void Mail_addresses_are_judged_by_their_form(string mail, bool valid) =>
        Assert.Equal(valid, MailValidator.IsValidMail(mail));

    /// <summary>
    /// Eight characters are enough and seven are not; letters with umlauts count towards both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("Äöü!!!!1", true)]
    [InlineData("Abcdef1", false)]
    [InlineData("Abcdefgh", false)]
    [InlineData("ABCDEFG1", false)]
    [InlineData("abcdefg1", false)]
    public void A_safe_password_is_long_and_has_a_digit_and_both_cases(string password, bool safe) =>
        Assert.Equal(safe, PasswordTools.IsSafePassword(password));

    [Fact]
    public void Generated_passwords_are_letters_and_digits_and_differ()
    {
        Assert.Matches("^[0-9A-Za-z]{20}$", PasswordTools.GeneratePassword(20));
        Assert.NotEqual(PasswordTools.GeneratePassword(20), PasswordTools.GeneratePassword(20));
    }

    /// <summary>
    /// 1,048,575 bytes are just short of 1024 kb and must not be rounded up to it.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 b")]
    [InlineData(1024, "1 kb")]
    [InlineData(1_048_575, "1023 kb")]
    [InlineData(1_048_576, "1 mb")]
    public void File_sizes_round_down(long bytes, string text) => Assert.Equal(text, bytes.ToFileSize());

    [Fact]
    public void Number_lists_skip_what_is_not_a_number() =>
        Assert.Equal("3;-7", StringUtils.Join(StringUtils.ToIntList("3,,x,-7"), ';'));

    /// <summary>
    /// Milliseconds are cut, not rounded: 1234.56 becomes 1234.
    /// </summary>
    [Theory]
    [InlineData(1.23456, "1.23 sec, 1234 ms")]
    [InlineData(1234.5, "1,234.50 sec, 1234500 ms")]
    public void Durations_show_seconds_and_milliseconds(double seconds, string text) =>
        Assert.Equal(text, TimeDebug.GetDurationString(seconds));
}
