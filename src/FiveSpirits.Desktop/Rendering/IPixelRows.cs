namespace FiveSpirits.Desktop;

/// <summary>A picture's pixels handed over top row first, RGBA premultiplied, four bytes a pixel.</summary>
internal interface IPixelRows : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>The next row into <paramref name="destination"/> (<see cref="Width"/> x 4 bytes).</summary>
    void ReadRow(Span<byte> destination);
}
