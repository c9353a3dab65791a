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

    /// <summary>
    /// A call that the server refuses, or whose answer is lost, gives its greyed button back as it stood before the
    /// call, so that the player can try again; an answer that the server gives keeps the button waiting for the change,
    /// and a button that the screen set again on the answer stays as the screen set it.
    /// </summary>
    [Theory]
    [InlineData(Answer.Refused, false, false, true, null)]
    [InlineData(Answer.Refused, true, false, true, null)]
    [InlineData(Answer.Lost, false, false, true, null)]
    [InlineData(Answer.Lost, true, false, true, null)]
    [InlineData(Answer.Given, false, false, false, "waits_for_change")]
    [InlineData(Answer.Given, true, false, false, "waits_for_change")]
    [InlineData(Answer.Refused, false, true, false, "waits_for_team")]
    [InlineData(Answer.Refused, true, true, false, "waits_for_team")]
    public void A_button_comes_back_as_it_stood_once_its_call_comes_to_nothing(
        Answer answer,
        bool isHeldByPending,
        bool isSetOnTheAnswer,
        bool isInteractable,
        string? note
    )
    {
        using var server = new LoopbackServer(BodyOf(answer));
        Model.Server.CurrentServerDomain = server.Domain;
        var (button, pending, call) = (new TamselButton(), new PendingRequest(), new GuildDeclineApplicationRequest(1));
        button.SetInteractable(true);
        void OnAnswer(Response response)
        {
            response.ErrorHandled = true;
            if (isSetOnTheAnswer)
                button.SetInteractable(false, "waits_for_team");
        }

        if (isHeldByPending)
        {
            button.AwaitAnswer(pending, afterwards: "waits_for_change");
            pending.Send(call, OnAnswer);
        }
        else
        {
            button.AwaitAnswer(call, afterwards: "waits_for_change");
            call.Send(OnAnswer);
        }
        for (var frame = 0; frame < 100 && RequestManager.IsInProgress(call); frame++)
        {
            Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromMinutes(1)));
            HeadlessHost.Step();
        }

        Assert.False(RequestManager.IsInProgress(call));
        Assert.Equal((isInteractable, note), (button.Interactable, button.Note));
    }

    public enum Answer
    {
        Given,
        Refused,
        Lost,
    }

    static byte[] BodyOf(Answer answer) =>
        answer switch
        {
            Answer.Refused => MessageFrames.Write(new ErrorT { Code = ErrorCode.DEFAULT, Message = "guild_no_right" }),
            // A frame that says it is longer than the body cannot be read, and is not asked for again.
            Answer.Lost => [1, 0xFF, 0xFF, 0, 0, 0, 0, 0],
            _ => [],
        };
}
