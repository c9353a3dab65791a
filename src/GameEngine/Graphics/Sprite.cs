namespace GameEngine;

/// <summary>A bitmap with the size at which it is meant to be shown.</summary>
/// <param name="size">In canvas units; one unit a pixel when left out.</param>
public sealed class Sprite(SKImage image, Vector2? size = null)
{
    /// <summary>A large picture is decoded anew, and replaced here, when the display changes its size.</summary>
    public SKImage Image { get; internal set; } = image;
    public Vector2 Size { get; } = size ?? new(image.Width, image.Height);
    public string Name { get; init; } = "";

    /// <summary>The rim that keeps its thickness when the sprite is sliced, in canvas units.</summary>
    public Insets Border { get; init; }

    /// <summary>The point on which the sprite stands in the world, as fractions from its lower left corner.</summary>
    public Vector2 Pivot { get; init; } = Anchors.Center;

    public bool HasBorder => Border != default;

    /// <summary>When it was last drawn, in unscaled seconds.</summary>
    internal double LastDrawn { get; set; } = double.NaN;

    /// <summary>
    /// A large picture that was not drawn for a while, held smaller until it is drawn again: at its file's size while
    /// the current scene only hides it, and otherwise, or while the scene is to stay hidden for a while, at half its
    /// size.
    /// </summary>
    internal bool IsSetAside { get; set; }

    /// <summary>A picture without a rim that is held at the size at which it is drawn, and set aside when unseen.</summary>
    internal bool IsLarge { get; set; }

    /// <summary>What last drew a large picture, if it drew it for itself.</summary>
    internal WeakReference<SceneElement>? ShownBy { get; set; }

    /// <summary>A large picture held at its file's size, which is well below the size at which it is drawn.</summary>
    internal bool IsDrawnEnlarged { get; set; }

    /// <summary>The sprite at its own size around its pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public override string ToString() => Name;
}
