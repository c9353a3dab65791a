/*
 * Puts the units' large figures on the stage above the heroes' row and moves them when a skill is
 * used. LoadFigure requests the assets of a unit whose figure is not there yet, and Stand replaces
 * the contents of its slot once they arrive. Place then fits the figure to the stage and mirrors
 * it for the enemies. Figures are stored by an index that runs through both teams, and a slot is
 * found from the same index.
 */
namespace VH.View;

public sealed partial class FightBottomPanel
{
    const float UseSkillDuration = 0.4f;
    const Ease UseSkillEase = Ease.OutBack;
    const float UseSkillLift = 0.3f * Camera.Meter;
    const float UseSkillScale = 1.3f;
    const float ActionPoseDuration = 1.3f;

    /// <summary>A short figure is raised to look over the heroes' row, but never off its feet.</summary>
    const float MaxRise = 0.6f * Camera.Meter;

    /// <summary>
    /// An entry is null until a figure has been loaded for that unit.
    /// </summary>
    readonly UnitInstance?[] unitInstances = new UnitInstance?[Fight.UnitsTotal];

    public UnitInstance? GetUnitInstance(int index) => unitInstances.ElementAtOrDefault(index);

    public void SetUnitInstancesVisible(bool visible)
    {
        foreach (var figure in unitInstances)
            figure?.SetActive(visible);
    }

    /// <summary>The figure on the stage strikes.</summary>
    public void UseSkill()
    {
        if (UnitIndex == Nobody)
            return;
        HeroesBar.GetStatusBar(UnitIndex)?.Portrait?.SetAction(ActionPoseDuration);
        GetUnitInstance(UnitIndex)?.Reaction(1);

        // The slot is kept in a local, so the way down moves the same slot even if UnitIndex
        // changes during the tween. Moving the slot leaves the figure's own position and scale
        // inside it untouched.
        var slot = SlotOf(UnitIndex);
        Lift(UseSkillLift, UseSkillScale).OnComplete(() => Lift(0, 1));

        Tween Lift(float y, float scale)
        {
            slot.TweenLocalY(y, UseSkillDuration).Ease(UseSkillEase);
            return slot.TweenScale(scale, UseSkillDuration).Ease(UseSkillEase);
        }
    }

    /// <summary>A unit that asks for more than its natural size is moved up and forwards instead.</summary>
    static void Place(SceneObject figure, UnitAssets assets, int facing)
    {
        // BottomScale enlarges a figure only up to 1; beyond that, bulk brings it nearer. A
        // BottomScale of 1.5 gives a bulk of 1.2 and an offset of (0.04, 0.368, -1.2) metres
        // before BottomOffset. Up to about 1.13 bulk stays at 0.1, and from 2.1 it stays at 3.
        var bulk = Math.Clamp((assets.BottomScale - 1.1f) * 3, 0.1f, 3);
        var offset = new Vector3(0.2f * bulk - 0.2f, 1.14f * bulk - 1, -bulk) * Camera.Meter + assets.BottomOffset;
        var scale = assets.ScaleFactor * Math.Min(assets.BottomScale, 1);
        figure.LocalPosition = offset with
        {
            X = facing * offset.X,
            Y = offset.Y + Math.Clamp(assets.Shortfall, 0, MaxRise),
        };
        figure.LocalRotation = new(0, 0, facing * assets.BottomRotation);
        // Facing mirrors the position, the rotation and the width together. An enemy whose assets
        // ask for a flip is mirrored twice and keeps a positive width.
        figure.LocalScale = new(facing * (assets.BottomFlipX ? -scale : scale), scale, 1);
    }

    Side SideOf(int index) => index < Fight.EnemyStartIndex ? heroes : enemies;

    /// <summary>
    /// The remainder turns an index through both teams into a place within one. This relies on
    /// EnemyStartIndex being a multiple of UnitsPerTeam.
    /// </summary>
    SceneObject SlotOf(int index) => SideOf(index).Slots[index % Fight.UnitsPerTeam];

    void LoadFigure(MultiAssetLoader loader, int index, UnitData unit)
    {
        // A missing figure gives null, which is not true either, so it is loaded like one of
        // another type or skin.
        if (unitInstances[index]?.IsUnit(unit.Type, unit.Skin) != true)
            loader.AddLoader<UnitAssets>(ReferenceProvider.Units.Get(unit).AssetReference, assets =>
                Stand(index, assets)
            );
    }

    void Stand(int index, UnitAssets assets)
    {
        // The assets can arrive after the panel has been destroyed, and then there is no slot to
        // fill.
        if (!Exists)
            return;
        SlotOf(index).DestroyAllChildren();
        var figure = unitInstances[index] = SlotOf(index).Add(assets.Prefab());
        figure.Setup(index, assets);
        Place(figure.Object, assets, SideOf(index).Facing);
        figure.GetComponent<FightBottomPanelVfxSwitch>()?.ShowBottomPanelVfx();
        (figure.DissolveAmount, figure.Alpha) = (0, 1);
        figure.SetActive(true);
    }
}
