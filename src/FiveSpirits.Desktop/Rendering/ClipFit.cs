namespace FiveSpirits.Desktop;

/// <summary>How a sprite lies against its clip rectangle.</summary>
internal enum ClipFit
{
    /// <summary>Sharing its axes (scale and flips only): cut on the CPU.</summary>
    Axes,

    /// <summary>Turned against it: clipped by a scissor around the clip's screen bounds.</summary>
    Turned,

    /// <summary>Scaled to nothing: drawn as nothing.</summary>
    Degenerate,
}
