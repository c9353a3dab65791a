namespace VH.Model;

/// <summary>A purchase that was started at <paramref name="Timestamp"/>, in Unix seconds of the device's clock.</summary>
public readonly record struct InitiatedPayment(int WorldId, long CharId, string CheckoutId, double Timestamp)
{
    public override string ToString() => $"world {WorldId}, char {CharId}, checkout {CheckoutId}, t {Timestamp}";
}
