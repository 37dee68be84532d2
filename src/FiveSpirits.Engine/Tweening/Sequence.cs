namespace FiveSpirits.Engine;

/// <summary>
/// A timeline of tweens and callbacks, played as one tween: it loops, delays and completes
/// like any other. Parts are placed at a time; the sequence lasts until its last part ends.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float At, Tween Tween)> _parts = [];
    private readonly List<(float At, Action Callback)> _callbacks = [];
    private float _lastInsertAt;
    private float _position;
    private bool _atCycleStart = true;

    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds the tween at the start time of the previously added one.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (!Adopt(tween)) return this;
        at = Math.Max(0, at);
        var index = _parts.FindLastIndex(p => p.At <= at) + 1;
        _parts.Insert(index, (at, tween));
        _lastInsertAt = at;
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    /// <summary>Adds the tween before everything, pushing the rest later.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        Shift(tween.FullDuration);
        _parts.Insert(0, (0, tween));
        _lastInsertAt = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        at = Math.Max(0, at);
        var index = _callbacks.FindLastIndex(c => c.At <= at) + 1;
        _callbacks.Insert(index, (at, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    // Asked of every tween at each kill of a node's tweens: a loop, not a capturing predicate.
    internal override bool Animates(Node node)
    {
        if (Target == node) return true;
        foreach (var part in _parts)
            if (part.Tween.Animates(node)) return true;
        return false;
    }

    private bool Adopt(Tween tween)
    {
        if (tween == this || tween.Parent is not null || tween.Killed)
        {
            Log.Warning("A tween that is killed or already in a sequence cannot be added to another one");
            return false;
        }
        tween.Parent = this;
        if (tween.Loops < 0) tween.Loops = 1; // an endless part would never let the sequence end
        return true;
    }

    private void Shift(float seconds)
    {
        for (var i = 0; i < _parts.Count; i++) _parts[i] = (_parts[i].At + seconds, _parts[i].Tween);
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].At + seconds, _callbacks[i].Callback);
        Duration += seconds;
    }

    protected override void Evaluate(float time)
    {
        var to = Duration <= 0 ? 0 : Easing.Evaluate(Ease, time / Duration) * Duration;
        if (to >= _position) MoveForward(to);
        else MoveBackward(to);
    }

    /// <summary>Parts whose span the move crosses are put at the new time, in start order; callbacks fire once.</summary>
    private void MoveForward(float to)
    {
        var from = _position;
        var inclusive = _atCycleStart;
        foreach (var (at, tween) in _parts)
        {
            var end = at + tween.FullDuration;
            if (at <= to && (end > from || (inclusive && end >= from))) tween.Goto(to - at);
        }
        foreach (var (at, callback) in _callbacks)
            if (at <= to && (at > from || (inclusive && at >= from))) Fire(callback, "sequence callback");
        _position = to;
        _atCycleStart = false;
    }

    /// <summary>Played backward (yoyo): later parts first, so earlier ones win; callbacks stay silent.</summary>
    private void MoveBackward(float to)
    {
        var from = _position;
        for (var i = _parts.Count - 1; i >= 0; i--)
        {
            var (at, tween) = _parts[i];
            if (at < from && at + tween.FullDuration >= to) tween.Goto(to - at);
        }
        _position = to;
        _atCycleStart = to <= 0;
    }

    protected override void Rewind()
    {
        MoveBackward(0);
        _atCycleStart = true;
    }
}
