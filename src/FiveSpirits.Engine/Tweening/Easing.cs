/*
 * Turns a tween's linear progress into the curve named by an Ease value, without keeping state.
 * Evaluate clamps the input and picks the formula. The three bounce shapes share OutBounce: the in
 * form mirrors it, and the in-out form joins two half-size copies at 0.5.
 */
namespace FiveSpirits.Engine;

/// <summary>The easing curves: progress 0..1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// One more than BackC1, so InBack ends at BackC3 - BackC1 = 1 and OutBack starts at 1 - BackC3
    /// + BackC1 = 0.
    /// </summary>
    private const float BackC3 = BackC1 + 1;
    private const float ElasticC4 = 2 * MathF.PI / 3;

    public static float Evaluate(Ease ease, float t)
    {
        // An overrun becomes exactly 1, which the elastic cases return unchanged along with 0.
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => BackC3 * t * t * t - BackC1 * t * t,
            Ease.OutBack => 1 + BackC3 * Pow(t - 1, 3) + BackC1 * Pow(t - 1, 2),
            Ease.InOutBack => t < 0.5f
                ? Pow(2 * t, 2) * ((BackC2 + 1) * 2 * t - BackC2) / 2
                : (Pow(2 * t - 2, 2) * ((BackC2 + 1) * (t * 2 - 2) + BackC2) + 2) / 2,
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            Ease.InElastic => t is 0 or 1 ? t : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticC4),
            Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * ElasticC4) + 1,
            _ => t,
        };
    }

    private static float Pow(float x, int n) => MathF.Pow(x, n);

    private static float OutBounce(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1 / d1) return n1 * t * t;
        // The assignment runs before the last factor is read, so the shifted t is squared: 0.5
        // becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
        if (t < 2 / d1) return n1 * (t -= 1.5f / d1) * t + 0.75f;
        if (t < 2.5 / d1) return n1 * (t -= 2.25f / d1) * t + 0.9375f;
        return n1 * (t -= 2.625f / d1) * t + 0.984375f;
    }
}
