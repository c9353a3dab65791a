namespace Core;

public static class IntExtensions
{
    /// <summary>The value moved by the offset and wrapped into the range, both ends included.</summary>
    public static int Cycle(this int value, int start, int end, int offset)
    {
        var count = end - start + 1;
        return start + ((value - start + offset) % count + count) % count;
    }
}
