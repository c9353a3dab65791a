namespace VH.View;

/// <summary>One row of the payment shop: 4 − size tiles of one size.</summary>
public sealed class PaymentGrid : Component
{
    public PaymentGrid(PaymentPackageSize size)
    {
        Items = Repeat(4 - (int)size, _ => new PaymentItem(size));
        Row(gap: Space.S, Items).With(this);
    }

    public PaymentItem[] Items { get; }

    public int ItemCount => Items.Length;
}
