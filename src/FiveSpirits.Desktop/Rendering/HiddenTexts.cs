using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// The parts of the drawn canvases that are not shown (an inactive node, a faded-out group), whose
/// texts may come up any frame: a notice, a prompt, a panel's button. Each is noted once as the
/// canvas pass passes it by; between frames, within a budget, its texts are found and their glyphs
/// made at the size they have on screen (see <see cref="TextDrawer.MakeAhead"/>), so the frame that
/// shows one does not rasterise and upload them. Noted again once the glyphs start over.
/// </summary>
internal sealed class HiddenTexts
{
    private readonly HashSet<Node> _noted = [];
    private readonly Queue<Part> _parts = new();
    private readonly Queue<Found> _found = new();
    private int _glyphsStarted = -1;
    private bool _bandShareSpent;

    /// <summary>During a frame's canvas pass: a part not drawn, with what its drawing would have carried down.</summary>
    public void Note(Node node, Canvas canvas, Matrix3x2? parentWorld, Vector2? parentSize)
    {
        if (!_bandShareSpent && _noted.Add(node)) _parts.Enqueue(new Part(node, canvas, parentWorld, parentSize));
    }

    /// <summary>During a survey of a part (see <see cref="CanvasPass"/>): a text in it, where it lies now.</summary>
    public void Add(Text text, in QuadFrame frame) => _found.Enqueue(new Found(text, frame));

    /// <summary>
    /// Between frames: surveys the parts noted and makes their texts' glyphs until
    /// <paramref name="until"/> (a timestamp); what is left goes on at the next call.
    /// </summary>
    public void MakeAhead(TextDrawer texts, Action<Part> survey, float windowScale, Microsoft.Xna.Framework.Graphics.GraphicsDevice device, long until)
    {
        if (_glyphsStarted != texts.GlyphsStarted)
        {
            // The parts waiting are surveyed still; those done are noted again as the pass comes by.
            _glyphsStarted = texts.GlyphsStarted;
            _noted.Clear();
            foreach (var part in _parts) _noted.Add(part.Node);
            _found.Clear();
            _bandShareSpent = false;
        }
        while (!_bandShareSpent && System.Diagnostics.Stopwatch.GetTimestamp() < until)
        {
            if (_found.TryDequeue(out var found))
            {
                if (!found.Text.IsDestroyed && !texts.MakeAhead(found.Text, found.Frame, windowScale, device)) _bandShareSpent = true;
            }
            else if (_parts.TryDequeue(out var part))
            {
                if (!part.Node.IsDestroyed) survey(part);
            }
            else
            {
                return;
            }
        }
        if (_bandShareSpent)
        {
            _parts.Clear();
            _found.Clear();
        }
    }

    public sealed record Part(Node Node, Canvas Canvas, Matrix3x2? ParentWorld, Vector2? ParentSize);

    private sealed record Found(Text Text, QuadFrame Frame);
}
