/*
 * Checks where the tutorial's pointing hand comes to rest, how it is turned and whether its
 * picture stays lit from the top left. Shows puts a button in the middle of the scene, walls it in
 * with four others and points at it from above, which leaves the hand no free side. The last
 * theory uses a lone button instead, so that the hand can stand on the side asked for. The light
 * is read from the drawn screen by HandLight, so frames have to run before it is measured.
 */
using static GameEngine.Template;
using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>The tutorial's hand on a button that other buttons close in on every side.</summary>
public sealed class PointingHandTests : AProvidedTest
{
    /// <summary>
    /// Depth of the neighbouring buttons, measured away from the button pointed at.
    /// </summary>
    const float Reach = 400;

    /// <summary>How far the finger bobs either way, with a little to spare.</summary>
    const float Bob = 11;

    /// <summary>
    /// Searched for on each read, so it can be used only once the focus has been shown.
    /// </summary>
    SceneObject Hand => TutorialManager.Focus.Object.Find("Pointing hand")!;

    Rect HandPicture => Hand.GetComponentInChildren<Image>()!.Object.WorldRect;

    [Fact]
    public void With_no_side_free_the_hand_rests_on_the_picture_beside_the_label()
    {
        // The label is set 200 to the right of the middle, which leaves the left part of the 800
        // wide button bare for the hand.
        var label = Title("hub_adventure").At(200, 0);
        var meant = Shows(Tappable(Picture(Art.Village.AdventureButton).Size(800, 200).Containing(label)));
        var (hand, text) = (HandPicture, label.TextBounds!.Value.Transformed(label.Object.WorldMatrix));

        Assert.False(hand.Overlaps(text), $"The hand at {hand} lies on the label at {text}");
        Assert.True(meant.Object.WorldRect.Contains(Hand.Position.XY()), $"The finger rests beside {meant.Object}");
        Assert.True(Scene.Current.Root.Rect.Contains(hand.Min) && Scene.Current.Root.Rect.Contains(hand.Max));
        // The picture's corners, round the finger and the cuff, are empty.
        var drawn = hand.Inset(new(hand.Width / 8, hand.Height / 8));
        // The hand may cover the button it points at, but not a neighbour, where it would seem to
        // mean the wrong one.
        Assert.DoesNotContain(Scene.Current.Root.GetComponentsInChildren<TamselButton>(), button =>
            button != meant && button.Object.WorldRect.Overlaps(drawn)
        );
    }

    [Fact]
    public void Where_the_hand_fits_nowhere_on_the_button_it_rests_on_its_middle_turned_as_asked()
    {
        var meant = Shows(Tappable(Picture(Art.Village.AdventureButton).Size(120, 120)));

        Assert.Equal(meant.Object.WorldRect.Center.X, Hand.Position.X, 0.5f);
        // The hand points down and bobs along that line, so only its height may differ from the
        // middle.
        Assert.InRange(Hand.Position.Y - meant.Object.WorldRect.Center.Y, -Bob, Bob);
        Assert.Equal(180, Hand.LocalRotation.Z, 0.5f);
    }

    [Fact]
    public void A_hand_that_points_down_onto_the_button_is_lit_from_the_top_left()
    {
        Shows(Tappable(Picture(Art.Village.AdventureButton).Size(120, 120)));
        SavePicture("tutorial-hand-from-above");

        // At half a turn, a picture merely rotated would carry its shade to the upper left.
        Assert.Equal(180, Hand.LocalRotation.Z, 0.5f);
        var lean = HandLight.ShadeFromLight(Hand.GetComponentInChildren<Image>()!);
        // X is the shade of the right edges less that of the left, Y that of the lower less the
        // upper; both are positive when the light comes from the top left.
        Assert.True(lean is { X: > 0, Y: > 0 }, $"The hand's shade lies {lean} from its light");
    }

    [Theory]
    [InlineData(FocusHandMode.Left, -90)]
    [InlineData(FocusHandMode.Right, 90)]
    [InlineData(FocusHandMode.Bottom, 0)]
    [InlineData(FocusHandMode.HoldLeft, -90)]
    [InlineData(FocusHandMode.HoldRight, 90)]
    public void A_hand_on_any_side_of_a_lone_button_is_lit_from_the_top_left(FocusHandMode side, float turn)
    {
        var meant = Tappable(Picture(Art.Village.AdventureButton).Size(160, 160));
        Scene.Current.Add(UILayers.Create(UILayers.Scene, meant));
        Scene.Current.Add(UILayers.Create(UILayers.Talk, new TutorialManager()));
        HeadlessHost.Step();
        TutorialManager.Focus.Show(meant, handMode: side, animate: false);
        HeadlessHost.Run(0.5f);
        SavePicture($"tutorial-hand-{side}");

        // The hand is found by its sprite among the images in use, whichever object holds it for
        // this mode.
        var hand = TutorialManager
            .Focus.Object.GetComponentsInChildren<Image>()
            .First(image => image.IsActiveAndEnabled && IsPointingHand(image.Sprite));
        // The turn is set on the image's parent, not on the image itself.
        Assert.Equal(turn, hand.Object.Parent!.LocalRotation.Z, 0.5f);
        var lean = HandLight.ShadeFromLight(hand);
        Assert.True(lean is { X: > 0, Y: > 0 }, $"The hand's shade lies {lean} from its light");
    }

    /// <summary>Points at the button from above, with a button right against each of its sides.</summary>
    TamselButton Shows(TamselButton meant)
    {
        var size = meant.Object.Size;
        // Half of both sizes added together makes the edges touch: for a button 120 high, the
        // upper neighbour's centre lies at (120 + 400) / 2 = 260 and its lower edge at 260 - 200 =
        // 60, the button's top. The neighbours at the sides are only as high as the button, so the
        // four do not overlap.
        Scene.Current.Add(
            UILayers.Create(
                UILayers.Scene,
                meant,
                Other(ScalingConsts.ReferenceResolution.X, Reach).At(0, (size.Y + Reach) / 2),
                Other(ScalingConsts.ReferenceResolution.X, Reach).At(0, -(size.Y + Reach) / 2),
                Other(Reach, size.Y).At((size.X + Reach) / 2, 0),
                Other(Reach, size.Y).At(-(size.X + Reach) / 2, 0)
            )
        );
        Scene.Current.Add(UILayers.Create(UILayers.Talk, new TutorialManager()));
        HeadlessHost.Step();
        TutorialManager.Focus.Show(meant, mode: FocusMode.Rect, handMode: FocusHandMode.Top, animate: false);
        HeadlessHost.Run(0.5f);
        return meant;
    }

    static TamselButton Other(float width, float height) =>
        Tappable(Picture(Art.Village.AdventureButton).Size(width, height));
}
