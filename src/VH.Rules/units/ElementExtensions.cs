/*
 * Rates one element against another and gives each its text id, both by plain switches without
 * state.
 */
namespace VH.Rules;

/// <summary>How the elements relate to each other.</summary>
public static class ElementExtensions
{
    /// <summary>
    /// Fire beats nature, nature beats water and water beats fire, and the reverse of each is Low.
    /// Light and shadow break that pattern: each is High against the other in both directions and
    /// Low against itself. The remaining pairs are Med, such as fire against fire or anything with
    /// no element, so None is never returned.
    /// </summary>
    public static EffectivityRating GetEffectivity(this Element attackerElement, Element defenderElement) =>
        (attackerElement, defenderElement) switch
        {

            (Element.ELEMENT_FIRE, Element.ELEMENT_NATURE)
            or
            (Element.ELEMENT_NATURE, Element.ELEMENT_WATER)
            or
            (Element.ELEMENT_WATER, Element.ELEMENT_FIRE)
            or
            (Element.ELEMENT_LIGHT, Element.ELEMENT_SHADOW)
            or (Element.ELEMENT_SHADOW, Element.ELEMENT_LIGHT) => EffectivityRating.High,


            (Element.ELEMENT_FIRE, Element.ELEMENT_WATER)
            or
            (Element.ELEMENT_NATURE, Element.ELEMENT_FIRE)
            or
            (Element.ELEMENT_WATER, Element.ELEMENT_NATURE)
            or
            (Element.ELEMENT_LIGHT, Element.ELEMENT_LIGHT)
            or (Element.ELEMENT_SHADOW, Element.ELEMENT_SHADOW) => EffectivityRating.Low,

            _ => EffectivityRating.Med,
        };

    /// <summary>
    /// Shadow gives "shadow" here, while the id suffix in IDData is "dark"; the two are not
    /// interchangeable.
    /// </summary>
    public static string GetStringId(this Element element) =>
        element switch
        {
            Element.ELEMENT_FIRE => "fire",
            Element.ELEMENT_NATURE => "nature",
            Element.ELEMENT_WATER => "water",
            Element.ELEMENT_LIGHT => "light",
            Element.ELEMENT_SHADOW => "shadow",
            _ => "neutral",
        };
}
