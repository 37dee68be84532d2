using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>Makes tweens and sequences on the current world and kills them by target.</summary>
public static class Tweens
{
    public static Sequence Sequence() => TweenSystem.Of(World.Current).Add(new Sequence());

    /// <summary>Calls back after this many seconds of game time (a sequence of a wait and a call).</summary>
    public static Sequence DelayedCall(float delay, Action callback) =>
        Sequence().AppendInterval(delay).AppendCallback(callback);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, null);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, end, duration, Vector3.Lerp, null);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, end, duration, Color.Lerp, null);

    /// <summary>Stops every tween of the node (also sequences that move it); with complete, they jump to their end first.</summary>
    public static int Kill(Node target, bool complete = false) => TweenSystem.Of(target.World).Kill(target, complete);

    public static void KillAll(bool complete = false) => TweenSystem.Of(World.Current).KillAll(complete);

    public static bool IsTweening(Node target) => TweenSystem.Of(target.World).IsTweening(target);

    internal static Tweener<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration,
        Func<T, T, float, T> lerp, Node? target) where T : struct
    {
        var world = target?.World ?? World.Current;
        var tween = new Tweener<T>(getter, setter, end, duration, lerp) { Target = target };
        return TweenSystem.Of(world).Add(tween);
    }

    internal static Tweener<float> Float(Node target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t, target);

    internal static Tweener<Vector3> Vector(Node target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(getter, setter, end, duration, Vector3.Lerp, target);

    internal static Tweener<Color> Colour(Node target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(getter, setter, end, duration, Color.Lerp, target);
}
