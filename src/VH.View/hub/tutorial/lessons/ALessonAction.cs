namespace VH.View;

/// <summary>A scripted lesson, and the few moves from which all of them are written.</summary>
public abstract class ALessonAction : ATutorialAction
{
    protected static TutorialFocusComponent Focus => TutorialManager.Focus;

    protected static TalkManager Talks => TalkManager.Instance;

    /// <summary>One of Grumbo's numbered lines.</summary>
    protected static TalkPart Line(
        int number,
        TalkAnimation mood = TalkAnimation.Regular,
        TalkBackground background = TalkBackground.Dim,
        bool isLeft = true,
        string suffix = ""
    ) => Spoken(TutorialDataUtils.GrumboKey(number, suffix), Unit, isLeft, mood, background);

    /// <summary>A line without a background cannot be tapped away, and so does not ask to be.</summary>
    protected static TalkPart Spoken(
        string textID,
        UnitType speaker,
        bool isLeft,
        TalkAnimation mood,
        TalkBackground background
    )
    {
        var line = TalkPart.Of(textID, speaker, unitSkin: 1, isLeft, mood);
        (line.Background, line.ShowContinuePointer) = (background, background != TalkBackground.None);
        return line;
    }

    protected static void Say(TalkPart line, Action? then = null) => Say([line], then);

    protected static void Say(TalkPart[] lines, Action? then = null) =>
        new ShowTalkTutorialAction(then, lines).Execute();

    /// <summary>Leaves the player one button to press, and lifts the shade when that is done.</summary>
    protected static void PointAt(
        TamselButton? button,
        FocusHandMode hand,
        Action? then = null,
        FocusMode mode = FocusMode.Rect
    ) => new HighlightButtonTutorialAction(button, then, hide: true, mode, hand).Execute();

    /// <summary>Lights up an element as a button would be: round it, a little larger than itself.</summary>
    protected static void Spotlight(SceneElement target, FocusHandMode hand = FocusHandMode.None) =>
        Spotlight(target, target.Object.Size * HighlightButtonTutorialAction.Scale, hand);

    protected static void Spotlight(SceneElement target, Vector2 size, FocusHandMode hand = FocusHandMode.None)
    {
        var toCentre = target.Object.Size * (new Vector2(0.5f) - target.Object.Pivot);
        new HighlightObjectTutorialAction(target.Object, size, toCentre, FocusMode.Circle, hand).Execute();
    }

    protected static void Store(ServerSetting setting, int value) =>
        new ChangeServerSettingAction(setting, value).Execute();

    protected static void Store(HubTutorialSteps step) => Store(ServerSetting.HubTutorialState, (int)step);

    protected static void ReleaseClicks() => TutorialManager.BlockClicks(false);
}

static class TalkPartExtensions
{
    /// <summary>Runs an action as the line appears.</summary>
    public static TalkPart Along(this TalkPart line, Action action)
    {
        line.Action += action;
        return line;
    }

    public static TalkPart Lifted(this TalkPart line, float height)
    {
        line.Lift = height;
        return line;
    }
}
