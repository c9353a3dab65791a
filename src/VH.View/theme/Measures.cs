namespace VH.View;

/// <summary>Gaps and margins, in steps of 8.</summary>
public static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 32;
    public const float XL = 48;
    public const float XXL = 64;

    /// <summary>From the edge of the screen.</summary>
    public const float Edge = 32;

    /// <summary>The width that every screen is designed for; a wider window only shows more of the backdrop.</summary>
    public const float Page = 1080;

    /// <summary>The most of the backdrop that a wide window shows, the page included.</summary>
    public static float Widest => ScalingConsts.ReferenceResolution.Y * ScalingConsts.MaxWidthRatio;

    /// <summary>What the top bar covers of a page.</summary>
    public const float TopBar = 170;

    /// <summary>What the back button's row covers of a page.</summary>
    public const float BottomBar = 200;
}

public static class TextSize
{
    public const float Title = 64;
    public const float Heading = 44;
    public const float Number = 36;
    public const float Body = 34;
    public const float Small = 28;

    /// <summary>How far a label may shrink before it would overflow.</summary>
    public const float Least = 20;

    /// <summary>A caption that would shrink below this share of its size breaks into lines instead, where it can.</summary>
    public const float TightShare = 0.9f;
}
