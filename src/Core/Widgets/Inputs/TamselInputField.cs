namespace Core;

/// <summary>The text input of every screen: it shows its focus, hands on with Tab, and shakes its head at bad input.</summary>
public class TamselInputField : InputField
{
    const float WideCaret = 4;

    static readonly (float X, float Seconds)[] ShakeSteps =
    [
        (-20, 0.1f),
        (40, 0.2f),
        (-30, 0.15f),
        (20, 0.15f),
        (-15, 0.125f),
        (5, 0.125f),
    ];
    static readonly List<TamselInputField> activeInputFields = [];

    Tween? shake;

    public TamselInputField()
    {
        CaretWidth = WideCaret;
        OnValueChanged.AddFromTemplate(_ => UpdateVerticalScrollbarVisibility());
    }

    /// <summary>Receives the id and the text of a clicked link.</summary>
    public static Action<string, string>? HandleLinkClick { get; set; }

    public static TamselInputField? ActiveInputField => activeInputFields.Find(input => input.IsFocused);

    public Image? BackgroundImage { get; set; }
    public Sprite? NormalSprite { get; set; }
    public Sprite? HoveredSprite { get; set; }
    public bool ForceShowScrollbar { get; set; }

    /// <summary>Takes the focus, once, when it is next shown.</summary>
    public bool FocusOnEnable { get; set; }

    public Color Color
    {
        get => TextLabel?.Color ?? Color.White;
        set => TextLabel?.Color = value;
    }

    public TamselText? PlaceholderText => Placeholder as TamselText;

    public string PlaceholderID
    {
        get => PlaceholderText?.TextID ?? "";
        set => PlaceholderText?.TextID = value;
    }

    /// <summary>Moves the focus to the next field that can be typed in. A text of many lines keeps it.</summary>
    public static void SwitchActiveInput()
    {
        var candidates = activeInputFields.FindAll(input => !input.ReadOnly && input.IsInteractable());
        if (candidates.Count > 0 && ActiveInputField is not { IsMultiLine: true })
            candidates[(candidates.FindIndex(input => input.IsFocused) + 1) % candidates.Count].ActivateInputField();
    }

    /// <summary>On a phone this would throw the keyboard over the screen unasked.</summary>
    public void Focus()
    {
        if (!DeviceInfo.IsMobile)
            ActivateInputField();
    }

    public void ResetScrollPosition() => CaretPosition = 0;

    public void TriggerEndEdit() => OnEndEdit.Invoke(Text);

    public void Shake()
    {
        shake?.Kill(complete: true);
        var home = Object.LocalPosition.X;
        var steps = Tween.Sequence().For(this);
        foreach (var (x, seconds) in ShakeSteps)
            steps.Append(Object.TweenLocalX(home + x, seconds).Ease(Ease.InOutQuad));
        shake = steps.OnComplete(() => Object.LocalPosition = Object.LocalPosition with { X = home });
    }

    public override void OnSelect()
    {
        base.OnSelect();
        BackgroundImage?.Sprite = HoveredSprite ?? BackgroundImage.Sprite;
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        BackgroundImage?.Sprite = NormalSprite ?? BackgroundImage.Sprite;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (IsInteractable())
            CursorManager.SetText();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        CursorManager.SetDefault();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        LinkText.Follow(TextLabel, HandleLinkClick);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        activeInputFields.Add(this);
        UpdateVerticalScrollbarVisibility();
        this.DoAtEndOfFrame(UpdateVerticalScrollbarVisibility);
        if (FocusOnEnable)
            this.DoAtEndOfFrame(ActivateInputField);
        FocusOnEnable = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        activeInputFields.Remove(this);
        VerticalScrollbar?.SetActive(false);
        shake?.Kill(complete: true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // One field watches for all, or each would move the focus on.
        if (Input.WasReleased(Key.Tab) && activeInputFields.Find(input => !input.IsMultiLine) == this)
            SwitchActiveInput();

        // A silent set or a resize changes what fits, and raises nothing.
        if (!ForceShowScrollbar)
            UpdateVerticalScrollbarVisibility();
    }

    void UpdateVerticalScrollbarVisibility()
    {
        if (VerticalScrollbar is not { } bar)
            return;
        var isNeeded = bar.Size < 1;
        if (ForceShowScrollbar || (!isNeeded && bar.Object.ActiveSelf))
            bar.Value = 0;
        bar.SetActive(isNeeded || ForceShowScrollbar);
    }
}
