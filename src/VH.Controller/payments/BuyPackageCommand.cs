namespace VH.Controller;

/// <summary>What every step of buying a real-money package needs to know.</summary>
public abstract class ABuyPackageCommand : AGameAction
{
    public PaymentInfo? PaymentInfo { get; set; }
    public ShopArticle Article { get; set; }

    /// <summary>The package's title, which becomes the order's description.</summary>
    public string ItemName { get; set; } = "";
}

/// <summary>Starts a purchase. Its outcome arrives as a payment event of the <see cref="EventBus"/>.</summary>
public sealed class BuyPackageCommand : ABuyPackageCommand
{
    const double MinSecondsBetweenAttempts = 3;

    static double lastBuyAttempt;

    static BuyPackageCommand() => Engine.Resetting += () => lastBuyAttempt = 0;

    /// <summary>The package's checkout id.</summary>
    public string ProductId { get; set; } = "";

    protected override void DoExecute()
    {
        if (Time.Real - lastBuyAttempt < MinSecondsBetweenAttempts)
        {
            Log.Warning($"{nameof(BuyPackageCommand)}: Multiple buy attempts in short timeframe. Click blocked.");
            return;
        }

        lastBuyAttempt = Time.Real;
        var takesTheLastOne = Article.Limit - Article.LimitUsed == 1;
        if (takesTheLastOne)
            GameModel.Payment.AddRecentlyInitiatedPayment(
                GameModel.Server.ServerID,
                GameModel.Players.OwnID,
                ProductId
            );

        new BuyPackageAndroidCommand
        {
            PaymentInfo = PaymentInfo,
            Article = Article,
            ItemName = ItemName,
        }.Execute();
    }
}

/// <summary>The game server takes no orders from this store, so nothing is bought.</summary>
public sealed class BuyPackageiOSCommand : ABuyPackageCommand
{
    protected override void DoExecute() { }
}
