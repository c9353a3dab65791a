/*
 * Turns a material into a changed draw context: the grey and sepia ones set a colour filter, the
 * additive one a blend mode. MaterialGroup applies this to the context it is handed as a draw
 * modifier.
 */
namespace GameEngine;

/// <summary>How a graphic's colours reach the screen.</summary>
public enum Material
{
    Default,
    Grey,
    SoftGrey,
    Sepia,
    Additive,
}

public static class MaterialExtensions
{
    /// <summary>
    /// A filter replaces the one already in the context rather than joining it, and Default leaves
    /// both as they are.
    /// </summary>
    public static DrawContext ApplyTo(this Material material, in DrawContext context) =>
        material switch
        {
            Material.Grey => context with { ColorFilter = ColorFilters.Grey },
            Material.SoftGrey => context with { ColorFilter = ColorFilters.SoftGrey },
            Material.Sepia => context with { ColorFilter = ColorFilters.Sepia },
            Material.Additive => context with { BlendMode = SKBlendMode.Plus },
            _ => context,
        };
}

/// <summary>Gives a material to everything on and below its object.</summary>
public sealed class MaterialGroup : Component, IDrawModifier
{
    public Material Material { get; set; }

    DrawContext IDrawModifier.Modify(in DrawContext context) => Material.ApplyTo(context);
}
