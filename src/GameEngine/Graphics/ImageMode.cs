namespace GameEngine;

public enum ImageMode
{
    /// <summary>Stretches the whole sprite.</summary>
    Simple,

    /// <summary>Keeps the sprite's border as it is and stretches the middle; a sprite without one is simply stretched.</summary>
    Sliced,
    Tiled,
}

/// <summary>The way in which an image appears as its fill amount grows. The radial ones start at the top.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    Clockwise,
    CounterClockwise,
}
