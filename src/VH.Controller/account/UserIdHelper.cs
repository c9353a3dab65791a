namespace VH.Controller;

/// <summary>How outside services know the current character.</summary>
public static class UserIdHelper
{
    /// <summary>The id for tracking and support; null until a world is known.</summary>
    public static string? GetUserId()
    {
        var model = GameModel.Instance;
        return string.IsNullOrEmpty(model.World.WorldId)
            ? null
            : $"{Config.GetServerConfig(model.World.WorldId).Id}_{model.Players.OwnID}";
    }

    /// <summary>The id for payments and rewarded videos.</summary>
    public static string GetPaymentUserKey()
    {
        var model = GameModel.Instance;
        return GetPaymentUserKey(model.Players.OwnID, model.Payment.PaymentID, model.Server.ServerID);
    }

    public static string GetPaymentUserKey(long playerId, string? paymentId, int worldId) =>
        $"{playerId}_{paymentId}_{worldId}_{Config.GameId}";
}
