namespace GameEngine;

/// <summary>An asset is missing, damaged or not of the type asked for.</summary>
public sealed class AssetException(AssetReference reference, Type type, Exception cause)
    : Exception($"Could not load the {type.Name} '{reference}': {cause.Message}", cause);
