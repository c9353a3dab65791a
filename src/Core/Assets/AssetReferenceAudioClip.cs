using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>A reference to a sound or a piece of music.</summary>
public sealed class AssetReferenceAudioClip(string? key) : AssetReference(key)
{
    [return: NotNullIfNotNull(nameof(key))]
    public static implicit operator AssetReferenceAudioClip?(string? key) => key is null ? null : new(key);
}
