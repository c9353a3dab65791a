namespace GameEngine;

/// <summary>The standard curves that shape a tween's progress.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InFlash,
    OutFlash,
    InOutFlash,
    Flash,
}

/// <summary>How each further cycle of a looping tween relates to the one before.</summary>
public enum LoopType
{
    Restart,
    Yoyo,

    /// <summary>Each cycle goes on from the last one's end value. A sequence restarts instead.</summary>
    Incremental,
}
