namespace VH.View;

/// <summary>How the hits of one execution are spaced.</summary>
public enum SkillFxMultiHitMode
{
    OneByOne = 0,
    Burst = 1,
    AllAtOnce = 20,
}

/// <summary>The shape of a projectile's path.</summary>
public enum SkillFxProjectileMode
{
    StraightLine = 0,
    Ballistic = 1,
    Boomerang = 2,
    FromTopRandomOffset = 10,
    FromTop = 11,
    FromBottom = 12,
    FromLeft = 13,
    FromRight = 14,
}

/// <summary>Whether a skill holds back until the hits before it have landed.</summary>
public enum SkillFxWaitMode
{
    None,
    WaitForHitsDone,
}

/// <summary>How hard an effect rocks the camera.</summary>
public enum CameraShakeMode
{
    None,
    Weak,
    Medium,
    Strong,
}

/// <summary>How hard a hit rocks its target's status bar.</summary>
public enum BarShakeMode
{
    None,
    Weak,
    Medium,
    Strong,
}
