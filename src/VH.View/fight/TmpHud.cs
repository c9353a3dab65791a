/*
 * Puts two buttons on a canvas, one that turns on auto mode and one that raises the fight's speed
 * setting, and offers the display calls that the fight code makes. The update calls have empty
 * bodies, and several queries answer with false or null. Methods that take an Action run it before
 * they return, so a sequence that waits for the display goes straight on. Skill clicks lead to
 * ExecutePlayerSkillAction.
 */
namespace VH.View;

// Stands in for the display of the fight.
public class FightSceneUI : SingletonBehaviour<FightSceneUI>
{
    public static FightSceneUI Instance => instance!;
    public static FightBottomPanel BottomPanel { get; private set; } = null!;
    public static SentinelFightPanel SentinelPanel = new();

    public FightSceneUI()
    {
        Object.Add(
            Box(
                    Box()
                        .Size(100, 100)
                        .At(0, 800)
                        .Background(Color.White)
                        .Named("Auto")
                        .As(new Button())
                        .Clicked(() =>
                        {
                            // The flag is set in any state, but an action is executed at once only
                            // if the player's turn is already running; otherwise the click changes
                            // nothing but the flag. The second argument is -1 here, where a click
                            // in the bottom panel passes 0.
                            var f = GameModel.Instance.Fight;
                            f.IsAutoMode = true;
                            if (f.State == FightState.PlayerTurn)
                                new ExecutePlayerSkillAction(f.CurrentTargetIndex, -1).Execute();
                        }),
                    Box()
                        .Size(100, 100)
                        .At(200, 800)
                        .Background(Color.White)
                        .Named("Speed")
                        .As(new Button())
                        .Clicked(() => GameModel.Instance.Fight.SpeedSetting++)
                )
                .OnCanvas()
        );
        // Set at the end of the constructor, so BottomPanel is null until a FightSceneUI has been
        // built, whatever its non-nullable type says.
        BottomPanel = Object.Add(new FightBottomPanel());
    }

    public bool Interactable,
        IsCharTooltipVisible,
        OptionsVisible;
    public bool IsVisible => true;
    public int TargetEnemyIndex;
    public float EnemyBackLineBarOffset;

    public void Init() { }

    public void UpdateAtbBars() { }

    public void UpdateHealthBars() { }

    public void UpdateStatusEffects() { }

    public void UpdateEffectivityRatings() { }

    public void SetupEnemyUI() { }

    public void SetAtbFull(int i) { }

    public void SetWaveText(int a, int b) { }

    public void SetTurnText(int a, int b) { }

    public void Fade(float a, float b) { }

    /// <summary>
    /// An index for which GetEnemy finds nothing yields the zero vector instead of an exception.
    /// </summary>
    public Vector3 GetWorldTextPos(int i) => EnemySpawner.Instance.GetEnemy(i)?.HeadPos ?? default;

    /// <summary>
    /// Returns false for each index and leaves bar null behind its non-nullable type, so a caller
    /// must test the result before touching bar.
    /// </summary>
    public bool TryGetStatusBar(int i, out UnitStatusBar bar)
    {
        bar = null!;
        return false;
    }
}

public class SentinelFightPanel
{
    public void UpdateCooldowns() { }

    public void UpdateSkillIcons() { }

    public void UseSkill(int a, int b) { }

    public void ChangeDamageInflictedAnimated(int d) { }
}

public class FightOptionsPanel
{
    public static void UpdateState(bool b) { }
}

public class FightHeroSkillBar
{
    public void UpdateCooldowns(Fighter f) { }

    public void UseSkill(int s) { }

    public TamselButton? GetSkillButton(int s) => null;
}

public class StatusEffectsBar
{
    public void UpdateEffects(List<StatusEffect> e) { }
}

public class UnitStatusBar : Component
{
    public UnitPortrait? Portrait;
    public StatusEffectsBar StatusEffects = new();
    public Element Element;
    public bool HasDynamicPosition;
    public float ShieldPercent;

    public void ChangeHealthAnimated(float f) { }

    public void ChangeAtbAnimated(float f) { }

    public void FadeIn(float a, float b) { }

    public void ForceShow() { }
}

public class FightBottomPanel : Component
{
    public bool IsAnimating;
    public int ClickedSkill = -1;
    public FightHeroSkillBar HeroesSkillBar = new();

    public UnitInstance? GetUnitInstance(int i) => null;

    public void UseSkill() { }

    public void OnSkillClicked(int s) =>
        new ExecutePlayerSkillAction(GameModel.Instance.Fight.CurrentTargetIndex, 0).Execute();

    /// <summary>
    /// Runs the callback synchronously and without a null check, unlike ShowIdleUI, which accepts
    /// null.
    /// </summary>
    public void Setup(Fight f, Action a) => a();

    public void ShowIdleUI(bool instant, Action? a) => a?.Invoke();

    public void ShowHeroUI(int i, Action a) => a();

    public void ShowEnemyUI(int i, int s, Action a) => a();
}
