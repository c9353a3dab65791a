/*
 * Shows a damage class as an icon beside its name. Setup looks the class up in the piece's static
 * data, or takes it directly, and rewrites icon and text; the red tint is separate and lasts until
 * IsRed is set again.
 */
namespace VH.View;

/// <summary>The icon and the name of the damage class that can use a piece.</summary>
public sealed class DamageClassComponent : Component
{
    readonly Image classIcon = Icon(48);
    readonly TamselText classText = Number().Sized(30);

    public DamageClassComponent() => Row(gap: Space.XS, classIcon, classText).With(this);

    public bool UseShortText { get; init; }

    /// <summary>For a piece that the hero's class cannot use.</summary>
    public bool IsRed
    {
        set => classIcon.Color = classText.Color = value ? ColorProvider.FontColorNegative : Color.White;
    }

    /// <summary>
    /// A type that is missing from the static data counts as NONE.
    /// </summary>
    public void Setup(EquipmentItem equipment, bool hideNone) =>
        Setup(
            GameModel.Instance.StaticData.TryGetEquipmentData(equipment.TypeID, out var row)
                ? row.Class
                : DamageClass.NONE,
            hideNone
        );

    /// <summary>
    /// With no class, hideNone true hides the component, and false shows the unknown icon with a
    /// dash.
    /// </summary>
    public void Setup(DamageClass dmgClass, bool hideNone)
    {
        var isNone = dmgClass == DamageClass.NONE;
        SetActive(!isNone || !hideNone);
        classIcon.Sprite = isNone ? SpriteProvider.Unknown : SpriteProvider.GetDamageClassIcon(dmgClass);
        classText.Text =
            isNone ? "-"
            : UseShortText ? dmgClass.LocalizeShort()
            : dmgClass.Localize();
    }
}
