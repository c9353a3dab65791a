namespace GameEngine.Sdl;

/// <summary>Owns a native window and puts frames on it.</summary>
unsafe interface IPresenter : IDisposable
{
    SDL_Window* Window { get; }

    string Description { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display's refresh.</summary>
    bool IsSynchronised { get; }

    /// <summary>Draws the engine's frame at the size of <see cref="Display"/> and shows it.</summary>
    void Present();
}
