using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// Where every generated file goes: pictures, sheets, clips and sounds under the resource root,
/// each one recorded for the manifest and (pictures) for the contact sheet.
/// </summary>
internal sealed class AssetSink(string root)
{
    private readonly List<ManifestEntry> _entries = [];
    private readonly List<ContactItem> _contacts = [];
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    /// <summary>True when the path was already made (two table rows may share a picture).</summary>
    public bool Has(string path) => _written.Contains(path);
    public IReadOnlyList<ManifestEntry> Entries => _entries;
    public IReadOnlyList<ContactItem> Contacts => _contacts;

    /// <summary>A single picture; with <paramref name="pixelsPerUnit"/> a one-slice sheet JSON goes beside it.</summary>
    public void Picture(string path, SKBitmap bitmap, string group, float? pixelsPerUnit = null, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        if (!_written.Add(path))
        {
            bitmap.Dispose();
            return;
        }
        PngWriter.Write(FileOf(path, ".png"), bitmap);
        var files = new List<string> { path + ".png" };
        if (pixelsPerUnit is { } ppu)
        {
            SheetJson.Write(FileOf(path, ".json"), ppu, [new SheetSlice("0", 0, 0, bitmap.Width, bitmap.Height, pivotX, pivotY)], null, null);
            files.Add(path + ".json");
        }
        _entries.Add(new ManifestEntry(path, pixelsPerUnit is null ? "sprite" : "sprite+data", group, bitmap.Width, bitmap.Height, 1, files));
        _contacts.Add(new ContactItem(path, group, ContactItem.Thumb(bitmap), bitmap.Width, bitmap.Height));
        bitmap.Dispose();
    }

    /// <summary>Frames packed left to right, top to bottom; a clip when <paramref name="frameRate"/> is given.</summary>
    public void Sheet(string path, IReadOnlyList<SKBitmap> frames, string group, float pixelsPerUnit,
        float? frameRate = null, bool? loop = null, float pivotX = 0.5f, float pivotY = 0.5f, IReadOnlyList<string>? names = null)
    {
        if (!_written.Add(path)) throw new InvalidOperationException("Generated twice: " + path);
        var (sheet, slices) = SheetPacker.Pack(frames, pivotX, pivotY, names);
        PngWriter.Write(FileOf(path, ".png"), sheet);
        SheetJson.Write(FileOf(path, ".json"), pixelsPerUnit, slices, frameRate, loop);
        var kind = frameRate is null ? "sheet" : "clip";
        _entries.Add(new ManifestEntry(path, kind, group, frames[0].Width, frames[0].Height, frames.Count, [path + ".png", path + ".json"]));
        _contacts.Add(new ContactItem(path, group, ContactItem.Thumb(sheet), sheet.Width, sheet.Height));
        sheet.Dispose();
        foreach (var frame in frames) frame.Dispose();
    }

    public void Sound(string path, float[] samples, string group)
    {
        if (!_written.Add(path)) throw new InvalidOperationException("Generated twice: " + path);
        WavWriter.Write(FileOf(path, ".wav"), samples, Synth.Rate);
        _entries.Add(new ManifestEntry(path, "sound", group, 0, 0, 1, [path + ".wav"])
        {
            Seconds = MathF.Round(samples.Length / (float)Synth.Rate, 3),
        });
    }

    private string FileOf(string path, string extension)
    {
        var file = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
