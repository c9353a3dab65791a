namespace VH.Simulation;

/// <summary>A unit's element. A slot without one is empty.</summary>
internal enum Element
{
    ELEMENT_NONE = 0,
    ELEMENT_FIRE = 1,
    ELEMENT_NATURE = 2,
    ELEMENT_WATER = 3,
    ELEMENT_LIGHT = 4,
    ELEMENT_SHADOW = 5,
    ELEMENT_NEUTRAL = 6,
}
