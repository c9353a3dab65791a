using VH.Controller;
using VH.Generated;
using VH.Model;
using VH.Rules;

namespace VH.View.Tests;

public sealed class MailPanelTests : AProvidedTest
{
    const int Guild = 5;
    const int Wait = 3;

    [Fact]
    public void An_invitation_read_during_the_join_cooldown_takes_the_join_once_the_wait_is_over()
    {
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

        HeadlessHost.Run(Wait + 1);
        Assert.False(timer.Object.ActiveSelf);
        join.OnClick.Invoke();

        Assert.True(RequestManager.IsRequestInProgress("GuildAcceptInvite"));
        RequestManager.CancelAll();
    }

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
