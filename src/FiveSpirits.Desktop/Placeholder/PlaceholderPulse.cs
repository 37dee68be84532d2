/*
 * Sets the node's rotation and scale from world time each frame, scaling within 5% of the size
 * captured in Start, so changes never accumulate.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>Turns and breathes the placeholder emblem.</summary>
internal sealed class PlaceholderPulse : Component
{
    private Vector3 _baseScale;

    protected override void Start() => _baseScale = Node.LocalScale;

    protected override void Update()
    {
        var t = (float)World.Time.Time;
        Node.LocalRotation = t * 20f;
        Node.LocalScale = _baseScale * (1f + 0.05f * MathF.Sin(t * 3f));
    }
}
