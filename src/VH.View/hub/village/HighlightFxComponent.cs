/*
 * Ties an effect's object to one feature: Initiate stores the feature and subscribes to
 * SeenBuildings, and each change after that destroys the object once the feature no longer needs
 * highlighting.
 */
namespace VH.View;

/// <summary>An effect that removes itself once the player has visited its feature.</summary>
public sealed class HighlightFxComponent : Component
{
    FeatureUnlock feature;

    static SeenBuildings SeenBuildings => GameModel.Instance.SeenBuildings;

    public void Initiate(FeatureUnlock feature)
    {
        this.feature = feature;
        SeenBuildings.Register(OnSeenChanged);
    }

    public void DestroyIfSeen(FeatureUnlock feature)
    {
        if (!SeenBuildings.ShouldBeHighlighted(feature))
            Object.Destroy();
    }

    /// <summary>
    /// Undoes the Register in Initiate, so that no callback reaches a destroyed object.
    /// </summary>
    protected override void OnDestroyed() => SeenBuildings.Unregister(OnSeenChanged);

    void OnSeenChanged() => DestroyIfSeen(feature);
}
