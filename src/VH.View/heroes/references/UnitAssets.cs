namespace VH.View;

/// <summary>A unit's figure, and how it is placed wherever it is shown.</summary>
public sealed record UnitAssets(UnitType Type, FigureData SkeletonDataAsset) : IMadeOfFigure
{
    FigureData IMadeOfFigure.Figure => SkeletonDataAsset;

    public const float StandardHeight = 560;

    const float WidthOfPlainShadow = 400;

    public int Skin { get; init; } = 1;

    public float ScaleFactor { get; init; } = 1;

    /// <summary>A broad figure casts a broad shadow.</summary>
    public float ShadowScaleFactor { get; init; } =
        Math.Clamp(SkeletonDataAsset.Rig.Bounds.Width / WidthOfPlainShadow, 0.7f, 1.4f);

    /// <summary>How much shorter than a grown hero the figure is; what is placed by its head moves by this.</summary>
    public float Shortfall => StandardHeight - SkeletonDataAsset.Rig.Bounds.Height * ScaleFactor;

    public float ShadowAlphaFactor { get; init; } = 1;

    /// <summary>The light that the unit gives off, run through once in <see cref="EmissiveGradientDuration"/> seconds.</summary>
    public Gradient? EmissiveGradient { get; init; }

    public float EmissiveGradientDuration { get; init; }

    /// <summary>This and the three values below place the unit in the fight's bottom panel and in other panels.</summary>
    public bool BottomFlipX { get; init; }

    public float BottomScale { get; init; } = 1;

    public Vector3 BottomOffset { get; init; }

    public float BottomRotation { get; init; }

    /// <summary>Added to <see cref="BottomOffset"/> in a talk.</summary>
    public Vector2 TalkOffset { get; init; }

    public float TalkScale { get; init; } = 1;

    /// <summary>Added to <see cref="BottomRotation"/> in a talk.</summary>
    public float TalkRotation { get; init; }

    /// <summary>Makes a new display object of the unit, still to be placed and set up.</summary>
    public UnitInstance Prefab()
    {
        var unit = new UnitInstance(this);
        return Type == UnitType.Sentinel01 ? unit.With(new ElementalWeaverEmissionComponent(unit)) : unit;
    }
}
