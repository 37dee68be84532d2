/*
 * Loads the paths of ResourceCatalogue through a ResourceStore on the real assets folder and
 * checks what comes back. The sprite, sound, clip and manifest tests gather the failures first and
 * assert once, so one run names them all. The music and sheet tests assert path by path and stop
 * at the first failure.
 */
using System.Text.Json;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Assets;

/// <summary>Every path the game can load resolves to a file the real resource store reads.</summary>
public class ResourcePathTests
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so each test has its own store.
    /// </summary>
    private readonly ResourceStore _store = new(ResourceCatalogue.Resources);

    [Fact]
    public void Every_sprite_path_loads()
    {
        var missing = ResourceCatalogue.Sprites().Distinct().Where(p => _store.LoadSprite(p) is null).ToList();
        Assert.True(missing.Count == 0, "No picture for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_sound_path_loads_as_mono_22050()
    {
        // A null clip fails the pattern as well, so missing files and wrong formats land in the
        // same list.
        var bad = ResourceCatalogue.Sounds()
            .Where(p => _store.LoadAudioClip(p) is not { SampleRate: 22050, Channels: 1, Length: > 0 })
            .ToList();
        Assert.True(bad.Count == 0, "Missing or wrong sound: " + string.Join(", ", bad));
    }

    [Fact]
    public void Music_loops_are_30_to_90_seconds_and_under_16_MB_together()
    {
        var music = ResourceCatalogue.Sounds().Where(p => p.StartsWith("Audio/BGMusic/", StringComparison.Ordinal)).ToList();
        // Pins the number of music tracks: a fifth path under BGMusic, even one named only in
        // ConstString, fails here.
        Assert.Equal(4, music.Count);
        foreach (var path in music)
        {
            var clip = _store.LoadAudioClip(path);
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 30f, 90f);
        }
        // Counts the .wav files as they are on disk; the limit is 16,777,216 bytes.
        var bytes = music.Sum(p => new FileInfo(Path.Combine(ResourceCatalogue.Resources, p + ".wav")).Length);
        Assert.True(bytes < 16L * 1024 * 1024, "Music takes " + bytes + " bytes");
    }

    [Fact]
    public void Every_clip_loads_with_frames_and_a_length()
    {
        var bad = ResourceCatalogue.Clips().Where(p => _store.LoadAnimationClip(p) is not { Frames.Count: >= 2, Length: > 0 }).ToList();
        Assert.True(bad.Count == 0, "Missing or empty clip: " + string.Join(", ", bad));
    }

    [Fact]
    public void Number_sheets_hold_their_sprites_in_order()
    {
        foreach (var (path, slices) in ResourceCatalogue.Sheets())
        {
            var sheet = _store.LoadSpriteSheet(path);
            Assert.NotNull(sheet);
            // Checked before the names, as Skip relies on it: slices - 10 passes over 2 of 12
            // slices and 0 of 10.
            Assert.Equal(slices, sheet.Count);
            // The digits are the last ten slices, 0 to 9.
            Assert.Equal([.. Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))], sheet.Skip(slices - 10).Select(s => s.Name));
        }
    }

    [Fact]
    public void Manifest_lists_only_files_that_exist()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ResourceCatalogue.Resources, "manifest.json")));
        // Checks one way only: a file on disk that the manifest does not list is not reported.
        var missing = doc.RootElement.GetProperty("resources").EnumerateArray()
            .SelectMany(e => e.GetProperty("files").EnumerateArray().Select(f => f.GetString()!))
            .Where(f => !File.Exists(Path.Combine(ResourceCatalogue.Resources, f)))
            .ToList();
        Assert.Empty(missing);
    }
}
