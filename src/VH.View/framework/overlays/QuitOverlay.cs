namespace VH.View;

/// <summary>Asks before the game quits: when its window is closed, and on Escape.</summary>
public sealed partial class QuitOverlay : SingletonBehaviour<QuitOverlay>
{
    bool wasTyping;
    bool didEscapeLeaveField;

    public QuitOverlay() => Object.Stretch().Add(Build());

    public static QuitOverlay Instance => instance!;

    public void SetVisible(bool visible) => content.SetActive(visible);

    protected override void OnEnabled() => Application.WantsToQuit += AskFirst;

    protected override void OnDisabled() => Application.WantsToQuit -= AskFirst;

    protected override void OnUpdate()
    {
        // Escape also leaves a text field, which is no wish to quit.
        if (Input.WasPressed(Key.Escape))
            didEscapeLeaveField = wasTyping;
        wasTyping = EventSystem.Keyboard is not null;

        if (Input.WasReleased(Key.Escape) && !didEscapeLeaveField)
            SetVisible(!content.ActiveSelf);
    }

    bool AskFirst()
    {
        SetVisible(true);
        return false;
    }

    void OnQuitClicked()
    {
        Application.WantsToQuit -= AskFirst;
        Application.Quit();
    }
}
