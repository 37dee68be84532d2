/*
 * Builds tweens that read and write one node's position, scale or rotation through a getter and a
 * setter, and registers them through Tweens in the TweenSystem of the node's world. The node is
 * also the tween's target, so DOKill finds the tween by it and the node's destruction ends it. The
 * call itself moves nothing: the start value is captured at the tween's first evaluation, after
 * any delay.
 */
using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>Tweens of a node's transform; each starts from the node's value when it starts.</summary>
public static class NodeTweenExtensions
{
    /// <summary>
    /// Writes all three components at each step, so a single-axis tween running on the same node
    /// has its axis overwritten.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Node node, Vector3 to, float duration) =>
        Tweens.Vector(node, () => node.Position, v => node.Position = v, to, duration);

    /// <summary>
    /// Re-reads the position at each step and replaces X alone, so a DOMoveY can run beside it with
    /// its own ease.
    /// </summary>
    public static Tweener<float> DOMoveX(this Node node, float to, float duration) =>
        Tweens.Float(node, () => node.Position.X, v => node.Position = node.Position with { X = v }, to, duration);

    public static Tweener<float> DOMoveY(this Node node, float to, float duration) =>
        Tweens.Float(node, () => node.Position.Y, v => node.Position = node.Position with { Y = v }, to, duration);

    public static Tweener<Vector3> DOLocalMove(this Node node, Vector3 to, float duration) =>
        Tweens.Vector(node, () => node.LocalPosition, v => node.LocalPosition = v, to, duration);

    public static Tweener<float> DOLocalMoveX(this Node node, float to, float duration) =>
        Tweens.Float(node, () => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, to, duration);

    public static Tweener<float> DOLocalMoveY(this Node node, float to, float duration) =>
        Tweens.Float(node, () => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, to, duration);

    public static Tweener<Vector3> DOScale(this Node node, Vector3 to, float duration) =>
        Tweens.Vector(node, () => node.LocalScale, v => node.LocalScale = v, to, duration);

    public static Tweener<Vector3> DOScale(this Node node, float to, float duration) =>
        node.DOScale(new Vector3(to, to, to), duration);

    /// <summary>World rotation in degrees, interpolated as numbers (720 spins twice).</summary>
    public static Tweener<float> DORotate(this Node node, float degrees, float duration) =>
        Tweens.Float(node, () => node.Rotation,
            v => node.LocalRotation = v - (node.Parent?.Rotation ?? 0), degrees, duration);

    /// <summary>Euler angles as written for 3D engines: only z turns a 2D node.</summary>
    public static Tweener<float> DORotate(this Node node, Vector3 euler, float duration) => node.DORotate(euler.Z, duration);

    /// <summary>
    /// Interpolates the plain numbers, not the shortest arc: a start of 350 with a target of 10
    /// turns back through 340 degrees.
    /// </summary>
    public static Tweener<float> DOLocalRotate(this Node node, float degrees, float duration) =>
        Tweens.Float(node, () => node.LocalRotation, v => node.LocalRotation = v, degrees, duration);

    public static Tweener<float> DOLocalRotate(this Node node, Vector3 euler, float duration) =>
        node.DOLocalRotate(euler.Z, duration);

    /// <summary>Stops every tween of this node; returns how many.</summary>
    public static int DOKill(this Node node, bool complete = false) => Tweens.Kill(node, complete);
}
