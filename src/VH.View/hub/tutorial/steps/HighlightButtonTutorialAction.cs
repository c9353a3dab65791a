namespace VH.View;

/// <summary>A step that is done when the player has pressed a button, which also does what it always does.</summary>
public sealed class HighlightButtonTutorialAction : ATutorialAction
{
    public const float Scale = 1.1f;

    readonly TamselButton? button;
    readonly bool hide;
    readonly FocusMode mode;
    readonly FocusHandMode hand;
    readonly Camera? camera;

    /// <param name="hide">Lifts the shade after the click; otherwise it stays for the next step.</param>
    public HighlightButtonTutorialAction(
        TamselButton? button,
        Action? onClickAction = null,
        bool hide = true,
        FocusMode mode = FocusMode.Circle,
        FocusHandMode hand = FocusHandMode.None,
        Camera? camera = null
    )
    {
        (this.button, this.hide, this.mode, this.hand, this.camera) = (button, hide, mode, hand, camera);
        FollowUpAction = onClickAction;
    }

    /// <summary>Highlights the first button in or below an object.</summary>
    public HighlightButtonTutorialAction(
        SceneObject holder,
        Action? onClickAction = null,
        bool hide = true,
        FocusMode mode = FocusMode.Circle,
        FocusHandMode hand = FocusHandMode.None,
        Camera? camera = null
    )
        : this(
            holder.GetComponentInChildren<TamselButton>(includeInactive: true),
            onClickAction,
            hide,
            mode,
            hand,
            camera
        ) { }

    public Vector2 Offset { get; set; }

    protected override void DoExecute()
    {
        TutorialManager.Focus.Show(button, Scale, mode, hand, camera, animate: true, Offset);
        button?.OnClick.Remove(OnClicked);
        button?.OnClick.Add(OnClicked);
    }

    void OnClicked()
    {
        TutorialManager.Focus.HideClickArea();
        button?.OnClick.Remove(OnClicked);
        if (hide)
            TutorialManager.Focus.Hide();
        RunFollowUpAction();
    }
}
