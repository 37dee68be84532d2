/*
 * Each frame Update advances one shared clock, _elapsed, and uses it either to move the node
 * toward a glide target or to swing its scale. Glide and PingPongScale both restart that clock,
 * and a glide goes first, so a pulse shows only once the glide has ended.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The glide and the select pulse of a piece, driven by the frame clock.</summary>
public sealed class ElementMotion : Component
{
    private Vector3 _from;
    private Vector3 _to;
    private float _duration;
    private float _elapsed;
    private bool _gliding;
    private bool _pulsing;
    private float _pulseScale;
    private float _pulsePeriod;

    public bool IsMoving => _gliding || _pulsing;

    public void Glide(Vector3 target, float duration)
    {
        _from = Node.LocalPosition;
        _to = target;
        _duration = duration;
        _elapsed = 0;
        _gliding = true;
        // A zero or negative duration lands on the target within this call instead of at the next
        // frame.
        if (duration <= 0) Finish();
    }

    public void PingPongScale(float scale, float period)
    {
        _pulseScale = scale;
        _pulsePeriod = period;
        _elapsed = 0;
        _pulsing = true;
    }

    /// <summary>Stops where it is, as killing a tween does.</summary>
    public void Stop()
    {
        _gliding = false;
        _pulsing = false;
    }

    protected override void Update()
    {
        if (!_gliding && !_pulsing) return;
        _elapsed += World.Time.DeltaTime;
        if (_gliding)
        {
            if (_elapsed >= _duration) Finish();
            else Node.LocalPosition = Vector3.Lerp(_from, _to, EaseOut(_elapsed / _duration));
        }
        else
        {
            // The phase runs from 0 to 2 and folds back at 1: with scale 1.2 and period 0.5, both
            // 0.25 s and 0.75 s give t = 0.5 and a scale of 1.1.
            var phase = _elapsed / _pulsePeriod % 2f;
            var t = phase <= 1f ? phase : 2f - phase;
            var s = 1f + (_pulseScale - 1f) * t;
            Node.LocalScale = new Vector3(s, s, 1);
        }
    }

    private void Finish()
    {
        Node.LocalPosition = _to;
        _gliding = false;
    }

    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
