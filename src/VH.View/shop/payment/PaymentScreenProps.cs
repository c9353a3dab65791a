namespace VH.View;

public enum PaymentScreenTab
{
    Offers,
    Packages,
    Resources,
}

public sealed class PaymentScreenProps(PaymentScreenTab initialTab, string? openSku = "", bool buy = false)
    : IScreenProps
{
    public PaymentScreenTab InitialTab { get; set; } = initialTab;

    /// <summary>A package to open at once; empty for none.</summary>
    public string? OpenSku { get; set; } = openSku;

    /// <summary>Starts that package's purchase instead of only showing it.</summary>
    public bool Buy { get; set; } = buy;
}
