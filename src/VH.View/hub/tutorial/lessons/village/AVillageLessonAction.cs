namespace VH.View;

/// <summary>A lesson of the tour through the village. Each stores its step with the click that leads to the next.</summary>
public abstract class AVillageLessonAction : ALessonAction
{
    protected static TalkPart OnLeft(
        UnitType speaker,
        string key,
        TalkAnimation mood,
        TalkBackground background = TalkBackground.ClickBlock
    ) => Spoken(key, speaker, isLeft: true, mood, background);

    protected static TalkPart OnRight(UnitType speaker, string key, TalkAnimation mood) =>
        Spoken(key, speaker, isLeft: false, mood, TalkBackground.ClickBlock);

    protected static void LeadTo(
        TamselButton button,
        HubTutorialSteps step,
        FocusMode mode = FocusMode.Rect,
        FocusHandMode hand = FocusHandMode.Bottom
    ) =>
        PointAt(
            button,
            hand,
            () =>
            {
                Talks.Hide();
                Store(step);
            },
            mode
        );
}
