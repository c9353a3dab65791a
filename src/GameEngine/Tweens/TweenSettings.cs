namespace GameEngine;

/// <summary>The settings of a tween, chained after making it and before putting it into a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Tweens start out as out-quad, sequences as linear.</summary>
        public T Ease(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Shape, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        public T Ease(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first cycle; the start value is read after the wait.</summary>
        public T After(float seconds)
        {
            tween.StartDelay = MathF.Max(0, seconds);
            return tween;
        }

        /// <summary>A negative count is endless; 0 and 1 both play once.</summary>
        public T Loops(int count, LoopType type = LoopType.Restart)
        {
            (tween.LoopCount, tween.LoopType) = (count < 0 ? Tween.Endless : Math.Max(1, count), type);
            return tween;
        }

        /// <summary>Ignores the time scale. Inside a sequence, the sequence's clock holds.</summary>
        public T RealTime(bool on = true)
        {
            tween.UsesRealTime = on;
            return tween;
        }

        /// <summary>Ties the tween to a target: it is found by it, and dropped when that is destroyed.</summary>
        public T For(object? target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action? action)
        {
            tween.Started = action;
            return tween;
        }

        public T OnUpdate(Action? action)
        {
            tween.Updated = action;
            return tween;
        }

        /// <summary>Replaces the action that runs after the last cycle.</summary>
        public T OnComplete(Action? action)
        {
            tween.Completed = action;
            return tween;
        }
    }
}
