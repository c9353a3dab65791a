/*
 * Plays a unit's animations on one track and stages its death. Hits, strikes, intros and named
 * animations go through PlayThenIdle, which plays once and queues the idle loop behind.
 * InOwnElement swaps in an elemental form for one unit type if the skeleton has it. Die dissolves
 * the figure through DissolveAmount and finally switches off the unit and its shadow.
 */
namespace VH.View;

public sealed partial class UnitInstance
{
    public const string IdleAnimation = "idle";
    public const string ActionAnimation = "action";
    public const string RegularAnimation = "regular";

    const string HitAnimation = "hit";
    const string IntroAnimation = "intro";
    const string WeaverIntroAnimation = "intro_to_nature";
    const float SentinelSpeed = 0.5f;
    const float LongestIdleHeadStart = 5;
    const int FirstEnemyIndex = 5;
    const float DeathDuration = 1.5f;
    /// <summary>
    /// A moment within the death sequence, not a length: the bar starts to fade at 1, while the
    /// dissolve runs on to 1.5.
    /// </summary>
    const float StatusBarFadeTime = 1;
    const float DeathVfxLifetime = 5;

    AnimationTrack Track => SkeletonAnim.Track;

    /// <summary>
    /// Set on the single entries, while the caller's speed goes to the whole track. Hit and
    /// Reaction do not pass it, so their entries run at 1 for sentinels too.
    /// </summary>
    float PartSpeed => UnitType.IsSentinel() ? SentinelSpeed : 1;

    public void Hit(float speed)
    {
        PlayThenIdle(HitAnimation, speed);
        Flash();
    }

    /// <summary>The unit's strike.</summary>
    public void Reaction(float speed) => PlayThenIdle(InOwnElement(ActionAnimation), speed);

    public void PlayIntro(float speed)
    {
        var isWeaver = UnitType.ToSentinelType() == SentinelType.WEAVER && Track.Has(WeaverIntroAnimation);
        // Without a mix the intro starts on its own first pose instead of blending in from the
        // animation before.
        PlayThenIdle(isWeaver ? WeaverIntroAnimation : IntroAnimation, speed, PartSpeed)?.MixDuration = 0;
    }

    public void Play(string animationName, float speed) => PlayThenIdle(animationName, speed, PartSpeed);

    /// <summary>Dissolves the unit and leaves it inactive. Sentinels never fall.</summary>
    public void Die()
    {
        // An inactive unit has no fall to show, so only its bar is taken away.
        if (!Object.ActiveSelf)
        {
            FadeOutStatusBar();
            return;
        }
        if (UnitType.IsSentinel())
            return;

        // Slot 4 still sounds like a hero, slot 5 like an enemy.
        SoundPlayer.LoadAndPlay(Index < FirstEnemyIndex ? Sounds.HeroDying : Sounds.EnemyDying);
        SpawnDeathVfx();
        PlayThenIdle(HitAnimation, speed: 1);
        (DissolveAmount, DissolveColor) = (0, UnitSurroundings.DeathDissolveColor);
        Tween
            .Sequence()
            .For(this)
            .Append(Tween.Value(0, 1, DeathDuration, amount => DissolveAmount = amount))
            .Insert(StatusBarFadeTime, FadeOutStatusBar)
            .OnComplete(() => SetActive(false));
    }

    // Units that are set up together must not breathe in step.
    void StartIdling()
    {
        // Undoes the track speed that an earlier PlayThenIdle may have left.
        Track.Speed = 1;
        Track.Set(InOwnElement(IdleAnimation), loop: true)?.Time = SharedRandom.Range(0, LongestIdleHeadStart);
    }

    TrackEntry? PlayThenIdle(string animation, float speed, float partSpeed = 1)
    {
        Track.Speed = speed;
        var entry = Track.Set(animation, loop: false);
        // A missing animation is only logged; idle is queued all the same, and the caller gets
        // null.
        if (entry is null)
            Log.Warning($"{UnitType} has no animation '{animation}'");
        entry?.Speed = partSpeed;
        Track.Queue(InOwnElement(IdleAnimation), loop: true)?.Speed = partSpeed;
        return entry;
    }

    /// <summary>The Weaver has a form of each animation for the element that it has taken on.</summary>
    string InOwnElement(string animation)
    {
        if (UnitType != UnitType.Sentinel01)
            return animation;

        // For "idle" and an element id "fire" this gives "idle_fire". Without a fighter in the
        // slot the name ends in a bare underscore, and the plain animation is used unless the
        // skeleton has that name.
        var elemental = $"{animation}_{GameModel.Instance.Fight.GetFighter(Index)?.Element.GetStringId()}";
        return Track.Has(elemental) ? elemental : animation;
    }

    void SpawnDeathVfx()
    {
        if (UnitSurroundings.DeathVfx is not { } template)
            return;

        // Added to the scene rather than to the unit, so it outlives the unit's deactivation and
        // is destroyed by its own delay.
        var effect = Scene.Current.Add(template());
        effect.Position = CenterPos;
        effect.SetActive(true);
        Tween.Delay(DeathVfxLifetime, effect.Destroy).For(effect);
    }

    void FadeOutStatusBar()
    {
        if (StatusBar is { Object.ActiveInHierarchy: true })
            StatusBar.FadeOut(false);
    }
}
