/*
 * Gathers the first session's asset references in one object, created on first access through
 * ReferenceProvider and shared from then on.
 */
namespace VH.View;

/// <summary>The opening sequence and the sounds of the first session.</summary>
public sealed class TutorialReferences
{
    /// <summary>
    /// The registered asset is itself a factory, so each call of it builds a new sequence.
    /// </summary>
    public AssetReference Intro { get; } =
        Assets.Register<Func<TutorialIntroSequence>>("tutorial/intro", () => () => new());

    public AssetReferenceAudioClip StepsRef { get; } = Sounds.Steps;

    public AssetReferenceAudioClip ItemCollectKeyRef { get; } = Sounds.CollectKey;

    public AssetReferenceAudioClip TutorialNoBattleMusicRef { get; } = Sounds.Music.Calm;

    public AssetReferenceAudioClip TutorialNoBattleWinRef { get; } = Sounds.Music.VictoryGentle;
}

public static partial class ReferenceProvider
{
    public static TutorialReferences Tutorial => field ??= new();
}
