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
}
