/*
 * Keeps a row of buttons and an array of content objects in step, matched by index. A click or a
 * write to Tab goes through one setter, which switches at once or, with a ContentSwitchDelay,
 * recolours the buttons first and lets a tween bring the content and OnTabSwitched later.
 * OnCreated picks the first tab and then wires the clicks, so Buttons and Content must be filled
 * before it runs.
 */
namespace Core;

/// <summary>A strip of tab buttons that shows one content object at a time.</summary>
public class TamselTabBar : Component
{
    /// <summary>
    /// Stays -1 until a tab is set, which is how OnCreated knows that none was chosen yet.
    /// </summary>
    int activeTab = -1;
    Tween? delayTween;

    public TamselButton[] Buttons { get; set; } = [];
    public SceneElement?[] Content { get; set; } = [];
    public SceneElement?[] Ctas { get; set; } = [];
    public Color DefaultColor { get; set; } = Color.White;
    public Color SelectedColor { get; set; } = Color.White;

    /// <summary>Negative for none.</summary>
    public int InitialTab { get; set; }
    public float ContentSwitchDelay { get; set; }
    public Listeners<int> OnTabSwitched { get; } = new();
    public int TabsAmount => Content.Length;

    /// <summary>Dresses a button as selected or not, beyond its colour.</summary>
    public Action<TamselButton, bool>? Dress { get; set; }

    public int Tab
    {
        get => activeTab;
        set
        {
            if (ContentSwitchDelay != 0)
                SetTabDelayed(value, ContentSwitchDelay);
            else
                SetTabInstantly(value);
        }
    }

    public void SetTabInstantly(int tab)
    {
        SetTabSilently(tab);
        OnTabSwitched.Invoke(tab);
    }

    public void SetTabSilently(int tab)
    {
        ShowButtons(activeTab = tab);
        ShowContent(tab);
    }

    /// <summary>The buttons change at once; the content follows, unless another tab is chosen meanwhile.</summary>
    public void SetTabDelayed(int tab, float delay)
    {
        ShowButtons(activeTab = tab);
        delayTween?.Kill();
        delayTween = Tween.Delay(delay > 0 ? delay : ContentSwitchDelay, Switch);

        void Switch()
        {
            ShowContent(activeTab);
            OnTabSwitched.Invoke(tab);
        }
    }

    public void HideAllTabs()
    {
        Content.SetAllActive(false);
        ShowButtons(-1);
    }

    public void SetCTAVisible(int index, bool visible) => Ctas.ElementAtOrDefault(index)?.SetActive(visible);

    public void SetAllCTAsVisible(bool visible) => Ctas.SetAllActive(visible);

    public void SetTabSwitchedEvent(Action<int>? callback)
    {
        OnTabSwitched.Clear();
        OnTabSwitched.Add(callback);
    }

    protected override void OnCreated()
    {
        // A screen may have chosen its tab before it was first shown.
        if (InitialTab >= 0 && activeTab < 0)
            SetTabSilently(InitialTab);
        foreach (var (index, button) in Buttons.Index())
            button.SetClickAction(() => Tab = index);
    }

    /// <summary>
    /// Finishes a pending delay instead of dropping it, so that the content does not lag behind
    /// buttons that have already changed.
    /// </summary>
    protected override void OnDisabled() => delayTween?.Kill(complete: true);

    void ShowButtons(int selected)
    {
        foreach (var (index, button) in Buttons.Index())
        {
            // Color also becomes the button's own DefaultColor, so its later return to the normal
            // state keeps the selection colour.
            button.Color = index == selected ? SelectedColor : DefaultColor;
            Dress?.Invoke(button, index == selected);
        }
    }

    void ShowContent(int selected)
    {
        // Content beyond the number of buttons is left alone: with two buttons and three objects,
        // the third is not touched. A selected index of -1 matches none and hides the others.
        foreach (var (index, content) in Content.Take(Buttons.Length).Index())
            content?.SetActive(index == selected);
    }
}
