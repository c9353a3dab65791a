using VH.Controller;

namespace VH.View.Tests;

public sealed class PendingRequestTests : AProvidedTest
{
    [Fact]
    public void A_request_cancelled_in_flight_lets_the_action_be_sent_again()
    {
        var pending = new PendingRequest();
        Assert.True(pending.Send(new GuildDeclineApplicationRequest(1), _ => { }));
        Assert.True(pending.IsPending);
        Assert.False(pending.Send(new GuildDeclineApplicationRequest(1), _ => { }));

        // Leaving for the start screen after a network error cancels whatever is still on its way.
        RequestManager.CancelAll();

        Assert.False(pending.IsPending);
        Assert.True(pending.Send(new GuildDeclineApplicationRequest(1), _ => { }));
        RequestManager.CancelAll();
    }

    /// <summary>The note of a button that waits for a call follows the call itself, whichever way it is tied.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_waits_for_the_answer_only_while_its_call_is_in_flight(bool isHeldByPending)
    {
        var button = new TamselButton();
        var pending = new PendingRequest();
        var call = new GuildDeclineApplicationRequest(1);
        if (isHeldByPending)
            button.AwaitAnswer(pending, afterwards: "waits_for_change");
        else
            button.AwaitAnswer(call, afterwards: "waits_for_change");
        Assert.Equal("waits_for_change", button.Note);

        if (isHeldByPending)
            pending.Send(call, _ => { });
        else
            call.Send(_ => { });
        Assert.Equal(("waits_for_answer", false), (button.Note, button.Interactable));

        RequestManager.CancelAll();
        Assert.Equal("waits_for_change", button.Note);
    }
}
