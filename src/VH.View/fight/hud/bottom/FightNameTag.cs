namespace VH.View;

/// <summary>The banner with the name and level of the unit on the stage.</summary>
public sealed class FightNameTag : Component
{
    readonly TamselText nameText = Heading().Sized(40).OnParchment();
    readonly TamselText levelText = Number();
    readonly CanvasGroup canvasGroup = new();

    public FightNameTag() =>
        Object
            .Size(420, 84)
            .With(canvasGroup)
            .Background(Art.Ui.NameBanner)
            .Containing(
                nameText.Stretch(new(56, 0, Space.XL, 0)),
                Icon(Art.Ui.BadgeLevel, 92).Anchor(Anchors.Left, -44, 0).Containing(levelText.Stretch(Space.S))
            );

    public SceneObject RectTransform => Object;

    /// <summary>The tag's slide ends inside the screen, where it would otherwise pop in and out.</summary>
    public void Fade(bool isArriving, float duration)
    {
        canvasGroup.KillTweens();
        canvasGroup.Alpha = isArriving ? 0 : 1;
        canvasGroup.TweenAlpha(isArriving ? 1 : 0, duration);
    }

    public void Setup(UnitData unit) =>
        (nameText.Text, levelText.Text) = (unit.Type.GetName(), unit.LevelMax.ToNumberString());
}
