/*
 * Checks the order in which components are created, enabled, started, updated and destroyed, along
 * with scene changes, coroutines and reparenting. Probes write each callback into the shared list
 * of calls, and the tests compare that list as text. Show runs a frame itself, so updates may be
 * on record before a test calls Step.
 */
using System.Collections;
using static GameEngine.Template;

namespace GameEngine.Tests;

public sealed class LifeCycleTests : SceneTest
{
    readonly List<string> calls = [];

    /// <summary>
    /// Empties the list as it reads it, so each assertion sees just the calls since the last one.
    /// </summary>
    string TakeCalls()
    {
        var taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    [Fact]
    public void A_component_is_created_on_first_activation_and_destroyed_at_the_end_of_the_frame()
    {
        var probe = new Probe("a", calls);
        var parent = Show(Box(probe).Hidden());
        Assert.Empty(calls);

        // Creating and enabling happen within this call, while starting waits for the next frame.
        parent.SetActive(true);
        Assert.Equal("a created, a enabled", TakeCalls());
        Step();
        Assert.Equal("a started, a update, a late", TakeCalls());
        parent.SetActive(false);
        Step();
        parent.SetActive(true);
        // Destroying only marks the object: it still exists, and gets its update and late update
        // in the coming frame before it is disabled and destroyed. Being activated again does not
        // create or start it a second time.
        parent.Destroy();
        Assert.True(probe.Exists);
        Step();
        Assert.Equal("a disabled, a enabled, a update, a late, a disabled, a destroyed", TakeCalls());
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void A_scene_change_reports_between_enabling_and_starting_and_spares_kept_objects()
    {
        var kept = Show(Box());
        kept.KeepAcrossScenes();
        Show(new Probe("old", calls));
        calls.Clear();

        // Nothing happens before the next frame. There the old scene goes first, and the callback
        // runs once the new objects are enabled but not yet started.
        Scene.LoadAsync("Next", () => new Probe("new", calls), () => calls.Add("loaded"));
        Assert.Empty(calls);
        Step();

        Assert.StartsWith("old disabled, old destroyed, new created, new enabled, loaded, new started", TakeCalls());
        Assert.True(kept.ActiveInHierarchy);
    }

    [Fact]
    public void An_exception_is_logged_and_the_frame_goes_on()
    {
        Show(
            Box(
                new Probe("a", calls) { WhenUpdated = () => throw new InvalidOperationException("oops") },
                new Probe("b", calls)
            )
        );

        // The throwing update costs neither the sibling its update nor the component its own late
        // update.
        Assert.EndsWith("a update, b update, a late, b late", TakeCalls());
        Assert.Contains("oops", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_component_that_hides_itself_when_created_is_not_enabled_and_sees_its_layout()
    {
        var probe = new Probe("a", calls);
        var width = 0f;
        // The right side is evaluated first, so the width is read before the object hides itself.
        // It is 400 - 100 = 300, which shows that layout runs ahead of creation.
        probe.WhenCreated = () => (width, probe.Object.ActiveSelf) = (probe.Object.Width, false);

        Show(Row(probe.Flexible(), Box().Width(100)).Width(400));

        Assert.Equal("a created", TakeCalls());
        Assert.Equal(300, width);
    }

    [Fact]
    public void A_coroutine_runs_at_once_keeps_its_clocks_apart_and_dies_with_deactivation()
    {
        var owner = Show(new Image());
        Time.Scale = 0;
        var coroutine = owner.StartCoroutine(Routine());
        Assert.Equal("begun", TakeCalls());
        // Scaled time stands still, but a real second passes. The end of the same frame then comes
        // due as well, leaving the routine waiting for a scaled second that five more real ones do
        // not bring.
        Engine.Step(1);
        Assert.Equal("real, end of frame", TakeCalls());
        Engine.Step(5);
        Assert.Empty(calls);

        Time.Scale = 2;
        // Half a second at double speed is the scaled second awaited.
        Engine.Step(0.5f);
        Assert.Equal("scaled", TakeCalls());
        // Deactivation ends the routine for good, so activating the owner again does not resume
        // it.
        owner.SetActive(false);
        owner.SetActive(true);
        Step(2);
        Assert.Empty(calls);
        Assert.False(coroutine.IsRunning);

        IEnumerator Routine()
        {
            calls.Add("begun");
            yield return After(Wait.RealSeconds(1), "real");
            yield return After(Wait.EndOfFrame, "end of frame");
            yield return After(Wait.Seconds(1), "scaled");
            yield return After(null, "never");
        }

        // The outer routine yields this one and goes on only when it has finished, so the call is
        // noted after the wait is over.
        IEnumerator After(Wait? wait, string call)
        {
            yield return wait;
            calls.Add(call);
        }
    }

    [Fact]
    public void Positions_pass_through_turned_and_scaled_parents_and_survive_reparenting()
    {
        var child = Box().At(10, 0);
        Show(Box(child).At(100, 0).Scaled(2).Rotated(90));
        // The child's offset of 10 is doubled and turned to point up, giving (0, 20) from the
        // parent at (100, 0).
        Assert.True(Vector3.Distance(new(100, 20, 0), child.Position) < 0.001f);

        child.SetParent(Show(Box().Size(200).Anchor(Anchors.TopLeft)), keepWorldPosition: true);

        Assert.True(Vector3.Distance(new(100, 20, 0), child.Position) < 0.001f);
        // The new parent is not scaled, so the child takes over the factor 2 itself.
        Assert.Equal(2, child.LocalScale.X);
    }

    sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? WhenCreated { get; set; }
        public Action? WhenUpdated { get; set; }

        protected override void OnCreated() => Note("created", WhenCreated);

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnUpdate() => Note("update", WhenUpdated);

        protected override void OnLateUpdate() => Note("late");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string call, Action? then = null)
        {
            // Noted before the action runs, so a callback that throws is still on record.
            calls.Add($"{name} {call}");
            then?.Invoke();
        }
    }
}
