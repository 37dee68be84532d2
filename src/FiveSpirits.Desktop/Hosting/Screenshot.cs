/*
 * Copies the device's back buffer into memory, then writes it as a PNG through a temporary
 * texture, reporting the outcome as a bool and a log line.
 */
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace FiveSpirits.Desktop;

/// <summary>Writes the back buffer as a PNG.</summary>
internal static class Screenshot
{
    public static bool Save(GraphicsDevice device, string path)
    {
        var pp = device.PresentationParameters;
        var pixels = new XColor[pp.BackBufferWidth * pp.BackBufferHeight];
        // Read before the try, so a failure here reaches the caller instead of becoming false.
        device.GetBackBufferData(pixels);
        try
        {
            var full = Path.GetFullPath(path);
            // For a root path the directory is null; CreateDirectory then throws an
            // ArgumentException, which the catch turns into false.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var texture = new Texture2D(device, pp.BackBufferWidth, pp.BackBufferHeight);
            texture.SetData(pixels);
            using var file = File.Create(full);
            texture.SaveAsPng(file, pp.BackBufferWidth, pp.BackBufferHeight);
            Log.Message("screenshot written: " + full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("cannot write screenshot " + path + ": " + e.Message);
            return false;
        }
    }
}
