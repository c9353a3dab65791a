namespace VH.View;

/// <summary>One row of the choice of worlds: a world, and the player's character there if there is one.</summary>
/// <param name="CharId">The account's id for the character; null for a guest.</param>
/// <param name="CharIsLocal">Whether it is this device's guest.</param>
public sealed record ServerListData(
    string ServerDomain,
    int CharAvatar = 0,
    int CharFrame = 0,
    int CharLevel = 0,
    string CharName = "",
    string? CharId = null,
    bool CharIsLocal = false
) : IComparable<ServerListData>
{
    /// <summary>When the character will be deleted; 0 if it will not.</summary>
    public int DeleteAtTimeStamp { get; init; }

    public bool IsOn(string? domain) => ServerDomain.Equals(domain, StringComparison.OrdinalIgnoreCase);

    public bool Equals(ServerListData? other) =>
        other is not null && (ServerDomain, CharId) == (other.ServerDomain, other.CharId);

    public override int GetHashCode() => HashCode.Combine(ServerDomain, CharId);

    /// <summary>The guest first, then by world, then by name.</summary>
    public int CompareTo(ServerListData? other) =>
        other is null ? 1
        : CharIsLocal != other.CharIsLocal ? other.CharIsLocal.CompareTo(CharIsLocal)
        : ServerDomain != other.ServerDomain ? StringComparer.CurrentCulture.Compare(ServerDomain, other.ServerDomain)
        : StringComparer.CurrentCulture.Compare(CharName, other.CharName);
}
