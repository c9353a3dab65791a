namespace VH.Benchmarks;

/// <summary>What a finger does on the window, in its pixels, and when, in seconds of the game's clock.</summary>
abstract record Touch(float X, float Y, double Seconds, string Moment);

/// <param name="Before">How the window looked in the frame before the finger came down: the press waits for that look.</param>
sealed record Press(float X, float Y, double Seconds, string Moment, FrameLook Before) : Touch(X, Y, Seconds, Moment);

sealed record Slide(float X, float Y, double Seconds, string Moment) : Touch(X, Y, Seconds, Moment);

sealed record Lift(float X, float Y, double Seconds, string Moment) : Touch(X, Y, Seconds, Moment);

/// <param name="Steps">Notches turned, positive away from the player, which scrolls up.</param>
sealed record Turn(float X, float Y, double Seconds, string Moment, int Steps) : Touch(X, Y, Seconds, Moment);

/// <param name="Text">Typed into the field that has the focus, once what it held has been cleared.</param>
sealed record Typing(float X, float Y, double Seconds, string Moment, string Text) : Touch(X, Y, Seconds, Moment);

/// <summary>The link of the newest letter in the local server's outbox, opened as a browser would.</summary>
sealed record Letter(float X, float Y, double Seconds, string Moment) : Touch(X, Y, Seconds, Moment);
