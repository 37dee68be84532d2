namespace FiveSpirits.Engine;

/// <summary>
/// Animates one value from where it is when the tween starts (after its delay) to an end value.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start;
    private bool _captured;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = end;
        Duration = Math.Max(0, duration);
    }

    public T EndValue { get; }

    public T StartValue => _captured ? _start : _getter();

    protected override void Evaluate(float time)
    {
        if (Target is { IsDestroyed: true }) return;
        if (!_captured)
        {
            _start = _getter();
            _captured = true;
        }
        var progress = Duration <= 0 ? 1 : Easing.Evaluate(Ease, time / Duration);
        _setter(_lerp(_start, EndValue, progress));
    }
}
