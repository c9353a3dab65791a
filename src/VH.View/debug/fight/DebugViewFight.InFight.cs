/*
 * Draws a row of buttons that change health, turn timers, cooldowns and statuses of the running
 * fight. Most buttons open a context menu whose entries hold the action, so the change happens
 * only when an entry is picked. The changes go to the engine by slot, and the fight interface is
 * refreshed after them. Health edits may also end the current turn.
 */
using VH.Controller;

namespace VH.View;

// Tools that change the running fight in the engine; none of it goes into the recorded input.
public sealed partial class DebugViewFight
{
    const float NextTurnTimer = 2e12f;
    const float OthersAtMost = 0.5f;
    const int LowPercents = 5;
    const int PercentStep = 5;
    const int FullPercent = 100;
    const string Separator = "- - - - -";

    static FightWrapper FE => FightWrapper.Instance;

    void DrawDebugOptions()
    {
        if (!InFightScene)
            return;
        Gui.BeginHorizontal();
        Gui.Label("Debug");
        Gui.Color = Cyan;
        if (Gui.Button("AP"))
            OpenUnitMenu("Set AP Next Turn", "Unit ", SetAtbNextTurn);
        Gui.Color = Color.White;
        if (Gui.Button("Health"))
            OpenHealthMenu();
        Gui.Color = Color.Green;
        // Two steps: the picker yields an engine id and an amount, then StatusTargetOptions opens
        // a menu for the target.
        if (Gui.Button("+Status"))
            statusPicker.Pick(StatusTargetOptions, DefaultStatusTurns);
        Gui.Color = Color.Red;
        if (Gui.Button("-Status"))
        {
            DebugCtxMenu.Init("Remove all Status Effect");
            AddUnitOptions("Unit ", DebugStatusEffectUtil.RemoveAllFromUnit, separated: false);
        }
        Gui.Color = Yellow;
        if (Gui.Button("Reset Cooldowns"))
            ResetAllCooldowns();
        Gui.Color = Color.White;
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Not negative, so the picker leaves its amount field open for editing.
    /// </summary>
    const int DefaultStatusTurns = 9;

    static void OpenUnitMenu(string title, string prefix, Action<int> action)
    {
        DebugCtxMenu.Init(title);
        AddUnitOptions(prefix, action);
    }

    /// <summary>The fighters' slots in order; the timer and health menus set the enemies apart.</summary>
    static void AddUnitOptions(string prefix, Action<int> action, bool separated = true)
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            // Empty slots get no entry, yet the numbers shown remain the engine's slot numbers.
            if (Fight.GetFighter(slot) is not { } fighter)
                continue;
            if (separated && slot == Fight.EnemyStartIndex)
                DebugCtxMenu.Add(Separator, null);
            // A for loop has one variable for all its rounds. Without this copy, every entry would
            // act on the value the loop ended with.
            var chosen = slot;
            DebugCtxMenu.Add($"{prefix}{slot} ({fighter.Unit.Type})", () => action(chosen));
        }
    }

    static void OpenHealthMenu()
    {
        DebugCtxMenu.Init("Set Health");
        // Picking a target opens a second menu with the percentages, and only that one sets the
        // health.
        DebugCtxMenu.Add("All", () => PickHealth("All", p => SetHealthAll(p, true, true)));
        DebugCtxMenu.Add("All Heroes", () => PickHealth("All Heroes", p => SetHealthAll(p, true, false)));
        DebugCtxMenu.Add("All Enemies", () => PickHealth("All Enemies", p => SetHealthAll(p, false, true)));
        AddUnitOptions("", slot =>
            PickHealth($"{slot} ({Fight.GetFighter(slot)?.Unit.Type})", p => SetHealthUnit(slot, p))
        );
    }

    /// <summary>The low percentages one by one, then in steps of five.</summary>
    public static IEnumerable<int> HealthChoices() =>
        Enumerable
            .Range(0, LowPercents + 1)
            .Concat(Enumerable.Range(2, FullPercent / PercentStep - 1).Select(step => step * PercentStep));

    /// <summary>
    /// Offers 0 to 5, then steps 2 to 20 times five, which is 10 to 100: 25 entries in all.
    /// </summary>
    public static void PickHealth(string title, Action<int> action)
    {
        DebugCtxMenu.Init(title);
        foreach (var percent in HealthChoices())
            DebugCtxMenu.Add($"{percent}%", () => action(percent));
    }

    /// <summary>The share of the fighter's maximum, halves going to the even neighbour.</summary>
    public static int HealthFor(int healthPercent, int maxHealth) =>
        (int)MathF.Round((float)((long)healthPercent * maxHealth) / FullPercent, MidpointRounding.ToEven);

    public static void SetHealthAll(int healthPercent, bool heroes, bool enemies)
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            // Each fighter gets a share of its own maximum: 5% of 1250 is 62.5 and becomes 62. The
            // product is formed as a long because 100 times a maximum above about 21 million no
            // longer fits an int.
            if ((slot < Fight.EnemyStartIndex ? heroes : enemies) && Fight.GetFighter(slot) is { } fighter)
                FE.DebugSetHealth(slot, HealthFor(healthPercent, fighter.MaxHealth));
        }
        // Only a kill aimed at the enemies alone takes the sentinel along; "All" at 0% leaves it
        // out.
        if (healthPercent == 0 && !heroes)
            FE.DebugKillSentinel();
        FightSceneUI.Instance.UpdateHealthBars();
        // Comes last, as it asks the engine which side still stands after the new health values
        // are in.
        EndTurnIfDecided();
    }

    /// <summary>
    /// A small share can round down to nothing: 1% of 40 is 0.4 and sets the health to 0. An empty
    /// slot is left alone.
    /// </summary>
    public static void SetHealthUnit(int unit, int healthPercent)
    {
        if (Fight.GetFighter(unit) is { } fighter)
            FE.DebugSetHealth(unit, HealthFor(healthPercent, fighter.MaxHealth));
        FightSceneUI.Instance.UpdateHealthBars();
        EndTurnIfDecided();
    }

    /// <summary>
    /// A side left without health while a hero waits for a skill closes the turn as a skill would, so the wave is
    /// decided at once. The edit is not in the recorded input, and the server's replay will not see that win.
    /// </summary>
    static void EndTurnIfDecided()
    {
        if (
            Fight.State == FightState.PlayerTurn
            && (FightTeamHealth)FE.FightGetTeamHealth() != FightTeamHealth.AllAlive
        )
            new StartProcessEventsPostSkillAction().Execute();
    }

    /// <summary>The chosen unit's timer far ahead, every other one at most half of it, so the chosen one acts next.</summary>
    public static void SetAtbNextTurn(int index)
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            // The others get at most 1e12 against 2e12 for the chosen slot. Such values don't fit
            // 32 bits, hence the ulong.
            var timer = slot == index ? NextTurnTimer : SharedRandom.Range(0, OthersAtMost) * NextTurnTimer;
            FE.DebugSetAtb(slot, (ulong)timer);
        }
        FightSceneUI.Instance.UpdateAtbBars();
    }

    public static void ResetAllCooldowns()
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            // Cooldowns are held by the engine, the fighter and the skill bar, so all three are
            // reset. Leaving one out would make them disagree.
            for (var skill = 0; skill < UnitData.SkillSlots; skill++)
                FE.DebugSetCooldown(slot, skill, 0);
            if (Fight.GetFighter(slot) is { } fighter)
                Array.Clear(fighter.Cooldowns);
        }
        FightSceneUI.BottomPanel.HeroesSkillBar.ResetCooldowns();
    }

    /// <summary>
    /// The parameters follow the picker's callback, engine id first and then the amount.
    /// </summary>
    public static void StatusTargetOptions(int engineId, int amount)
    {
        DebugCtxMenu.Init("Add Status Effect");
        DebugCtxMenu.Add("All", () => DebugStatusEffectUtil.AddAll(engineId, true, true, amount));
        DebugCtxMenu.Add("All Heroes", () => DebugStatusEffectUtil.AddAll(engineId, true, false, amount));
        DebugCtxMenu.Add("All Enemies", () => DebugStatusEffectUtil.AddAll(engineId, false, true, amount));
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            if (Fight.GetFighter(slot) is not { } fighter)
                continue;
            var chosen = slot;
            DebugCtxMenu.Add($"Unit {slot} ({fighter.Unit.Type})", () =>
                DebugStatusEffectUtil.Add(chosen, engineId, amount)
            );
        }
        // Removes the picked effect from all units and leaves their other statuses; the amount
        // plays no part.
        DebugCtxMenu.Add("Clear All", () => DebugStatusEffectUtil.RemoveTypeFromAllUnits(engineId));
    }
}
