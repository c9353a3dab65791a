/*
 * Turns the enums that describe a unit into their icons. Each method picks an art reference in a
 * switch and passes it to the shared `Load`, which hands null through. A value without a picture
 * therefore gives null, with no fallback picture and no warning, and callers have to cope with
 * that.
 */
namespace VH.View;

public static partial class SpriteProvider
{
    /// <summary>
    /// Neutral is an element with its own picture; null is left for values that are not listed.
    /// </summary>
    public static Sprite? GetElementIcon(Element element) =>
        Load(
            element switch
            {
                Element.ELEMENT_FIRE => Art.Elements.Fire,
                Element.ELEMENT_NATURE => Art.Elements.Nature,
                Element.ELEMENT_WATER => Art.Elements.Water,
                Element.ELEMENT_LIGHT => Art.Elements.Light,
                Element.ELEMENT_SHADOW => Art.Elements.Shadow,
                Element.ELEMENT_NEUTRAL => Art.Elements.Neutral,
                _ => null,
            }
        );

    /// <summary>
    /// Sentinels borrow element art, so `STAR_BREAKER` shows the same picture as the neutral
    /// element.
    /// </summary>
    public static Sprite? GetSentinelElementIcon(SentinelType sentinel) =>
        Load(
            sentinel switch
            {
                SentinelType.WEAVER => Art.Elements.All,
                SentinelType.EQUINOX => Art.Elements.SunMoon,
                SentinelType.STAR_BREAKER => Art.Elements.Neutral,
                _ => null,
            }
        );

    /// <summary>
    /// Takes its pictures from the same art group as the unit classes below.
    /// </summary>
    public static Sprite? GetDamageClassIcon(DamageClass damageClass) =>
        Load(
            damageClass switch
            {
                DamageClass.STR => Art.Roles.Strength,
                DamageClass.INT => Art.Roles.Intelligence,
                DamageClass.DEX => Art.Roles.Dexterity,
                _ => null,
            }
        );

    public static Sprite? GetRoleClassIcon(UnitClass unitClass) =>
        Load(
            unitClass switch
            {
                UnitClass.Offensive => Art.Roles.Offensive,
                UnitClass.Defensive => Art.Roles.Defensive,
                UnitClass.Supportive => Art.Roles.Supportive,
                UnitClass.Control => Art.Roles.Control,
                _ => null,
            }
        );

    /// <summary>
    /// Only health, attack, defence and agility have a picture here; any other stat gives null.
    /// </summary>
    public static Sprite? GetStatIcon(StatType stat) =>
        Load(
            stat switch
            {
                StatType.STAT_HP => Art.Stats.Hp,
                StatType.STAT_ATK => Art.Stats.Atk,
                StatType.STAT_DEF => Art.Stats.Def,
                StatType.STAT_AGI => Art.Stats.Agi,
                _ => null,
            }
        );
}
