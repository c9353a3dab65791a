/*
 * Builds tweens that write a scene object's transform, each bound to the object with For. Moves,
 * sizes and scales to a given end go through Tween.To, which blends from the value found when the
 * tween begins. Rotations, punches and shakes instead give a ValueTween their own function of
 * start value and progress, as they add a displacement to the start. The public methods mostly
 * choose defaults and pass on to Rotate, TweenAnchored and the Wobble helpers at the end of the
 * class.
 */
namespace GameEngine;

/// <summary>Tweens of an object's place, size, scale and rotation. The object is their target.</summary>
public static class TransformTweens
{
    const int DefaultVibrato = 10;
    const float DefaultRandomness = 90;

    extension(SceneObject target)
    {
        // Writes both coordinates on each update, so it overrides a tween of one axis that runs at
        // the same time.
        public Tween TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween
                .To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, duration)
                .For(target);

        public Tween TweenAnchoredX(float end, float duration) => target.TweenAnchored(Axis.Horizontal, end, duration);

        public Tween TweenAnchoredY(float end, float duration) => target.TweenAnchored(Axis.Vertical, end, duration);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).For(target);

        // The setter reads the position afresh and replaces X alone. Tweens of X and Y can
        // therefore run together, each with its own ease, to move the object along an arc.
        public Tween TweenLocalX(float end, float duration) =>
            Tween
                .To(
                    () => target.LocalPosition.X,
                    x => target.LocalPosition = target.LocalPosition with { X = x },
                    end,
                    duration
                )
                .For(target);

        public Tween TweenLocalY(float end, float duration) =>
            Tween
                .To(
                    () => target.LocalPosition.Y,
                    y => target.LocalPosition = target.LocalPosition with { Y = y },
                    end,
                    duration
                )
                .For(target);

        /// <summary>Moves the object to a place in the world.</summary>
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => target.Position, value => target.Position = value, end, duration).For(target);

        public Tween TweenSize(Vector2 end, float duration) =>
            Tween.To(() => target.Size, value => target.Size = value, end, duration).For(target);

        // The end is an absolute scale for all three axes, not a factor: an object at scale 2 with
        // an end of 1.5 shrinks to 1.5.
        public Tween TweenScale(float end, float duration) => target.TweenScale(new Vector3(end), duration);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).For(target);

        // The end is (0, 0, degrees), so any X and Y angles are turned back to 0 as well.
        public Tween TweenRotation(float degrees, float duration) =>
            target.TweenRotation(degrees * Vector3.UnitZ, duration);

        /// <summary>Turns the shortest way to the given local angles.</summary>
        public Tween TweenRotation(Vector3 end, float duration) =>
            target.Rotate(duration, (start, t) => t == 1 ? end : start + ShortestTurn(start, end) * t);

        // The turn is not shortened: 720 gives two full turns. With incremental loops the progress
        // runs on past 1, so a turn of 90 goes from 90 to 180 beyond the start in its second
        // cycle.
        public Tween TweenRotationBy(float degrees, float duration) =>
            target.TweenRotationBy(degrees * Vector3.UnitZ, duration);

        /// <summary>Adds a turn of any size about the object's own axes.</summary>
        public Tween TweenRotationBy(Vector3 turn, float duration) =>
            target.Rotate(duration, (start, t) => start + turn * t);

        public Tween PunchScale(float punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            target.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

        /// <summary>Springs towards scale + punch and settles back, with <paramref name="vibrato"/> swings a second.</summary>
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            target.WobbleScale(Wobble.Punch(punch, duration, vibrato, elasticity), duration);

        // The punch is in degrees on each axis, added to the local angles that the object has when
        // the tween begins.
        public Tween PunchRotation(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            target.WobbleRotation(Wobble.Punch(punch, duration, vibrato, elasticity), duration);

        // Moves without snapping, as rounding to whole units would make a small punch jump or
        // vanish.
        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = DefaultVibrato, float elasticity = 1) =>
            target.WobblePosition(Wobble.Punch(punch, duration, vibrato, elasticity), duration, snaps: false);

        // The wobble is built once, during this call, and all cycles of the tween share it.
        public Tween ShakeRotation(
            Vector3 strength,
            float duration,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => target.WobbleRotation(Wobble.Shake(strength, duration, vibrato, randomness, fadeOut), duration);

        /// <summary>With <paramref name="snaps"/>, the object is displaced by whole units only.</summary>
        public Tween ShakePosition(
            Vector3 strength,
            float duration,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true,
            bool snaps = false
        ) => target.WobblePosition(Wobble.Shake(strength, duration, vibrato, randomness, fadeOut), duration, snaps);

        // Reads the whole position at each write and changes only the given axis, so the other one
        // stays free for another tween or for layout code.
        Tween TweenAnchored(Axis axis, float end, float duration) =>
            Tween
                .To(
                    () => target.AnchoredPosition.Along(axis),
                    value => target.AnchoredPosition = target.AnchoredPosition.With(axis, value),
                    end,
                    duration
                )
                .For(target);

        // The function gets the angles read at the beginning and the eased progress, and returns
        // the angles to write. Working from the start rather than the current angles keeps errors
        // from adding up over the frames.
        Tween Rotate(float duration, Func<Vector3, float, Vector3> anglesAt) =>
            new ValueTween<Vector3>(
                () => target.LocalRotation,
                value => target.LocalRotation = value,
                duration,
                anglesAt
            ).For(target);

        // Linear, because the wobble shapes its own swings over time; another ease would crowd
        // them together at one end.
        Tween WobbleRotation(Wobble wobble, float duration) =>
            target.Rotate(duration, (start, t) => start + wobble.At(t)).Ease(Ease.Linear);

        // The wobble is an offset from the starting scale: a punch of 0.2 on a scale of 1 springs
        // towards 1.2. Changes that other code makes to the scale meanwhile are overwritten at the
        // next update.
        Tween WobbleScale(Wobble wobble, float duration) =>
            new ValueTween<Vector3>(
                () => target.LocalScale,
                value => target.LocalScale = value,
                duration,
                (start, t) => start + wobble.At(t)
            )
                .Ease(Ease.Linear)
                .For(target);

        // Rounds the displacement and not the position, so an object off the whole units keeps its
        // fraction: from 10.4, a wobble of 2.7 gives 13.4.
        Tween WobblePosition(Wobble wobble, float duration, bool snaps) =>
            new ValueTween<Vector3>(
                () => target.LocalPosition,
                value => target.LocalPosition = value,
                duration,
                (start, t) => start + (snaps ? Vector3.Round(wobble.At(t)) : wobble.At(t))
            )
                .Ease(Ease.Linear)
                .For(target);
    }

    /// <summary>
    /// Works on each axis by itself. From 350 to 10 the turn is 20 rather than -340, so the angle
    /// climbs towards 370; the caller writes the exact end value at progress 1, which brings it
    /// back to 10.
    /// </summary>
    static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z));
}
