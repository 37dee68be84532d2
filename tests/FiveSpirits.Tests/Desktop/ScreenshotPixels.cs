using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Counts in a screenshot read back as RGBA.</summary>
internal sealed class ScreenshotPixels(ImageResult image)
{
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 4)
            seen.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels of the rectangle (top-left origin) whose red, green and blue pass the test.</summary>
    public int Count(int x, int y, int width, int height, Func<int, int, int, bool> test)
    {
        var n = 0;
        for (var row = y; row < y + height; row++)
        for (var col = x; col < x + width; col++)
        {
            var i = (row * image.Width + col) * 4;
            if (test(image.Data[i], image.Data[i + 1], image.Data[i + 2])) n++;
        }
        return n;
    }
}
