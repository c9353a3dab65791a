namespace VH.View;

/// <summary>The banner with the name and level of the unit on the stage.</summary>
public sealed class FightNameTag : Component
{
    readonly TamselText nameText = Heading().Sized(40).OnParchment();
    readonly TamselText levelText = Number();

    public FightNameTag() =>
        Object
            .Size(420, 84)
            .Background(Art.Ui.NameBanner)
            .Containing(
                nameText.Stretch(new(56, 0, Space.XL, 0)),
                Icon(Art.Ui.BadgeLevel, 92).Anchor(Anchors.Left, -44, 0).Containing(levelText.Stretch(Space.S))
            );

    public SceneObject RectTransform => Object;

    public void Setup(UnitData unit) =>
        (nameText.Text, levelText.Text) = (unit.Type.GetName(), unit.LevelMax.ToNumberString());
}
