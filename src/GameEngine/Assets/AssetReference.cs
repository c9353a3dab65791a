using System.Diagnostics.CodeAnalysis;

namespace GameEngine;

/// <summary>
/// Names an asset by its path, such as "ui/button_go". Paths are interned: two references to one path are the
/// same reference, wherever they were made.
/// </summary>
public class AssetReference(string? key) : IEquatable<AssetReference>
{
    public string Key { get; } = string.Intern(key ?? "");

    public bool IsValid => Key.Length > 0;

    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator AssetReference?(string? key) => key is null ? null : new(key);

    public static bool operator ==(AssetReference? a, AssetReference? b) => ReferenceEquals(a?.Key, b?.Key);

    public static bool operator !=(AssetReference? a, AssetReference? b) => !(a == b);

    public bool Equals(AssetReference? other) => this == other;

    public override bool Equals(object? obj) => Equals(obj as AssetReference);

    public override int GetHashCode() => Key.GetHashCode();

    public override string ToString() => Key;
}
