using System.Runtime.CompilerServices;

namespace VH.Journeys;

public sealed partial class Player
{
    const float SettleSeconds = 0.75f;
    const int FramesBetweenTextChecks = 20;

    /// <summary>The seconds of game time for which a step waits before it fails.</summary>
    public float Patience { get; set; } = 30;

    /// <summary>Runs one frame. A benchmark puts its own here, to draw the frames and to time them.</summary>
    public Action RunFrame { get; set; } = () => HeadlessHost.Step();

    /// <summary>Waits until the target is visible. A picture is taken once opening animations have settled.</summary>
    public Task Sees(Target target, string? picture = null)
    {
        Await($"sees {target}", () => target.Visible.Any());
        if (picture is not null)
        {
            Run(SettleSeconds);
            SavePicture(picture);
        }
        return Done();
    }

    /// <inheritdoc cref="Sees(Target, string?)"/>
    public async Task<T> Sees<T>(Func<T, bool>? where = null, string? picture = null)
        where T : Component
    {
        var target = The(where);
        await Sees(target);
        var found = target.Visible.First().GetComponent<T>()!;
        await Sees(found, picture);
        return found;
    }

    /// <summary>Waits until the target is not visible.</summary>
    public Task SeesNo(Target target)
    {
        Await($"sees no {target}", () => !target.Visible.Any());
        return Done();
    }

    public Task SeesNo<T>()
        where T : Component => SeesNo(The<T>());

    /// <summary>Whether the target is visible right now.</summary>
    public bool CanSee(Target target) => target.Visible.Any();

    /// <summary>The visible texts, of the whole screen or inside a target.</summary>
    public List<string> Reads(Target? within = null) =>
        [.. Sight.Labels.Where(label => within?.Matches.Any(label.Object.IsWithin) ?? true).Select(Sight.TextOf)];

    public Task WaitsUntil(
        Func<bool> condition,
        float? seconds = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Await($"waits until {what}", condition, seconds);
        return Done();
    }

    /// <summary>Lets the game run.</summary>
    public Task Waits(float seconds)
    {
        Run(seconds);
        return Done();
    }

    /// <summary>Moves the real-time clocks on without running the frames between: an hour, a day.</summary>
    public Task Skips(TimeSpan time)
    {
        watchman.Note($"> skips {time}");
        clock.Advance(time.TotalSeconds);
        Step();
        return Done();
    }

    /// <summary>
    /// Notes every text that is cut by a clip or the window, covered by the village's menus or shrunk below the least
    /// size of running text. The journey fails on them at its end.
    /// </summary>
    public Task ReadsEveryTextWhole()
    {
        if (watchman.CheckFit())
            SavePicture($"flaw-{watchman.Flaws.Count}");
        return Done();
    }

    /// <summary>
    /// Notes every text that a clip or the window's edge cuts at this very frame. A fight's numbers and names pop up and
    /// drift away within seconds, and are largest for a moment: a wait that calls this at every frame reads them all.
    /// The journey fails on them at its end.
    /// </summary>
    /// <param name="isSliding">What slides in or out on purpose at this frame, and may cross the window's edge.</param>
    public void SeesNoTextCut(Func<SceneObject, bool>? isSliding = null)
    {
        if (watchman.CheckCuts(isSliding ?? (_ => false)))
            SavePicture($"flaw-{watchman.Flaws.Count}");
    }

    /// <summary>Saves the screen as it is at this moment.</summary>
    public Task Picture(string name)
    {
        SavePicture(name);
        return Done();
    }

    public Task Resizes(int width, int height)
    {
        Display.Resize(width, height);
        Step();
        return Done();
    }

    void Await(string step, Func<bool> condition, float? seconds = null, Func<string>? obstacle = null)
    {
        watchman.Note($"> {step}");
        var deadline = Time.Unscaled + (seconds ?? Patience);
        while (!condition())
        {
            if (Time.Unscaled >= deadline)
                throw new JourneyException(
                    $"Gave up after {seconds ?? Patience} s at: player {step}. {obstacle?.Invoke()}"
                );
            Step();
        }
    }

    void Run(float seconds)
    {
        for (var frames = MathF.Round(seconds / HeadlessHost.FrameSeconds); frames > 0; frames--)
            Step();
    }

    void Step()
    {
        if (hasQuit)
            throw new InvalidOperationException("This player has quit; after a restart, play on with the new one.");

        Game.FireTimers();
        if (Game.IsStalled)
            Engine.Step(HeadlessHost.FrameSeconds);
        else
            RunFrame();
        watchman.CheckLog();
        if (Time.FrameCount % FramesBetweenTextChecks == 0)
            CheckTexts();
    }

    Task Done()
    {
        watchman.CheckLog();
        CheckTexts();
        return Task.CompletedTask;
    }

    void CheckTexts()
    {
        if (watchman.CheckTexts())
            SavePicture($"flaw-{watchman.Flaws.Count}");
    }

    void SavePicture(string name) => HeadlessHost.SavePicture(Path.Combine(act.PictureFolder, name + ".png"));
}
