namespace VH.View;

/// <summary>The assets of the first session.</summary>
public sealed class TutorialReferences
{
    public AssetReferenceAudioClip StepsRef { get; } = Sounds.Steps;
}

public static partial class ReferenceProvider
{
    public static TutorialReferences Tutorial => field ??= new();
}
