/*
 * Lays out a speech bubble for one side of the screen: a title plaque over a paragraph, with a
 * tail and a pointer to go on. The constructor keeps the pieces in fields, and Show later fills in
 * the texts, rewrites the layout's padding and spacing, and switches the pieces on or off.
 */
namespace VH.View;

public sealed partial class SpeechBubble
{
    const float BubbleWidth = 960;
    const float TailFromMiddle = 250;

    const float CaretSize = 48;

    /// <summary>
    /// Measured from the bubble's lower right corner. PointerReach builds on it: 44 + 48 * 1.5 / 2
    /// + 4 = 84, which becomes the least bottom padding of the text.
    /// </summary>
    static readonly Vector2 PointerRest = new(-56, 44);

    readonly LinearLayout layout;
    readonly SceneObject titleRow;
    readonly TamselText titleText;
    readonly TamselText speechText;
    readonly SceneObject continuePointer;
    readonly Image sourcePointer;

    public SpeechBubble(bool isLeft)
    {
        var side = isLeft ? -1 : 1;
        var body = Column(
                titleRow = Row(
                        Stack(titleText = Heading().Golden()).Padding(Space.XL, 0).Height(76).Background(Art.Ui.Plaque)
                    )
                    .Align(isLeft ? Anchors.Left : Anchors.Right),
                speechText = Paragraph().OnParchment().Left().Top()
            )
            .FillAcross()
            .Width(BubbleWidth)
            .Background(Art.Ui.Speech);
        layout = body.GetComponent<LinearLayout>()!;
        // The pointer's pivot is its middle, so a punch grows it evenly both ways, as PointerReach
        // assumes by halving the caret's size.
        body.Containing(
                sourcePointer = Picture(Art.Ui.SpeechTail).Floating().Anchor(Anchors.Bottom, side * TailFromMiddle, 0),
                continuePointer = Icon(Art.Ui.Caret, CaretSize)
                    .Floating()
                    .Anchor(Anchors.BottomRight)
                    .Pivot(0.5f, 0.5f)
                    .Object
            )
            .ClickThrough()
            .As(this);
        sourcePointer.Object.Pivot = sourcePointer.Sprite!.Pivot;
        // The left bubble has side -1, so its tail sits at -250 unmirrored; the right one's sits
        // at 250, flipped.
        sourcePointer.Object.LocalScale = new(-side, 1, 1);
    }
}
