using VH.View;

namespace VH.View.Tests;

public sealed class GuildSigilTests
{
    [Theory]
    [InlineData(CoatOfArmsData.Frame, 3, 3)]
    [InlineData(CoatOfArmsData.Frame, 4, 0)]
    [InlineData(CoatOfArmsData.Palette, 99, 0)]
    [InlineData(CoatOfArmsData.CenterIcon, -1, 0)]
    public void An_id_beyond_its_list_draws_the_first_element(int part, int id, int drawn)
    {
        Assert.Equal(drawn, GuildSigilParts.Within(part, id));
        Assert.Equal(
            GuildSigilParts.Palettes[0],
            GuildSigilParts.Palette(GuildSigilParts.Counts[CoatOfArmsData.Palette])
        );
        Assert.Equal("sigil/center_0", GuildSigilParts.Center(-1).Key);
    }
}
