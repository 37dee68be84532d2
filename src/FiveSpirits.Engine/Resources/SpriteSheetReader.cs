/*
 * Turns the JSON beside a picture into a SpriteSheetData. Read parses the file and hands its root
 * to ReadRoot, which takes the slices in file order through ReadSlice; small helpers fetch one key
 * each and check it. A failed check throws through Bad, so the first one ends the read and no
 * partial result comes back. The instance holds just the file name for those messages.
 */
using System.Numerics;
using System.Text.Json;

namespace FiveSpirits.Engine;

/// <summary>
/// Parses the slice JSON of a sheet or clip, checking every field against the picture so a bad
/// file is reported by name and key instead of drawing garbage.
/// </summary>
internal sealed class SpriteSheetReader
{
    private readonly string _file;

    private SpriteSheetReader(string file) => _file = file;

    public static SpriteSheetData Read(string file, Texture texture, bool asClip)
    {
        var reader = new SpriteSheetReader(file);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(file));
        }
        catch (JsonException e)
        {
            throw new ResourceException("Broken sprite data \"" + file + "\": not valid JSON (" + e.Message + ")");
        }
        // The elements die with the document, so the result holds only numbers and strings taken
        // out of them.
        using (document) return reader.ReadRoot(document.RootElement, texture, asClip);
    }

    private SpriteSheetData ReadRoot(JsonElement root, Texture texture, bool asClip)
    {
        if (root.ValueKind != JsonValueKind.Object) throw Bad("(root)", "must be an object");
        // A missing key means 100, but one that is present with a bad value is refused.
        var ppu = root.TryGetProperty("pixelsPerUnit", out _) ? PositiveNumber(root, "pixelsPerUnit", "pixelsPerUnit") : 100f;
        if (!root.TryGetProperty("slices", out var slices) || slices.ValueKind != JsonValueKind.Array)
            throw Bad("slices", "must be an array of slices");

        var list = new List<SpriteSlice>();
        // The count is read before the add, so it is the index of the slice at hand: the first
        // reports as "slices[0]".
        foreach (var slice in slices.EnumerateArray()) list.Add(ReadSlice(slice, "slices[" + list.Count + "]", texture));
        // ResourceStore takes the first slice as the sprite for a path, so there must be one.
        if (list.Count == 0) throw Bad("slices", "is empty");

        // A clip must have both timing keys, as its loader unwraps them unchecked; for a sheet
        // they are ignored and stay null.
        float? frameRate = asClip ? PositiveNumber(root, "frameRate", "frameRate") : null;
        bool? loop = asClip ? Boolean(root, "loop") : null;
        return new SpriteSheetData(ppu, list, frameRate, loop);
    }

    private SpriteSlice ReadSlice(JsonElement slice, string at, Texture texture)
    {
        if (slice.ValueKind != JsonValueKind.Object) throw Bad(at, "must be an object");
        if (!slice.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String)
            throw Bad(at + ".name", "must be a string");
        var rect = new IntRect(
            Integer(slice, "x", at, 0), Integer(slice, "y", at, 0),
            Integer(slice, "w", at, 1), Integer(slice, "h", at, 1));
        // Touching the edge is allowed: in a picture 128 wide, x 96 with w 32 passes and x 97 does
        // not.
        if (rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw Bad(at, "lies outside the " + texture.Width + "x" + texture.Height + " picture");
        var pivot = new Vector2(Fraction(slice, "pivotX", at), Fraction(slice, "pivotY", at));
        return new SpriteSlice(nameElement.GetString()!, rect, pivot);
    }

    private int Integer(JsonElement owner, string key, string at, int minimum)
    {
        if (!owner.TryGetProperty(key, out var value) || !value.TryGetInt32(out var result) || result < minimum)
            throw Bad(at + "." + key, "must be an integer of at least " + minimum);
        return result;
    }

    /// <summary>
    /// A missing pivot key gives the middle, 0.5; a finite number outside 0 to 1 is accepted too.
    /// </summary>
    private float Fraction(JsonElement owner, string key, string at)
    {
        if (!owner.TryGetProperty(key, out var value)) return 0.5f;
        if (value.ValueKind != JsonValueKind.Number || !float.IsFinite(value.GetSingle()))
            throw Bad(at + "." + key, "must be a number");
        return value.GetSingle();
    }

    private float PositiveNumber(JsonElement owner, string key, string at)
    {
        // The kind is tested first because GetSingle throws on anything but a number; one too
        // large for a float, such as 1e50, becomes infinity and fails the finite test.
        if (!owner.TryGetProperty(key, out var value) || value.ValueKind != JsonValueKind.Number
            || !float.IsFinite(value.GetSingle()) || value.GetSingle() <= 0)
            throw Bad(at, "must be a positive number");
        return value.GetSingle();
    }

    private bool Boolean(JsonElement owner, string key)
    {
        if (!owner.TryGetProperty(key, out var value) || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw Bad(key, "must be true or false");
        return value.GetBoolean();
    }

    private ResourceException Bad(string key, string what) =>
        new("Broken sprite data \"" + _file + "\": key \"" + key + "\" " + what);
}
