/*
 * Runs as a GUI pass over the fight scene, linking the enemy's turn to a developer's choice and
 * showing the event cursors. Each pass hooks or unhooks OnEnemyTurn, adjusts the time scale and
 * then draws. When the hook is called it raises WaitForEnemyInput and preselects a target; the
 * panel stays until a skill button calls Choose or the fight leaves its Wait state. The properties
 * are static, so this state is shared by the whole program.
 */
using System.Globalization;
using SkiaSharp;
using VH.Controller;

namespace VH.View;

/// <summary>
/// Over the fight, for developers: the event player's cursors while Left Alt is held (which also slows the fight), and
/// the choice of skill and target when the enemies are steered by hand.
/// </summary>
public static class DebugViewFightHud
{
    const float SlowScale = 0.4f;
    const float TimingHeight = 150;
    const float PanelHalf = 150;
    const float ButtonWidth = 90;
    const float TargetWidth = 55;
    const int Skills = 3;

    static readonly Color Orange = new(1, 0.5f, 0);
    static readonly Color DarkGreen = new(0, 0.5f, 0);
    static readonly Color Pink = new(1, 0.6f, 0.6f);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The scale to return to; null means that this class is not slowing the fight.
    /// </summary>
    static float? rememberedScale;

    public static bool WaitForEnemyInput { get; set; }

    /// <summary>
    /// Starts as the target handed to OnEnemyTurn and changes with the T buttons; the skill buttons
    /// read it at the click, so a target has to be picked before the skill.
    /// </summary>
    public static int EnemyTargetIndex { get; set; }

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>Draws above the fight on test devices only, after the game's own interface.</summary>
    public static void Install() => Gui.Add(Pass);

    static void Pass()
    {
        if (SceneManager.CurrentType != SceneType.Fight || !GameModel.Instance.Settings.IsTestDevice)
        {
            // Taken off outside the fight scene, so that the static hook does not outlive the
            // fight it serves.
            ExecuteEnemySkillAction.WaitForEnemyInput = null;
            return;
        }
        // Set again on every pass, so switching manual mode takes effect without reopening the
        // scene.
        ExecuteEnemySkillAction.WaitForEnemyInput = DebugView.Fight?.ManualMode == true ? OnEnemyTurn : null;
        var held = Input.IsHeld(Key.LeftAlt);
        SlowWhileHeld(held);
        Draw(held);
    }

    static void OnEnemyTurn(int bestTarget) => (WaitForEnemyInput, EnemyTargetIndex) = (true, bestTarget);

    /// <summary>
    /// Holding the key at scale 2 stores 2 and sets 0.4; releasing it restores 2. The null check
    /// keeps the slowed value from being stored as the one to restore, and a scale already below 1
    /// is left alone.
    /// </summary>
    static void SlowWhileHeld(bool held)
    {
        if (held && rememberedScale is null && Time.Scale >= 1)
            (rememberedScale, Time.Scale) = (Time.Scale, SlowScale);
        else if ((!held || !Application.IsFocused) && rememberedScale is { } scale)
            (Time.Scale, rememberedScale) = (scale, null);
    }

    public static void Draw(bool showTimingDebug)
    {
        // Returns when there is nothing to show or, whatever was asked for, while the event
        // processor is not initialised, since its Instance is used below.
        if (!showTimingDebug && !WaitForEnemyInput || !FightEventProcessor.IsInitialized)
            return;
        DebugViewScaler.Setup(true);
        var (w, h) = (DebugViewScaler.Scale.X, DebugViewScaler.Scale.Y);
        if (showTimingDebug)
            DrawTimingDebug(w, h, FightEventProcessor.Instance);
        if (WaitForEnemyInput)
            DrawEnemySkillSelection(w);
    }

    static void DrawTimingDebug(float w, float h, FightEventProcessor inst)
    {
        Gui.Box(SKRect.Create(0, 0, w, TimingHeight));
        Gui.BeginArea(SKRect.Create(0, 0, w, h));
        DrawCursorState(inst.MainCursor, true);
        foreach (var cursor in inst.SubCursors)
            DrawCursorState(cursor, false);
        Gui.EndArea();
    }

    static void DrawCursorState(FightEventCursor cursor, bool isMain)
    {
        // Restored after each tinted part, so that a label's colour does not run on into the
        // delays or the next cursor's row.
        var before = Gui.Color;
        Gui.BeginHorizontal();
        Gui.Label(isMain ? "Main" : "Sub", 50);
        if (cursor.IsPaused)
        {
            Gui.Color = Orange;
            Gui.Label($"PAUSE: {cursor.PauseMode}", 120);
        }
        // The condition is really called on each draw, so it must be free of side effects; the
        // label shows only while it returns false.
        if (cursor.ContinueCondition is { } condition && !condition())
        {
            Gui.Color = DarkGreen;
            Gui.Label("WAIT COND.", 80);
        }
        Gui.Color = before;
        DrawDelays(cursor.Delay);
        if (cursor.KillDelay.Count > 0)
        {
            Gui.Color = Pink;
            Gui.Label("Kill:", 50);
            DrawDelays(cursor.KillDelay);
        }
        Gui.Color = before;
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Enumerating the queue leaves its entries in place, so drawing does not disturb the event
    /// flow.
    /// </summary>
    static void DrawDelays(Queue<FightDelay> delays)
    {
        foreach (var delay in delays)
            Gui.Label(DelayText(delay), 220);
    }

    /// <summary>
    /// The skill part appears only for an id above 0 that has a row: a delay of 0.5 with skill 12
    /// ends in "0.5", the row's Id and "(12)". The decimal sign follows the current culture.
    /// </summary>
    public static string DelayText(FightDelay delay)
    {
        var skill =
            delay.SkillId > 0 && GameModel.Instance.StaticData.TryGetSkill(delay.SkillId, out var row)
                ? $" {row.Id} ({delay.SkillId})"
                : "";
        return string.Format(CultureInfo.CurrentCulture, "{0} {1:n1}{2}", delay.Type, delay.Delay, skill);
    }

    static void DrawEnemySkillSelection(float w)
    {
        // The turn can move on without a choice made here; the request is then dropped, so that
        // the panel does not linger.
        if (Fight.State != FightState.Wait)
        {
            WaitForEnemyInput = false;
            return;
        }
        // Centres the 300 wide panel: a width of 1000 gives x = 350, and the box starts 5 further
        // left as a margin.
        var x = w * 0.5f - PanelHalf;
        Gui.Color = Color.White;
        Gui.Box(SKRect.Create(x - 5, 40, 305, 85));
        Gui.BeginArea(SKRect.Create(x, 50, 300, 80));
        var fighter = Fight.GetFighter(Fight.CurrentUnitIndex);
        if (fighter is not null)
            Gui.Label($"Enemy Turn: {fighter.Unit.GetName()} ({fighter.Unit.EngineID}, Idx: {fighter.Index})");
        Gui.BeginHorizontal();
        for (var slot = 0; slot < Skills; slot++)
            DrawSkillButton(fighter, slot);
        Gui.EndHorizontal();
        DrawTargets();
        Gui.Color = Color.White;
        Gui.EndArea();
    }

    static void DrawSkillButton(Fighter? fighter, int slot)
    {
        // Without a fighter no skill row can be looked up, so the buttons carry bare slot numbers
        // and the target is left to EngineChoice.
        if (fighter is null)
        {
            if (Gui.Button($"Skill {slot}", ButtonWidth))
                Choose(slot, ExecuteEnemySkillAction.EngineChoice);
            return;
        }
        var has = GameModel.Instance.StaticData.TryGetSkill(fighter.Unit.Type, 1, slot, out var skill);
        // Greys out a missing or inactive skill. Enabled is shared by all controls, so it has to
        // be set back after the button.
        Gui.Enabled = has && skill.IsActive;
        var caption = has
            ? LocaProvider.Localize(SkillLocalizer.GetTitleID(skill)) + (skill.IsActive ? "" : "(P)")
            : "-";
        if (Gui.Button(caption, ButtonWidth) && has && skill.IsActive)
            Choose(slot, EnemyTargetIndex);
        Gui.Enabled = true;
    }

    static void DrawTargets()
    {
        Gui.BeginHorizontal();
        for (var slot = 0; slot < Fight.UnitsPerTeam; slot++)
        {
            // The null check comes first, so health is asked only for a slot that holds a fighter.
            var alive = Fight.GetFighter(slot) is not null && FightWrapper.Instance.UnitGetHealth(slot) > 0;
            var chosen = slot == EnemyTargetIndex;
            // Yellow is a living chosen target, red a chosen one that is dead or missing. Colour
            // does not block the click, so any slot can be chosen.
            Gui.Color = alive ? (chosen ? Yellow : Color.White) : (chosen ? Color.Red : Grey);
            if (Gui.Button($"T{slot}", TargetWidth))
                EnemyTargetIndex = slot;
        }
        Gui.EndHorizontal();
    }

    /// <summary>The turn is played with the developer's skill and target, once the panel has let go of the wait.</summary>
    static void Choose(int slot, int target)
    {
        WaitForEnemyInput = false;
        new ExecuteEnemySkillAction(slot, target).Execute();
    }
}
