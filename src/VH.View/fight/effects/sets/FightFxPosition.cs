namespace VH.View;

/// <summary>Where an effect is placed: on a unit, on an anchor of the scene (from 100), or before the camera.</summary>
public enum FightFxPosition
{
    UnitCenter = 0,
    UnitFeet = 1,
    UnitHead = 2,
    UnitRandom = 3,
    GlobalGroundCenter = 100,
    GlobalForeground = 101,
    GlobalBackground = 102,
    GlobalWhip = 103,
    GlobalHeroPortraits = 104,
    GlobalProjectile = 105,
    Fullscreen = 200,
}
