namespace Core;

/// <summary>The button of every screen: it clicks audibly, can show a lock and a marker, and denies aloud when locked.</summary>
public partial class TamselButton : Button
{
    public static AudioClip? DefaultSound { get; set; }
    public static AudioClip? ConfirmSound { get; set; }
    public static AudioClip? BackSound { get; set; }
    public static AudioClip? DenySound { get; set; }
    public static AudioClip? InfoBubbleSound { get; set; }
    public static AudioClip? SwipeSound { get; set; }

    public TamselButtonFx Fx { get; set; } = TamselButtonFx.Default;
    public Listeners OnRightClick { get; } = new();
    public Listeners OnDown { get; } = new();
    public Listeners OnEnter { get; } = new();
    public Listeners OnExit { get; } = new();
    public Action? OnDownAction { get; set; }
    public Action? OnUpAction { get; set; }
    public Action? OnEnterAction { get; set; }
    public Action? OnExitAction { get; set; }

    /// <summary>Told of a tap on a greyed button, to say what it waits for; the interface sets it.</summary>
    public static Action<TamselButton>? Refused { get; set; }

    /// <summary>The key of the note that says that a call of the button's screen is still on its way.</summary>
    public const string WaitsForAnswer = "waits_for_answer";

    /// <summary>The key of the text that says what the button waits for while it is greyed.</summary>
    public string? WaitsFor { get; set; }

    /// <summary>Whether the call that the greyed button waits for is still on its way; see <see cref="AwaitAnswer"/>.</summary>
    public Func<bool>? IsAnswerDue { get; private set; }

    /// <summary>
    /// The key of the note that a tap on the greyed button shows. Only a call that is still on its way lets it say
    /// that the server has not answered: a button left grey once the call is over says what it waits for instead, and
    /// a button greyed in the server's name without a call says only that it cannot be used yet.
    /// </summary>
    public string? Note =>
        IsAnswerDue?.Invoke() == true ? WaitsForAnswer
        : WaitsFor == WaitsForAnswer ? null
        : WaitsFor;

    public SceneElement? LockImage { get; set; }
    public SceneElement? CtaIndicator { get; set; }

    /// <summary>Counts the times that the button is set, so that a call can tell whether its screen has set it since.</summary>
    int settings;

    /// <summary>How the button stood before the call that it awaits, and the setting that greyed it for that call.</summary>
    (int Setting, bool Interactable, string? WaitsFor, Func<bool>? IsAnswerDue)? beforeCall;

    bool IsAwaitingCall => beforeCall?.Setting == settings;

    public TamselText? Text
    {
        get => field ??= GetComponentInChildren<TamselText>(includeInactive: true);
        set;
    }

    public string TextID
    {
        get => Text?.TextID ?? "";
        set => Text?.TextID = value;
    }

    public Image? Icon
    {
        get => field ??= this.GetComponentInChildrenOnly<Image>(includeInactive: true);
        set;
    }

    AudioClip? ClickSound =>
        Fx switch
        {
            TamselButtonFx.Default => DefaultSound,
            TamselButtonFx.Confirm => ConfirmSound,
            TamselButtonFx.Back => BackSound,
            TamselButtonFx.Deny => DenySound,
            TamselButtonFx.InfoBubble => InfoBubbleSound,
            TamselButtonFx.Swipe => SwipeSound,
            _ => null,
        };

    /// <summary>Unlike <see cref="Selectable.Interactable"/>, also shows the lock and the disabled look.</summary>
    public void SetInteractable(bool isInteractable)
    {
        CaptureDefaultColor();
        SetLockedState(!isInteractable);
        Interactable = isInteractable;
        ForceStateUpdate();
        settings++;
    }

    /// <param name="waitsFor">The key of the text that a tap on the greyed button shows.</param>
    public void SetInteractable(bool isInteractable, string waitsFor)
    {
        (WaitsFor, IsAnswerDue) = (waitsFor, null);
        SetInteractable(isInteractable);
    }

    /// <summary>Greys the button while a call of its screen is on its way.</summary>
    /// <param name="isOnItsWay">Whether that call is still waiting for its answer.</param>
    /// <param name="afterwards">What the button waits for should it stay grey once the call is over.</param>
    public void AwaitAnswer(Func<bool> isOnItsWay, string? afterwards = null)
    {
        // Greyed again for the same wait, the button still comes back to how it stood before the first call.
        var before = IsAwaitingCall ? beforeCall!.Value : (Setting: 0, Interactable, WaitsFor, IsAnswerDue);
        (WaitsFor, IsAnswerDue) = (afterwards, isOnItsWay);
        SetInteractable(false);
        beforeCall = before with { Setting = settings };
    }

    /// <summary>
    /// The call that the button awaits was refused or dropped: unless its screen has set the button since, it stands
    /// again as it did before the call, so that the player can try once more.
    /// </summary>
    /// <returns>Whether the button came back.</returns>
    public bool ComesBack()
    {
        // A screen that closed on the answer took its buttons with it.
        if (!Exists || !IsAwaitingCall)
            return false;
        var before = beforeCall!.Value;
        beforeCall = null;
        (WaitsFor, IsAnswerDue) = (before.WaitsFor, before.IsAnswerDue);
        SetInteractable(before.Interactable);
        return true;
    }

    public void SetLockedState(bool isLocked) => LockImage?.SetActive(isLocked);

    public void SetCtaIndicator(bool show) => CtaIndicator?.SetActive(show);

    public void SetClickAction(Action? action, bool clearOtherActions = true) =>
        Listen(OnClick, action, clearOtherActions);

    public void SetRightClickAction(Action? action, bool clearOtherActions = true) =>
        Listen(OnRightClick, action, clearOtherActions);

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!IsInteractable())
            return;
        CursorManager.SetHand();
        DoTamselTransition(SelectionState.Highlighted);
        base.OnPointerEnter(pointer);
        OnEnterAction?.Invoke();
        OnEnter.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        CursorManager.SetDefault();
        DoTamselTransition(SelectionState.Normal);
        base.OnPointerExit(pointer);
        if (!IsInteractable())
            return;
        OnExitAction?.Invoke();
        OnExit.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable())
            return;
        DoTamselTransition(SelectionState.Pressed);
        base.OnPointerDown(pointer);
        OnDownAction?.Invoke();
        OnDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A press that became a drag ends without a click, and must not stay sunk.
        DoTamselTransition(SelectionState.Normal);
        base.OnPointerUp(pointer);
        if (IsInteractable())
            OnUpAction?.Invoke();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable())
        {
            SoundPlayer.Play(DenySound, SoundType.UI);
            // A group that holds its buttons for a moment greys none of them, and a bare face shows no grey: neither says.
            if (!Interactable && Transition != Transition.None && pointer.Button == PointerButton.Primary)
                Refused?.Invoke(this);
            return;
        }

        DoTamselTransition(SelectionState.Highlighted);
        if (pointer.Button == PointerButton.Secondary && OnRightClick.Count > 0)
        {
            OnRightClick.Invoke();
            return;
        }
        SoundPlayer.Play(ClickSound, SoundType.UI);
        base.OnPointerClick(pointer);
    }

    static void Listen(Listeners listeners, Action? action, bool clearOthers)
    {
        if (clearOthers)
            listeners.Clear();
        listeners.Add(action);
    }
}
