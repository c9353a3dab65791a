namespace VH.Controller;

/// <summary>The stores, as the game server numbers them.</summary>
public enum PaymentPlatformID
{
    None = 0,
    WebGL = 1,
    Android = 2,
    IOS = 3,
    Steam = 4,
}
