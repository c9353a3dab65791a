namespace VH.View;

public sealed partial class SkillButton
{
    const float TileSize = 156;

    /// <summary>How far the glow reaches out from the tile.</summary>
    const float GlowReach = 22;

    /// <summary>
    /// The skill's name stands right under the tile, where a glow all round would light up behind its letters and
    /// hide half of them: below, the glow ends a little inside the tile's edge.
    /// </summary>
    const float GlowAboveName = 4;

    readonly bool isEnemySkill;
    readonly TamselButton btn;
    readonly Image iconImg = Icon(TileSize);
    readonly Image glow = Picture(Art.Ui.GlowFrame).Stretch(new(-GlowReach, -GlowReach, -GlowReach, GlowAboveName));
    readonly Image passiveIcon = RarityTag(Number("skill_passive_short").Sized(22))
        .Anchor(Anchors.Top, 0, 20)
        .Scaled(0.8f);
    readonly TamselText cooldownTxt = Title().Sized(84);
    readonly SceneObject blockedOverlay = Icon(Art.Ui.Lock, 64).Anchor(Anchors.TopRight, 12, 12).Object;
    readonly ScaleIdleTween scaleTween = new() { Duration = 0.12f };
    readonly ImageColorTweener colorTween = new() { EndColor = Color.White.WithAlpha(0.2f) };

    /// <param name="isEnemySkill">Such a button only shows the skill, and does not give under the pointer.</param>
    public SkillButton(Action? onClick = null, bool isEnemySkill = false)
    {
        this.isEnemySkill = isEnemySkill;
        var sheen = Fill(Color.White.WithAlpha(0), cornerRadius: 26).Stretch(Space.XS).ClickThrough().With(colorTween);
        Object
            .Size(TileSize)
            .Add(Box(glow, iconImg, sheen, cooldownTxt, passiveIcon, blockedOverlay).Size(TileSize).With(scaleTween));
        btn = Object.As(
            new TamselButton
            {
                Transition = Transition.None,
                OnDownAction = OnDown,
                OnUpAction = Relax,
                OnEnterAction = OnEnter,
                OnExitAction = OnExit,
            }.Clicked(onClick)
        );
    }
}
