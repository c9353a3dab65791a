/*
 * Draws the fight tab's main panel and its two loading lists, turning each click straight into a
 * change of the slots, the typed numbers or the scene. The GUI is immediate: one call both lays a
 * button out and reports its click, so DrawFightConfigOptions runs the whole panel again on every
 * draw and the order of calls is the layout. Heroes and enemies go through the same static row
 * helpers, told apart by the array and the first index they receive. Gui.Color is shared state, so
 * each helper that tints something sets it back to white before returning.
 */
using System.Text.Json;

namespace VH.View;

public sealed partial class DebugViewFight
{
    /// <summary>
    /// Waves times SlotsPerWave must equal EnemySlots (3 * 5 = 15), since wave w owns the flat
    /// enemy indices from 5w to 5w + 4. HeroSlots equals SlotsPerWave too, which lets the row
    /// helpers serve the heroes with a first index of 0.
    /// </summary>
    const int Waves = 3;
    const int SlotsPerWave = 5;
    const int SaveNameLimit = 40;
    const float SaveNameWidth = 90;
    const float CaptionWidth = 100;
    const float RandomWidth = 30;
    const float SameWidth = 45;
    const float DummyWidth = 30;
    const float SmallWidth = 20;
    const float MirrorWidth = 50;
    const float ColumnWidth = 100;
    const float FieldGap = 5;

    static readonly Color Cyan = new(0, 1, 1);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    static readonly (string Caption, int Amount, bool Logs)[] Batches =
    [
        ("10 Rndm (log)", 10, true),
        ("100 Rndm (log)", 100, true),
        ("1K Rndm (silent)", 1000, false),
        ("10k Rndm (silent)", 10000, false),
    ];

    static bool InFightScene => SceneManager.CurrentType == SceneType.Fight;

    void DrawFightConfigOptions()
    {
        DrawConfigRow();
        if (InFightScene)
            DrawSceneRow();
        DrawNumbersRow();
        for (var wave = 0; wave < Waves; wave++)
            DrawWave(wave);
        DrawHeroes();
        Gui.Space(FieldGap);
        DrawSpawnRow();
        DrawTestSceneRow();
        DrawBatchRow();
        if (Gui.Button("Clear Fight Logs"))
            ClearFightLogs();
    }

    void DrawConfigRow()
    {
        Gui.BeginHorizontal();
        Gui.Label("Fight Config", CaptionWidth);
        // The flag takes effect on the next Draw, which tests it before choosing this panel; the
        // rest of the row is still drawn in this pass.
        if (Gui.Button("Load "))
            showFightConfigLoading = true;
        // Takes the last entry of the saved list without opening the list; a null list makes the
        // click do nothing.
        if (Gui.Button("Last") && DebugPlayerPrefUtils.GetList<FightConfig>(FightConfigSaveKey) is { } saved)
            LoadFightConfig(saved[^1].Item2);
        DebugPlayerPrefUtils.DrawSaveAsButton(saveFightConfigString, FightConfigSaveKey, GetCurrentConfig(), false);
        saveFightConfigString = Gui.TextField(
            saveFightConfigString,
            SaveNameWidth,
            SaveNameLimit,
            id: "fightConfigName"
        );
        if (Gui.Button("States"))
            showFightStateLoading = true;
        if (Gui.Button("Copy"))
            CopyConfig();
        if (Gui.Button("Paste"))
            PasteConfig();
        Gui.EndHorizontal();
    }

    /// <summary>The fight scene's own bar of developer buttons, kept switched on or off between runs.</summary>
    static void DrawBarToggle()
    {
        // The toggle returns the state after this pass, so the setter runs only on the pass in
        // which the click changed it.
        var on = FightSceneDebugBar.IsSwitchedOn;
        if (Gui.Toggle(on, "Scene Debug Bar") != on)
            FightSceneDebugBar.IsSwitchedOn = !on;
    }

    static void DrawSceneRow()
    {
        Gui.BeginHorizontal();
        Gui.Label("Env", CaptionWidth);
        if (Gui.Button("Load"))
            DebugEnvLoader.PickEnv();
        if (Gui.Button("WalkIn"))
        {
            FightCamera.Instance.WalkIn(null, true);
            DebugView.Instance?.SetOn(false);
        }
        if (Gui.Button("WalkOut"))
        {
            FightCamera.Instance.WalkOut(null, true);
            DebugView.Instance?.SetOn(false);
        }
        Gui.EndHorizontal();
    }

    /// <summary>
    /// The fields hold raw text, so a half-typed or empty number stays as it is while editing.
    /// GetCurrentConfig parses and clamps it later.
    /// </summary>
    void DrawNumbersRow()
    {
        Gui.BeginHorizontal();
        Gui.Label("Seed");
        seedString = Gui.TextField(seedString, 80, id: "seed");
        Gui.Space(FieldGap);
        Gui.Label("Turns");
        maxTurnsString = Gui.TextField(maxTurnsString, 30, id: "turns");
        Gui.EndHorizontal();
        Gui.BeginHorizontal();
        Gui.Label("Dmg%Pl");
        dmgMultPlayerString = Gui.TextField(dmgMultPlayerString, 40, id: "dmgPlayer");
        Gui.Space(FieldGap);
        Gui.Label("Dmg%En");
        dmgMultEnemyString = Gui.TextField(dmgMultEnemyString, 40, id: "dmgEnemy");
        Gui.Space(FieldGap);
        manualMode = Gui.Toggle(manualMode, "Manual Enemies");
        Gui.Space(FieldGap);
        DrawBarToggle();
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Wave is zero-based while the caption counts from one: wave 2 shows "Enemies W3", edits
    /// enemyData[10] to [14] and passes 5 + 10 = 15 as its first setup index.
    /// </summary>
    void DrawWave(int wave)
    {
        var first = SlotsPerWave * wave;
        Gui.BeginHorizontal();
        Gui.Label($"Enemies W{wave + 1}", CaptionWidth);
        DrawRandomButtons(enemyData, first);
        if (Gui.Button("all=1.", SameWidth))
            SameAsFirst(enemyData, first);
        DrawDummyAndDespawn(enemyData, first);
        DrawClear(enemyData, first);
        Gui.EndHorizontal();
        DrawSlots(enemyData, first, "E", HeroSlots + first);
    }

    void DrawHeroes()
    {
        Gui.BeginHorizontal();
        Gui.Label("Heroes", CaptionWidth);
        DrawRandomButtons(heroData, 0);
        if (Gui.Button("all=1.", SameWidth))
            SameAsFirst(heroData, 0);
        DrawDummyAndDespawn(heroData, 0);
        if (Gui.Button("Mirror", MirrorWidth))
            Mirror();
        DrawClear(heroData, 0);
        Gui.EndHorizontal();
        DrawSlots(heroData, 0, "H", 0);
    }

    /// <summary>
    /// The number on the button is how many of the five slots get a unit: R3 fills the first three
    /// at random and empties the other two.
    /// </summary>
    static void DrawRandomButtons(UnitData[] data, int first)
    {
        Gui.Color = Cyan;
        for (var n = 1; n <= SlotsPerWave; n++)
        {
            if (Gui.Button($"R{n}", RandomWidth))
                SpawnRandom(data, first, n);
        }
        Gui.Color = Color.White;
    }

    static void DrawDummyAndDespawn(UnitData[] data, int first)
    {
        Gui.Color = Yellow;
        if (Gui.Button("+D", DummyWidth))
            SpawnDummy(data, first);
        Gui.Color = Color.White;
        if (Gui.Button("-", SmallWidth))
            Despawn(data, first);
    }

    static void DrawClear(UnitData[] data, int first)
    {
        Gui.Color = Color.Red;
        if (Gui.Button("X", SmallWidth))
            Clear(data, first);
        Gui.Color = Color.White;
    }

    /// <summary>
    /// The array index and the setup index differ: DebugFightUnitSetup numbers both sides in one
    /// range, heroes 0 to 4 and enemies 5 to 19. The prefix only labels the buttons, and k restarts
    /// at 0 in each wave.
    /// </summary>
    void DrawSlots(UnitData[] data, int first, string prefix, int setupFirst)
    {
        Gui.BeginHorizontal();
        for (var k = 0; k < SlotsPerWave; k++)
        {
            // Declared inside the loop so that each callback keeps its own record; a variable
            // shared by the passes would send every pick to the last slot.
            var unit = data[first + k];
            Gui.BeginVertical(ColumnWidth);
            UnitPicker($"{prefix}{k}: ", unit.Type, type => unit.Type = type);
            UnitSetup(setupFirst + k, unit);
            Gui.EndVertical();
        }
        Gui.EndHorizontal();
    }

    void UnitPicker(string label, UnitType type, Action<UnitType> pickAction)
    {
        Gui.Color = type != UnitType.None ? Color.Green : Grey;
        if (Gui.Button(label + type))
            unitPicker.Pick(pickAction, type);
        Gui.Color = Color.White;
    }

    /// <summary>
    /// Grey marks an empty slot but does not disable the button, so level and upgrade can be set
    /// before a unit is picked.
    /// </summary>
    static void UnitSetup(int index, UnitData unit)
    {
        Gui.Color = unit.Type != UnitType.None ? Color.White : Grey;
        if (Gui.Button($"L{unit.Level}, U{unit.Upgrade}, A{unit.Ascension}"))
            DebugFightUnitSetup.Start(index, unit);
        Gui.Color = Color.White;
    }

    void DrawSpawnRow()
    {
        Gui.BeginHorizontal();
        // Green needs at least one hero and one enemy in any wave. The colour only informs: the
        // button calls Spawn either way.
        Gui.Color = Array.Exists(heroData, IsFilled) && Array.Exists(enemyData, IsFilled) ? Color.Green : Color.Red;
        if (Gui.Button("Spawn!"))
            Spawn();
        Gui.Color = Yellow;
        if (Gui.Button("Load Stage"))
            OpenStageMenu();
        Gui.Color = Color.White;
        // The constant passed as index stands for the whole side instead of one slot, and the
        // record of the first slot goes with it.
        if (Gui.Button("All enemies..."))
            DebugFightUnitSetup.Start(DebugFightUnitSetup.AllEnemies, enemyData[0]);
        if (Gui.Button("All heroes..."))
            DebugFightUnitSetup.Start(DebugFightUnitSetup.AllHeroes, heroData[0]);
        Gui.EndHorizontal();
    }

    static void DrawTestSceneRow()
    {
        Gui.BeginHorizontal();
        if (Gui.Button("Test Scene"))
            FightTestScene.Open();
        // The pattern is tested first, so without an open test scene and its Behaviour the button
        // is not even drawn.
        if (FightTestScene.Instance is { Behaviour: not null } scene && Gui.Button("Play Hit"))
            scene.PlayHit();
        Gui.EndHorizontal();
    }

    static void DrawBatchRow()
    {
        Gui.BeginHorizontal();
        Gui.Color = Color.Red;
        foreach (var (caption, amount, logs) in Batches)
        {
            if (Gui.Button(caption))
                DebugInternalFightRunner.Run(amount, logs);
        }
        Gui.Color = Color.White;
        Gui.EndHorizontal();
    }

    void DrawFightConfigLoading()
    {
        Gui.BeginHorizontal();
        Gui.Label("Load Fight Config");
        if (Gui.Button("Cancel", 150))
            showFightConfigLoading = false;
        Gui.EndHorizontal();
        // Both flags go by reference so that the helper can change them. The lambda drops the
        // result of LoadFightConfig, so a refused configuration shows only as its logged warning.
        DebugPlayerPrefUtils.DrawLoading<FightConfig>(
            FightConfigSaveKey,
            ref showFightConfigLoading,
            ref confirmDeleteAll,
            config => LoadFightConfig(config)
        );
    }

    void DrawFightStateLoading()
    {
        Gui.BeginHorizontal();
        Gui.Label("Load Fight State");
        if (Gui.Button("Cancel", 150))
            showFightStateLoading = false;
        Gui.EndHorizontal();
        // The state stays a raw JsonElement because LoadInto reads it into the existing Fight
        // instead of creating a new object.
        DebugPlayerPrefUtils.DrawLoading<JsonElement>(
            FightStateSaveKey,
            ref showFightStateLoading,
            ref confirmDeleteAll,
            FightStateLoadingAction
        );
    }

    /// <summary>
    /// Plays a saved state in a fight scene entered afresh. An open fight scene is left first, as for a test fight:
    /// restarting it in place let the steps of its running turn go on in the loaded fight.
    /// </summary>
    static void FightStateLoadingAction(JsonElement state)
    {
        // The state is read before any scene change, so one that fails with these exceptions
        // leaves the current scene open. Other exceptions pass through.
        try
        {
            FightStateJson.LoadInto(Fight, state);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("The saved fight state cannot be read: " + failure.Message);
            return;
        }
        if (InFightScene)
            new OpenSceneAction(SceneType.Hub, () => new OpenFightSceneAction().Execute()).Execute();
        else
            new OpenFightSceneAction().Execute();
    }
}
