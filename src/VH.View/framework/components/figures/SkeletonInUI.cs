namespace VH.View;

/// <summary>Stands an idling figure on the bottom of its object, at a size that follows the object's height.</summary>
public sealed class SkeletonInUI(UnitAssets character) : Component
{
    Figure? heroSkeletonGraphic;

    public float ScaleFactor { get; init; } = 3;

    /// <summary>The height of the object at which <see cref="ScaleFactor"/> applies as it stands.</summary>
    public float ContainerHeight { get; init; } = 600;

    public void UpdateHeroScale() =>
        heroSkeletonGraphic?.Scaled(
            ScaleFactor * character.BottomScale * character.ScaleFactor * Object.Height / ContainerHeight
        );

    protected override void OnCreated()
    {
        heroSkeletonGraphic = character.SkeletonDataAsset.SpawnInUI(Object, ScaleFactor);
        heroSkeletonGraphic.Skin = heroSkeletonGraphic.Skins.FirstOrDefault();
        heroSkeletonGraphic.SetAnimation(UnitInstance.IdleAnimation, loop: true);
        UpdateHeroScale();
    }

    protected override void OnRectChanged() => UpdateHeroScale();
}

public static class UnitAssetsExtensions
{
    /// <summary>Stands the unit, idling, on the bottom centre of the parent.</summary>
    /// <param name="absoluteScale">Above 0, it replaces the unit's own scale and the factor.</param>
    public static Figure SpawnInUI(
        this UnitAssets assets,
        SceneObject parent,
        float scaleFactor = 1,
        float absoluteScale = 0
    )
    {
        var scale = absoluteScale > 0 ? absoluteScale : assets.ScaleFactor * assets.BottomScale * scaleFactor;
        var figure = assets.SkeletonDataAsset.SpawnInUI(parent, scale);
        figure.Skin = figure.Skins.LastOrDefault();
        figure.Track.Set(UnitInstance.IdleAnimation, loop: true);
        return figure;
    }
}
