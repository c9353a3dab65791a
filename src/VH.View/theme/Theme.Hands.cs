namespace VH.View;

// The hand that points at what a player is shown: in the tutorial, on the help's pages and at the summoning.
public static partial class Theme
{
    const float QuarterTurn = 90;
    const float HalfTurn = 180;

    /// <summary>A hand that points up. Its pivot is the fingertip, so that its position is where it points.</summary>
    public static Image PointingHand() => Picture(Art.Ui.PointerHand).Pivot(SpriteOf(Art.Ui.PointerHand).Pivot);

    extension(Image hand)
    {
        /// <summary>
        /// Turns a pointing hand about its fingertip to an angle within its parent. A hand that points down, by its own
        /// turn and its parents', shows the hand drawn pointing down: the upright one turned over would be lit from the
        /// lower right, and the light falls from the top left however the hand points.
        /// </summary>
        public void TurnTo(float degrees)
        {
            var pointsDown =
                MathF.Abs(Maths.DeltaAngle(0, degrees + (hand.Object.Parent?.Rotation.Z ?? 0))) > QuarterTurn;
            var drawing = SpriteOf(pointsDown ? Art.Ui.PointerHandDown : Art.Ui.PointerHand);
            if (hand.Sprite != drawing)
                (hand.Sprite, hand.Object.Pivot) = (drawing, drawing.Pivot);
            hand.Object.LocalRotation = hand.Object.LocalRotation with
            {
                Z = pointsDown ? degrees - HalfTurn : degrees,
            };
        }

        /// <summary>The angle that <see cref="TurnTo"/> last turned the hand to.</summary>
        public float Turn =>
            hand.Object.LocalRotation.Z + (hand.Sprite == SpriteOf(Art.Ui.PointerHandDown) ? HalfTurn : 0);

        /// <summary>Turns a pointing hand about its fingertip, as <see cref="TurnTo"/> does, over a while.</summary>
        public Tween TweenTurn(float degrees, float duration) =>
            Tween.To(() => hand.Turn, hand.TurnTo, degrees, duration);
    }
}
