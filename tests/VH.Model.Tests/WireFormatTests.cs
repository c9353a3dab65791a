/*
 * Checks the byte format shared with the server, without needing a game model. One test decodes a
 * hand-written frame, another checks the type number that MessageFrames.Write puts in front of a
 * table, and the last looks up messages and errors in a Response. A frame is one type byte, a
 * four-byte little-endian length and then a FlatBuffers payload.
 */
using Google.FlatBuffers;

namespace VH.Model.Tests;

public class WireFormatTests
{
    // Written by hand, because a client and a server that share a wrong schema would still agree with each other.
    static readonly byte[] Answer = Convert.FromHexString(
        string.Concat(
                "03 54000000", // a resource message of 84 bytes
                "0C000000", // its root lies at 12
                "0800 0C00 0400 0800", // the root's vtable
                "08000000 08000000 0C000000", // the root, with vectors at 24 and 32
                "01000000 14000000", // one resource, at 48
                "01000000 24000000", // one refresh, at 72
                "0800 1000 0400 0800", // the resource's vtable
                "08000000 07000000 00F2052A01000000", // 5,000,000,000 keys
                "0800 0C00 0400 0800", // the refresh's vtable
                "08000000 06000000 00F15365" // more energy at 1,700,000,000
            )
            .Replace(" ", "")
    );

    [Fact]
    public void A_message_written_by_hand_decodes()
    {
        // The length of 84 counts the payload alone, so the array holds 89 bytes. Positions in the
        // notes above count from frame.Start, behind the five header bytes; opening the buffer at
        // the array's beginning would read the header as an offset.
        var frame = Assert.Single(MessageFrames.Split(Answer));
        var message = new Message(frame.Type, MessageTables.Open(frame.Type, new ByteBuffer(Answer, frame.Start)));

        Assert.Equal(MessageType.Resource, message.Type);
        Assert.True(message.TryGetFlatBuffer(out ResourceUpdate table));
        var update = table.UnPack();
        // Five billion does not fit in 32 bits, so this also proves that amounts are read as
        // 64-bit values.
        Assert.Equal([(ResType.Key, 5_000_000_000)], update.Resources.Select(r => ((ResType)r.ResourceId, r.Value)));
        Assert.Equal(
            [(ResType.Energy, 1_700_000_000u)],
            update.RefreshStates.Select(r => ((ResType)r.ResourceId, r.NextRefresh))
        );
    }

    /// <summary>
    /// The first byte written is the type number. Empty tables will do, since the number depends on
    /// the table's type and not on its content.
    /// </summary>
    [Theory]
    [InlineData(typeof(UnitsUpdateT), 4)]
    [InlineData(typeof(SessionDataT), 6)]
    [InlineData(typeof(DailyLoginBonusT), 34)]
    [InlineData(typeof(OrderCreatedT), 36)]
    [InlineData(typeof(ActiveFeatureFlagsT), 48)]
    [InlineData(typeof(GroupQuestsT), 62)]
    [InlineData(typeof(ResourceSpendRewardT), 66)]
    public void Tables_named_unlike_their_frames_travel_under_the_right_number(Type table, byte number) =>
        Assert.Equal(number, MessageFrames.Write(Activator.CreateInstance(table)!)[0]);

    [Fact]
    public void Errors_are_found_by_code_but_only_the_first_by_text()
    {
        // A message that is no error comes first, so "first" below means the first error and not
        // the first message.
        Response response = new(
            [
                Message.Of(new StageStartT()),
                Message.Of(new ErrorT { Code = ErrorCode.SESSION_ENDED, Message = "A" }),
                Message.Of(new ErrorT { Code = ErrorCode.LOGIN_CHARACTER_BANNED, Message = "B" }),
            ],
            hasError: true
        );

        Assert.True(response.TryGetError(ErrorCode.LOGIN_CHARACTER_BANNED, out var second));
        Assert.Equal("B", second.Message);
        Assert.Equal((true, false), (response.HasErrorMessage("A"), response.HasErrorMessage("B")));
        Assert.True(response.TryGetFlatBuffer(MessageType.StageStart, out StageStart _));
        // Asking for the wrong table type gives false instead of misreading the bytes.
        Assert.False(response.TryGetFlatBuffer(MessageType.StageStart, out Login _));
        // The message is there, but this lookup refuses it because the response carries an error.
        Assert.False(response.TryGetFlatBufferWithoutError(MessageType.StageStart, out StageStart _));
    }
}
