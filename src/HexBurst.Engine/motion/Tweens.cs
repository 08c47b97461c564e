using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Tweens on scene objects, advanced once per frame in game (scaled) time. Only what the game needs:
/// a shake of an object's position, and stopping every tween on an object.
/// </summary>
public sealed class Tweens
{
    private sealed class Shake(SceneObject target, Vector2 amount, float seconds, bool loop, Vector3 origin)
    {
        public readonly SceneObject Target = target;
        public readonly Vector2 Amount = amount;
        public readonly float Seconds = seconds;
        public readonly bool Loop = loop;
        public readonly Vector3 Origin = origin;
        public float Elapsed;
    }

    private readonly List<Shake> _shakes = [];
    private readonly RandomSource _random;
    private readonly MotionSettings _motion;

    internal Tweens(RandomSource random, MotionSettings motion)
    {
        _random = random;
        _motion = motion;
    }

    public int CountOn(SceneObject target) => _shakes.Count(s => s.Target == target);

    /// <summary>
    /// Shakes the object's position by up to <paramref name="amount"/> about where it stands now, easing off
    /// over <paramref name="seconds"/>; a looping shake starts again until stopped.
    /// </summary>
    public void ShakePosition(SceneObject target, Vector2 amount, float seconds, bool loop)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a shake needs a duration");
        var origin = target.Placement.LocalPosition;
        foreach (var s in _shakes)
            if (s.Target == target)
            {
                origin = s.Origin;
                break;
            }
        StopAll(target);
        _shakes.Add(new Shake(target, amount, seconds, loop, origin));
    }

    /// <summary>Stops every tween on the object and puts it back where its shake started.</summary>
    public void StopAll(SceneObject target)
    {
        // In place, by index: every destroyed object comes here, and a copy of the list each time would be garbage.
        for (int i = 0; i < _shakes.Count;)
        {
            var s = _shakes[i];
            if (s.Target != target)
            {
                i++;
                continue;
            }
            if (!target.IsDestroyed) target.Placement.LocalPosition = s.Origin;
            _shakes.RemoveAt(i);
        }
    }

    internal void Advance(float dt)
    {
        // By index, an ended shake taken out where it stands: the shakes run in their order as before, with no copy of the list per frame.
        for (int i = 0; i < _shakes.Count; i++)
        {
            var s = _shakes[i];
            if (s.Target.IsDestroyed)
            {
                _shakes.RemoveAt(i--);
                continue;
            }
            s.Elapsed += dt;
            if (s.Elapsed >= s.Seconds)
            {
                if (!s.Loop)
                {
                    s.Target.Placement.LocalPosition = s.Origin;
                    _shakes.RemoveAt(i--);
                    continue;
                }
                s.Elapsed %= s.Seconds;
            }
            if (dt <= 0) continue;
            // With reduced motion a shake runs its course and can be stopped like any other, but holds still.
            if (_motion.Reduced)
            {
                s.Target.Placement.LocalPosition = s.Origin;
                continue;
            }
            float strength = 1f - s.Elapsed / s.Seconds;
            var offset = new Vector3(
                _random.Range(-1f, 1f) * s.Amount.X * strength,
                _random.Range(-1f, 1f) * s.Amount.Y * strength, 0);
            s.Target.Placement.LocalPosition = s.Origin + offset;
        }
    }
}
