/*
 * Builds a pill with an element icon and a level, which Setup fills from a unit and pops in.
 */
namespace VH.View;

/// <summary>The element and level of an enemy standing on a floor.</summary>
public sealed class TowerUnitBanner : Component
{
    readonly Image elementImage = Icon(48);
    readonly TamselText levelText = Number().Sized(TextSize.Small);

    public TowerUnitBanner() =>
        Row(gap: Space.XS, elementImage, levelText).Padding(Space.S, 0).Height(56).Background(Art.Ui.Pill).As(this);

    public void Setup(UnitData unit)
    {
        // SpawnEnemies adds the banners hidden, so one that gets no enemy stays out of sight.
        SetActive(true);
        elementImage.Sprite = SpriteProvider.GetElementIcon(unit.Element);
        levelText.Text = unit.Level.ToNumberString();
        Object.PopIn(0);
    }
}
