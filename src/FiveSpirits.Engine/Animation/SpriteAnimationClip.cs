namespace FiveSpirits.Engine;

/// <summary>Frames shown one after another at a fixed rate; a loop clip wraps, a once clip holds its last frame.</summary>
public sealed class SpriteAnimationClip
{
    // Float time stepped in frame-sized deltas lands a hair short of a frame edge.
    private const double EdgeTolerance = 1e-4;

    public SpriteAnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate, bool loop)
    {
        if (!(frameRate > 0) || !float.IsFinite(frameRate))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "A clip needs a positive frame rate");
        Name = name;
        Frames = frames;
        FrameRate = frameRate;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    public bool Loop { get; }

    /// <summary>Seconds for one pass at speed 1.</summary>
    public float Length => Frames.Count / FrameRate;

    /// <summary>The frame shown after <paramref name="seconds"/> of play; -1 for a clip without frames.</summary>
    public int FrameIndexAt(double seconds)
    {
        var count = Frames.Count;
        if (count == 0) return -1;
        var frame = (long)Math.Floor(seconds * FrameRate + EdgeTolerance);
        if (Loop) return (int)(((frame % count) + count) % count);
        return (int)Math.Clamp(frame, 0, count - 1);
    }

    /// <summary>True once a pass is complete (same frame-edge tolerance as <see cref="FrameIndexAt"/>).</summary>
    public bool IsOverAt(double seconds) => seconds * FrameRate + EdgeTolerance >= Frames.Count;

    public override string ToString() => Name;
}
