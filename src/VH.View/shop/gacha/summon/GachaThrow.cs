namespace VH.View;

/// <summary>
/// The orb that waits below the well, follows the finger once picked up and, once let go, flies into the well from
/// wherever it is.
/// </summary>
public sealed class GachaThrow : Component
{
    public const int PlainOrb = 0;
    public const int EventOrb = 1;
    public const float FiringAngle = 45;
    public const float Gravity = 9.8f * Camera.Meter;

    /// <summary>Where the orb waits to be picked up, on the interface plane; the swipe hint starts from here.</summary>
    public static readonly Vector2 RestOnInterface = new(0, -620);

    const float SpeedFactor = 1.5f;
    const float EndPhaseStart = 0.2f;
    const float Frequency = 15;
    const float DampingRatio = 0.5f;

    // On a touch screen the orb floats above the finger, which would hide it.
    const float OrbOffset = 0.5f * Camera.Meter;

    // The orb is held nearer than the well, so it shrinks as it flies.
    const float HandDepth = -3 * Camera.Meter;

    readonly SceneElement[] currencyTypes =
    [
        SummonEffects.Orb(Art.Summon.Orb, SummonEffects.WellLight),
        SummonEffects.Orb(Art.Summon.OrbEvent, Palette.Gold),
    ];
    readonly SceneObject gachaCurrency;
    readonly SceneObject holeLocator;
    Camera cam = null!;
    Action? initThrowAction;
    Action? throwStartAction;
    Action? postThrowAction;
    Coroutine? throwRoutine;
    Vector2 velocityVector;
    bool isHeld;

    public GachaThrow(SceneObject holeLocator)
    {
        this.holeLocator = holeLocator;
        gachaCurrency = Object.Add(Box(currencyTypes).Named("Orb").Hidden());
    }

    /// <param name="initThrowAction">The orb has been picked up.</param>
    /// <param name="throwStartAction">It has been let go.</param>
    /// <param name="postThrowAction">It is about to land.</param>
    public void Init(
        Camera camera,
        int currencyType,
        Action? initThrowAction,
        Action? throwStartAction,
        Action? postThrowAction
    )
    {
        Hide();
        (cam, this.initThrowAction, this.throwStartAction, this.postThrowAction) = (
            camera,
            initThrowAction,
            throwStartAction,
            postThrowAction
        );
        foreach (var (index, look) in currencyTypes.Index())
            look.SetActive(index == currencyType);
        Enabled = true;
        Rest();
        gachaCurrency.SetActive(true);
    }

    public void Hide()
    {
        throwRoutine?.Stop();
        (throwRoutine, postThrowAction, Enabled, isHeld) = (null, null, false, false);
        gachaCurrency.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (throwRoutine is not null)
            return;

        if (!isHeld && Input.WasPressed(PointerButton.Primary) && !PointerExtensions.IsPointerOrTouchOverUI())
            PickUp();
        if (!isHeld)
        {
            Rest();
            return;
        }

        if (!Input.IsHeld(PointerButton.Primary))
            LetGo();
        else if (!PointerExtensions.IsPointerOrTouchOverUI())
            Follow(HandPosition());
    }

    Vector3 HandPosition() =>
        cam.Unproject(Input.PointerPosition, HandDepth) + (DeviceInfo.IsMobile ? OrbOffset : 0) * Vector3.UnitY;

    void Rest() => gachaCurrency.Position = cam.Unproject(RestOnInterface, HandDepth);

    void PickUp()
    {
        initThrowAction?.Invoke();
        isHeld = true;
        gachaCurrency.Position = HandPosition();
        SoundPlayer.LoadAndPlay(Sounds.SoulSpawn);
        SoundPlayer.Loop(SummonLoops.Soul);
    }

    void Follow(Vector3 hand)
    {
        var position = gachaCurrency.Position;
        SpringUtils.CalcDampedSpringMotionParams(out var spring, Time.Delta, Frequency, DampingRatio);
        SpringUtils.UpdateDampedSpringMotion(ref position.X, ref velocityVector.X, hand.X, spring);
        SpringUtils.UpdateDampedSpringMotion(ref position.Y, ref velocityVector.Y, hand.Y, spring);
        gachaCurrency.Position = position;
    }

    void LetGo()
    {
        SoundPlayer.Stop(SummonLoops.Soul);
        isHeld = false;
        if (PointerExtensions.IsPointerOrTouchOverUI())
        {
            Rest();
            return;
        }

        SoundPlayer.LoadAndPlay(Sounds.SoulThrow);
        throwRoutine = StartCoroutine(Fly(gachaCurrency.Position, holeLocator.Position));
        throwStartAction?.Invoke();
    }

    System.Collections.IEnumerator Fly(Vector3 from, Vector3 to)
    {
        var (distance, forward) = (Vector3.Distance(from, to), Vector3.Normalize(to - from));
        var up = Vector3.Normalize(Vector3.UnitY - forward * forward.Y);
        var speed = MathF.Sqrt(distance * Gravity) * MathF.Cos(float.DegreesToRadians(FiringAngle));
        var duration = distance / speed;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta * SpeedFactor)
        {
            gachaCurrency.Position = from + (forward * speed + up * (speed - Gravity * elapsed / 2)) * elapsed;
            if (elapsed >= duration - EndPhaseStart)
                AnnounceLanding();
            yield return null;
        }

        // One long frame may have passed over the whole end phase.
        AnnounceLanding();
        SoundPlayer.LoadAndPlay(Sounds.SoulFlush);
        Hide();
    }

    void AnnounceLanding()
    {
        postThrowAction?.Invoke();
        postThrowAction = null;
    }
}
