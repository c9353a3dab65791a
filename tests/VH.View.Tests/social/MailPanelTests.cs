/*
 * Checks the mail panel's letters: an invitation that waits for the join cooldown, the arena frame
 * a letter shows, and the colour of an inbox row. The first test writes the cooldown into the
 * model, opens a letter and lets the host run past the wait. The others call the frame helper or a
 * single row directly.
 */
using VH.Controller;
using VH.Generated;
using VH.Model;
using VH.Rules;

namespace VH.View.Tests;

public sealed class MailPanelTests : AProvidedTest
{
    const int Guild = 5;
    /// <summary>
    /// Seconds of cooldown, short so that the test can run through it.
    /// </summary>
    const int Wait = 3;

    [Fact]
    public void An_invitation_read_during_the_join_cooldown_takes_the_join_once_the_wait_is_over()
    {
        // The cooldown is stored as the time at which it ends, and it must be set before the
        // letter opens.
        Model.Players.Own.GuildJoinCooldown = (int)UnixTimestamp.UtcSeconds + Wait;
        var panel = new MailPanel();
        Scene.Current.Add(UILayers.Create(UILayers.Scene, panel.Stretch()));
        HeadlessHost.Step();
        panel.Open(Invitation(), animated: false);
        var join = panel
            .Object.GetComponentsInChildren<TamselButton>()
            .Single(button => button.Object.Name == "Join guild");
        var timer = panel.Object.GetComponentsInChildren<TimerComponent>().Single();
        Assert.True(timer.Object.ActiveSelf);

        // One second more than the wait, so that the timer has certainly run out.
        HeadlessHost.Run(Wait + 1);
        Assert.False(timer.Object.ActiveSelf);
        join.OnClick.Invoke();

        // A request in progress is the proof that the tap was taken. It is cancelled right after,
        // so that it does not reach into later tests.
        Assert.True(RequestManager.IsRequestInProgress("GuildAcceptInvite"));
        RequestManager.CancelAll();
    }

    /// <summary>
    /// Of the frames 1001 and 1002, the higher is held. The frame 1000 reads as 1002, or as the
    /// next grade, 1003, when the letter upgrades. Frames 1150 and 3 are not adjusted and come back
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 1003)]
    [InlineData(1000, false, 1002)]
    [InlineData(1150, true, 1150)]
    [InlineData(3, true, 3)]
    public void A_letter_s_arena_frame_reads_as_the_grade_that_it_gives_or_that_is_held(
        int frame,
        bool upgrades,
        int shown
    )
    {
        // The middle list holds the frames, and it is what the helper compares with.
        Model.PlayerProfile.LoadOptions(
            [],
            [new(1001, ProfileOptionType.FRAME), new(1002, ProfileOptionType.FRAME)],
            []
        );

        var reward = MailPanel.AdjustRewardToCorrectRank(new AvatarFrameItem(frame), upgrades);

        Assert.Equal(shown, ((AvatarFrameItem)reward).ID);
    }

    /// <summary>The open letter's row is blue; a read one must not stay dimmed on it, or its title fades into the blue.</summary>
    [Fact]
    public void A_read_letter_s_row_reads_in_full_while_it_is_chosen_and_dims_again_after()
    {
        var row = new MailInboxListItem();
        Scene.Current.Add(UILayers.Create(UILayers.Scene, row.Object));
        row.Initialize(
            RootTable.Of(
                new MailboxMessageT
                {
                    Id = 2,
                    Headline = "The halls are open",
                    Content = "",
                    Status = MailboxStatus.READ,
                    Type = MailboxType.ANNOUNCEMENT,
                },
                MailboxMessage.Pack
            )
        );
        // The colour is read from this same label throughout, so the row must recolour it and not
        // replace it.
        var title = row.Object.GetComponentsInChildren<TamselText>().First(text => text.Text == "The halls are open");
        Assert.Equal(Palette.Quiet, title.Color);

        row.IsSelected = true;
        Assert.Equal(Palette.Text, title.Color);

        row.IsSelected = false;
        Assert.Equal(Palette.Quiet, title.Color);
    }

    /// <summary>
    /// A guild invitation already read, naming its guild in a parameter.
    /// </summary>
    static MailboxMessage Invitation() =>
        RootTable.Of(
            new MailboxMessageT
            {
                Id = 1,
                Headline = "An invitation",
                Content = "",
                Status = MailboxStatus.READ,
                Type = MailboxType.GUILD_INVTE,
                Params = [new() { Key = MailboxParamType.GUILD_ID, Value = Guild }],
            },
            MailboxMessage.Pack
        );
}
