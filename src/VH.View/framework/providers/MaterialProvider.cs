/*
 * Names the materials and title outlines by their use, so screens need not pick the raw values;
 * `UIDefault` and `UISkeletonDefault` are the same material under two names.
 */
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

    public static readonly TextOutline TitleDefault = Inked;
    public static readonly TextOutline TitleDisabled = InkedFaintly;
}
