/*
 * Checks that a resolution label is read from its first word, which must be two positive numbers
 * joined by x. Anything else gives null, written as 0, 0 in the rows.
 */
namespace VH.View.Tests;

public sealed class FightSceneDebugBarTests
{
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("540x960 half", 540, 960)]
    [InlineData("x1080 wide", 0, 0)]
    [InlineData("1920 x 1080", 0, 0)]
    [InlineData("1920x1080x2", 0, 0)]
    [InlineData("wide", 0, 0)]
    [InlineData("-5x10", 0, 0)]
    [InlineData("0x10", 0, 0)]
    public void A_resolution_label_gives_a_size_only_when_it_begins_with_two_numbers_around_x(
        string label,
        int width,
        int height
    ) => Assert.Equal(width > 0 ? (width, height) : null, FightSceneDebugBar.ParseResolution(label));
}
