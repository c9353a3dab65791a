namespace GameEngine;

/// <summary>The places in a frame, in order, where a system outside the scene tree takes its turn.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: loaded assets and network answers are handed over.</summary>
    Completions,

    /// <summary>After pointer and key events were delivered, before components update.</summary>
    Input,

    /// <summary>After updates and coroutines, before late updates: tweens and clips.</summary>
    Animation,

    /// <summary>After late updates, layout and end-of-frame coroutines: audio, saving.</summary>
    EndOfFrame,
}
