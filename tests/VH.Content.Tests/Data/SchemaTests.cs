using Google.FlatBuffers;

namespace VH.Content.Tests;

public sealed class SchemaTests
{
    // Written out by hand: a reader and a writer made from one wrong schema would still agree with each other.
    [Fact]
    public void A_message_from_another_writer_is_read_field_by_field()
    {
        byte[][] lines =
        [
            [16, 0, 0, 0], // where the root table is
            [12, 0, 20, 0, 4, 0, 8, 0, 16, 0, 12, 0], // its vtable: two sizes, then fields 0 to 3
            [12, 0, 0, 0], // the table, pointing back at its vtable
            [0x39, 0x30, 0, 0], // fight_seed
            [12, 0, 0, 0], // encounter
            [77, 0, 0, 0], // id
            [200, 0xFF, 0xFF, 0xFF], // max_turns, and padding that a wider read would pick up
            [1, 0, 0, 0, 12, 0, 0, 0], // one wave
            [6, 0, 8, 0, 4, 0, 0, 0], // the wave's vtable
            [8, 0, 0, 0, 4, 0, 0, 0], // the wave
            [2, 0, 0, 0, 91, 0, 0, 0, 0xEF, 3, 0, 0], // its two enemies
        ];

        var start = StageStart.GetRootAsStageStart(new ByteBuffer([.. lines.SelectMany(line => line)])).UnPack();

        Assert.Equal((12345, 77, 200), (start.FightSeed, start.Id, start.MaxTurns));
        Assert.Equal([91, 1007], Assert.Single(start.Encounter).Enemies);
    }
}
