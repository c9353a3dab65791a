namespace VH.View;

// The hand that points at what a player is shown: in the tutorial, on the help's pages and at the summoning.
public static partial class Theme
{
    const float QuarterTurn = 90;
    const float FullTurn = 360;

    /// <summary>
    /// The hand drawn pointing each way, by the angle that it points at: up, left, down and right. Each is lit from the
    /// top left, as everything else is; the upright one turned a quarter or a half would take its light from elsewhere.
    /// </summary>
    static readonly (AssetReference Drawing, float Points)[] HandDrawings =
    [
        (Art.Ui.PointerHand, 0),
        (Art.Ui.PointerHandLeft, QuarterTurn),
        (Art.Ui.PointerHandDown, 2 * QuarterTurn),
        (Art.Ui.PointerHandRight, -QuarterTurn),
    ];

    const string BlendName = "Turning";

    /// <summary>A hand that points up. Its pivot is the fingertip, so that its position is where it points.</summary>
    public static Image PointingHand() => Picture(Art.Ui.PointerHand).Pivot(SpriteOf(Art.Ui.PointerHand).Pivot);

    /// <summary>Whether a picture is one of the drawings of the pointing hand.</summary>
    public static bool IsPointingHand(Sprite? sprite) =>
        sprite is not null && HandDrawings.Any(hand => SpriteOf(hand.Drawing) == sprite);

    extension(Image hand)
    {
        /// <summary>
        /// Turns a pointing hand about its fingertip to an angle within its parent. It shows the drawing of the way that
        /// it points, by its own turn and its parents': the light falls from the top left however the hand points. Between
        /// two of those ways, as in the middle of a turn, the drawing of the other way shows through it by as much as the
        /// hand has turned towards it, so that its light moves over it as it turns rather than jumping from one side of it
        /// to the other as one drawing gives way to the next.
        /// </summary>
        public void TurnTo(float degrees)
        {
            var world = degrees + (hand.Object.Parent?.Rotation.Z ?? 0);
            var quarters = Maths.DeltaAngle(0, world) / QuarterTurn;
            var nearest = MathF.Round(quarters);
            var towards = quarters >= nearest ? nearest + 1 : nearest - 1;
            var (shown, through) = (HandDrawingAt(nearest), HandDrawingAt(towards));
            var drawing = SpriteOf(shown.Drawing);
            if (hand.Sprite != drawing)
            {
                (hand.Sprite, hand.Object.Pivot) = (drawing, drawing.Pivot);
                hand.Object.RebuildLayout();
            }
            hand.Object.LocalRotation = hand.Object.LocalRotation with { Z = degrees - shown.Points };
            hand.ShowThrough(through, MathF.Abs(quarters - nearest), shown.Points);
        }

        /// <summary>The angle that <see cref="TurnTo"/> last turned the hand to.</summary>
        public float Turn =>
            hand.Object.LocalRotation.Z
            + HandDrawings.FirstOrDefault(way => SpriteOf(way.Drawing) == hand.Sprite).Points;

        /// <summary>Turns a pointing hand about its fingertip, as <see cref="TurnTo"/> does, over a while.</summary>
        public Tween TweenTurn(float degrees, float duration) =>
            Tween.To(() => hand.Turn, hand.TurnTo, degrees, duration);

        /// <summary>The drawing of the next way over, turned to lie exactly on the hand's, at a share of its strength.</summary>
        void ShowThrough((AssetReference Drawing, float Points) way, float share, float shownPoints)
        {
            var blend = hand.Object.Find(BlendName)?.GetComponent<Image>();
            if (share <= 0)
            {
                blend?.SetActive(false);
                return;
            }
            var drawing = SpriteOf(way.Drawing);
            if (blend is null)
            {
                blend = GameEngine.Template.Picture(drawing).Named(BlendName);
                hand.Object.Add(blend.Object);
            }
            if (blend.Sprite != drawing)
                (blend.Sprite, blend.Object.Pivot) = (drawing, drawing.Pivot);
            var tip = hand.Object.Pivot;
            (blend.Object.AnchorMin, blend.Object.AnchorMax, blend.Object.AnchoredPosition) = (tip, tip, Vector2.Zero);
            blend.Object.Size = drawing.Size;
            blend.Object.LocalRotation = new(0, 0, Maths.DeltaAngle(way.Points, shownPoints));
            blend.Color = hand.Color.WithAlpha(hand.Color.A * share);
            blend.SetActive(true);
        }
    }

    static (AssetReference Drawing, float Points) HandDrawingAt(float quarters) =>
        HandDrawings[(((int)quarters % HandDrawings.Length) + HandDrawings.Length) % HandDrawings.Length];
}
