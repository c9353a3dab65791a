namespace VH.View;

/// <summary>The ways in which the interface draws pictures and titles.</summary>
public static class MaterialProvider
{
    public const Material UIDefault = Material.Default;
    public const Material UIAdditive = Material.Additive;
    public const Material UIGrayscale = Material.Grey;
    public const Material UIGrayscaleSoft = Material.SoftGrey;
    public const Material UISepia = Material.Sepia;
    public const Material UISkeletonDefault = Material.Default;

    public static readonly TextOutline TitleDefault = new(Color.Hex(0x1B1426), Width: 0.09f, Drop: 0.07f);
    public static readonly TextOutline TitleDisabled = new(Color.Hex(0x3A3548), Width: 0.09f, Drop: 0.07f);
}
