namespace VH.Rules;

/// <summary>What each titan is made of, what beats it and what the server calls it.</summary>
public static class TitanTypeExtensions
{
    public static Element GetElement(this TitanType titan) => Describe(titan).Own;

    public static Element GetOpposingElement(this TitanType titan) => Describe(titan).Opposing;

    public static UnitType GetUnitType(this TitanType titan) => Describe(titan).Unit;

    /// <summary>The titan's name in requests, in messages and in its static rows.</summary>
    public static string ToRequestParameter(this TitanType titan) => Describe(titan).Name;

    /// <summary>The titan of exactly that name, or <see cref="TitanType.None"/>.</summary>
    public static TitanType FromRequestParameter(string? name) =>
        Enum.GetValues<TitanType>().FirstOrDefault(titan => titan.ToRequestParameter() == name);

    static (Element Own, Element Opposing, UnitType Unit, string Name) Describe(TitanType titan) =>
        titan switch
        {
            TitanType.Light => (Element.ELEMENT_LIGHT, Element.ELEMENT_SHADOW, UnitType.TitanLight, "lighttitan"),
            TitanType.Dark => (Element.ELEMENT_SHADOW, Element.ELEMENT_LIGHT, UnitType.TitanShadow, "shadowtitan"),
            TitanType.Fire => (Element.ELEMENT_FIRE, Element.ELEMENT_WATER, UnitType.TitanFire, "firetitan"),
            TitanType.Nature => (Element.ELEMENT_NATURE, Element.ELEMENT_FIRE, UnitType.TitanNature, "naturetitan"),
            TitanType.Water => (Element.ELEMENT_WATER, Element.ELEMENT_NATURE, UnitType.TitanWater, "watertitan"),
            _ => (Element.ELEMENT_NONE, Element.ELEMENT_NONE, UnitType.None, ""),
        };
}
