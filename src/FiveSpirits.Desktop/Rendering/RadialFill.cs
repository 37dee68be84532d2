/*
 * Draw has BuildAngles list the angles of the sweep in descending order, then joins each
 * neighbouring pair to the centre as one triangle. Edge pushes an angle out to the rectangle's
 * border, and Vertex maps that local point both to the frame and to the atlas page. The vertex
 * array and angle list are refilled by each Draw, so one instance cannot serve two calls at once.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace FiveSpirits.Desktop;

/// <summary>
/// A clockwise pie of the image, from the top (origin 0), right (1), bottom (2) or left (3),
/// as a triangle fan from the centre to the rectangle's edge.
/// </summary>
internal sealed class RadialFill
{
    private const int Steps = 72;
    /// <summary>
    /// Up to a full turn there are at most 73 stepped angles and 4 corners, so 77 angles and 76
    /// triangles.
    /// </summary>
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[(Steps + 4) * 3];
    private readonly List<float> _angles = new(Steps + 6);

    public void Draw(LayerBatch batch, AtlasSlot slot, XRectangle source, in QuadFrame frame,
        (Vector2 Min, Vector2 Max) region, float amount, int origin, XColor color)
    {
        if (amount <= 0) return;
        var centre = (region.Min + region.Max) / 2f;
        var half = (region.Max - region.Min) / 2f;
        var start = MathF.PI / 2f - (origin & 3) * MathF.PI / 2f; // top, right, bottom, left
        BuildAngles(start, amount * MathF.Tau, half);
        var page = slot.Page;
        var count = 0;
        for (var i = 0; i + 1 < _angles.Count; i++)
        {
            _vertices[count++] = Vertex(frame, region, source, page, centre, color);
            _vertices[count++] = Vertex(frame, region, source, page, centre + Edge(_angles[i], half), color);
            _vertices[count++] = Vertex(frame, region, source, page, centre + Edge(_angles[i + 1], half), color);
        }
        batch.DrawTriangles(page, _vertices, count);
    }

    /// <summary>Evenly spaced angles plus the rectangle's corners, so every edge segment is straight.</summary>
    private void BuildAngles(float start, float sweep, Vector2 half)
    {
        _angles.Clear();
        // Angles fall because y points up, which makes the sweep clockwise.
        for (var i = 0; i <= Steps; i++) _angles.Add(start - sweep * i / Steps);
        var corner = MathF.Atan2(half.Y, half.X);
        foreach (var c in new[] { corner, MathF.PI - corner, MathF.PI + corner, -corner })
        for (var k = -2; k <= 1; k++)
        {
            // Corner angles are tried on several turns because a full sweep from the left runs
            // from -π down to -3π.
            var a = c + k * MathF.Tau;
            if (a < start && a > start - sweep) _angles.Add(a);
        }
        // Corners were appended after the steps; unsorted, neighbouring entries would form
        // overlapping triangles.
        _angles.Sort(static (a, b) => b.CompareTo(a));
    }

    private static Vector2 Edge(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        // The nearer side is hit first: straight up, tx is float.MaxValue, so half.Y decides.
        return d * MathF.Min(tx, ty);
    }

    private static VertexPositionColorTexture Vertex(in QuadFrame frame, (Vector2 Min, Vector2 Max) region,
        XRectangle source, Texture2D page, Vector2 local, XColor color)
    {
        var p = frame.At(local.X, local.Y);
        var u = (local.X - region.Min.X) / (region.Max.X - region.Min.X);
        var v = (local.Y - region.Min.Y) / (region.Max.Y - region.Min.Y);
        // Region y goes up but texture rows go down, so v = 0 reads the source's bottom.
        var uv = new XVector2((source.X + u * source.Width) / page.Width, (source.Bottom - v * source.Height) / page.Height);
        return new VertexPositionColorTexture(new XVector3(p.X, p.Y, 0), color, uv);
    }
}
