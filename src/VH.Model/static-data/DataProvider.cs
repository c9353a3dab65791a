namespace VH.Model;

/// <summary>The design data that ships with the client instead of coming from the server.</summary>
public static class DataProvider
{
    public static BalancingData Balancing { get; } = new();

    public static IDLists IDData { get; } = new();
}
