/*
 * Puts a button in the village scene, a lesson screen and at times a dialog card over it, raises
 * the tutorial's focus and clicks to see which layer takes the tap. The click counters and the
 * answered word record who was reached, while Shade and ShowsHand tell whether the focus is in
 * sight. Each test opens its layers in the order under test, because the focus is tied to what it
 * points at or, without a target, to the screen it was raised over. Frames are run after each
 * change, before anything is checked.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>A lesson's shade belongs to the screen of what it points at, and never stands over a card above that.</summary>
public sealed class FocusUnderCardsTests : AProvidedTest
{
    readonly TamselButton inVillage;
    int villageClicks;
    int screenClicks;
    string answered = "";

    public FocusUnderCardsTests()
    {
        Scene.Current.Add(
            UILayers.Create(
                UILayers.Scene,
                Backdrop(Art.Backdrops.Dusk),
                inVillage = Button(Tone.Go, "tavern", () => villageClicks++).At(0, -500)
            )
        );
        Scene.Persistent.Add(new ScreenManager());
        Scene.Current.Add(UILayers.Create(UILayers.Tutorial, new TutorialManager()));
        // Registers the small screen below under the Tavern type, so that OpenScreen builds it in
        // the usual way with a button that counts its taps.
        ScreenManager.Instance.ScreenRefs.Add(ScreenType.Tavern, () => new LessonScreen(() => screenClicks++));
        HeadlessHost.Step();
    }

    static SceneObject Shade => TutorialManager.Focus.Object.Find("Shade")!;

    static bool ShowsHand => TutorialManager.Focus.Object.Find("Pointing hand")!.ActiveInHierarchy;

    static LessonScreen OpenLessonScreen()
    {
        ScreenManager.Instance.OpenScreen(ScreenType.Tavern, NullScreenProps.Instance);
        HeadlessHost.Run(0.5f);
        return (LessonScreen)ScreenManager.Instance.CurrentScreen!;
    }

    /// <summary>
    /// Each of the three ways out writes its own word, so the test can tell which button was really
    /// hit. The texts are left null so that the card shows its default ones, by which ButtonOf
    /// finds the cancel button.
    /// </summary>
    DialogScreen OpenCard()
    {
        DialogScreen.Open(
            "Account",
            "To buy, log in first.",
            okText: null,
            () => answered = "ok",
            cancelText: null,
            () => answered = "cancel",
            () => answered = "close"
        );
        HeadlessHost.Run(0.5f);
        return (DialogScreen)ScreenManager.Instance.CurrentScreen!;
    }

    /// <summary>
    /// The close button is known by having no text at all; Single throws if another button had none
    /// either.
    /// </summary>
    static TamselButton ButtonOf(DialogScreen card, string way) =>
        way switch
        {
            "ok" => card.OkBtn,
            "cancel" => card.GetComponentsInChildren<TamselButton>()
                .Single(button => button.Text?.Text == DialogScreen.DefaultCancelText),
            _ => card.GetComponentsInChildren<TamselButton>().Single(button => button.Text is null),
        };

    [Theory]
    [InlineData("ok")]
    [InlineData("cancel")]
    [InlineData("close")]
    public void A_card_over_the_lessons_screen_takes_its_taps_and_the_lesson_waits_where_it_was(string way)
    {
        var screen = OpenLessonScreen();
        TutorialManager.Focus.Show(screen.Target, handMode: FocusHandMode.Bottom);
        HeadlessHost.Run(0.5f);
        Assert.True(ShowsHand);

        var card = OpenCard();
        // With the card on top both the shade and the hand must be gone, or the click below would
        // not reach the card's button.
        Assert.False(Shade.ActiveInHierarchy || ShowsHand);
        SavePicture($"card-over-lesson-{way}");
        Click(ButtonOf(card, way).Object.WorldRect.Center);
        Assert.Equal(way, answered);
        Assert.Same(screen, ScreenManager.Instance.CurrentScreen);

        // The hole lies on the control again, and nothing else takes a tap.
        HeadlessHost.Run(0.5f);
        Assert.True(ShowsHand);
        // The village button is tapped first and must stay at 0, since the shade covers it; the
        // lesson's own target then counts 1.
        Click(inVillage.Object.WorldRect.Center);
        Click(screen.Target.Object.WorldRect.Center);
        Assert.Equal((0, 1), (villageClicks, screenClicks));
    }

    [Fact]
    public void A_lesson_of_the_scene_stands_aside_for_a_screen_and_one_raised_under_it_waits_for_it()
    {
        var screen = OpenLessonScreen();
        // The target lies in the scene under the open screen, so the focus is raised but must stay
        // hidden, and the screen goes on taking taps.
        TutorialManager.Focus.Show(inVillage, handMode: FocusHandMode.Bottom);
        HeadlessHost.Step();
        Assert.False(Shade.ActiveInHierarchy || ShowsHand);
        Click(screen.Target.Object.WorldRect.Center);
        Assert.Equal(1, screenClicks);

        screen.Close();
        HeadlessHost.Run(0.5f);
        Assert.True(ShowsHand);
        // A tap beside the button comes first: it must neither count nor end the lesson, so the
        // count after both is 1.
        Click(Vector2.Zero);
        Click(inVillage.Object.WorldRect.Center);
        Assert.Equal(1, villageClicks);
    }

    [Fact]
    public void The_shade_alone_belongs_to_the_screen_that_it_was_raised_over()
    {
        var screen = OpenLessonScreen();
        // Without a target the shade has no hole, so even the screen's own button is out of reach.
        TutorialManager.Focus.Show();
        HeadlessHost.Step();
        Click(screen.Target.Object.WorldRect.Center);
        Assert.Equal(0, screenClicks);

        var card = OpenCard();
        Assert.False(Shade.ActiveInHierarchy);
        Click(card.OkBtn.Object.WorldRect.Center);
        Assert.Equal("ok", answered);
        // Answering the card closes it, and the shade returns to the screen it was raised over
        // without another call to Show.
        Assert.True(Shade.ActiveInHierarchy);
    }

    [Fact]
    public void A_lesson_whose_screen_has_closed_is_over()
    {
        var screen = OpenLessonScreen();
        TutorialManager.Focus.Show(screen.Target, handMode: FocusHandMode.Bottom);
        HeadlessHost.Step();
        // The target goes away with its screen. One frame later the lesson must have ended by
        // itself, or its shade would keep the village button from being tapped.
        screen.Close();
        HeadlessHost.Step();

        Assert.False(TutorialManager.IsActive);
        Click(inVillage.Object.WorldRect.Center);
        Assert.Equal(1, villageClicks);
    }

    /// <summary>
    /// The least screen that a lesson can point into: a backdrop and one button. Type has to match
    /// the key it is registered under.
    /// </summary>
    sealed class LessonScreen(Action onClick) : AScreen<NullScreenProps>
    {
        public readonly TamselButton Target = Button(Tone.Go, "level_up", onClick).At(0, 200);

        public override ScreenType Type => ScreenType.Tavern;

        protected override SceneObject Build() => Box(Backdrop(Art.Backdrops.Tavern), Target);
    }
}
