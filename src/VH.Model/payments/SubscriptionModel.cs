/*
 * Keeps the subscriptions of the server's latest update and derives the end of the VIP pass from
 * them.
 */
namespace VH.Model;

/// <summary>The player's running subscriptions.</summary>
public sealed class SubscriptionModel(GameModel root) : AModel<GameModel>(root)
{
    public const int VipPassSubscriptionId = 6;

    readonly List<ActiveSubscription> activeSubscriptions = [];

    /// <summary>Unix seconds; 0 without a pass.</summary>
    public uint VipPassEndTimestamp { get; set; }
    public bool IsVipPassActive => VipPassEndTimestamp != 0 && VipPassEndTimestamp.IsInFuture();

    public override void ResetModel()
    {
        activeSubscriptions.Clear();
        VipPassEndTimestamp = 0;
    }

    public void HandleSubscriptions(Message msg)
    {
        if (!msg.TryGetFlatBuffer(out SubscriptionsUpdate update))
            return;

        // Comes after the read has succeeded, so an unreadable message keeps the old state, while
        // a readable one drops whatever it no longer lists.
        ResetModel();
        activeSubscriptions.AddRange(FlatVector.Rows(update.ActiveSubscriptionsLength, update.ActiveSubscriptions));
        // If the pass is listed twice, the later entry counts, even when the earlier one runs
        // longer.
        var vipPass = activeSubscriptions.FindLast(subscription =>
            subscription.SubscriptionId == VipPassSubscriptionId
        );
        VipPassEndTimestamp = vipPass.IsSet() ? vipPass.ActiveUntil : 0;
    }
}
