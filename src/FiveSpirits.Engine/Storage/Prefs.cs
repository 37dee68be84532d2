using System.Text.Json;

namespace FiveSpirits.Engine;

/// <summary>
/// Integer settings by key, kept in "prefs.json" in the config folder. Read on first use;
/// every change is written through at once (temp file, then a move) so a crash loses nothing.
/// A file that cannot be understood is moved aside to "prefs.json.bad" with one warning and the
/// prefs start empty.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";

    private readonly object _gate = new();
    private Dictionary<string, int>? _values;

    public Prefs(string? filePath = null) => FilePath = filePath ?? Path.Combine(AppPaths.ConfigFolder, FileName);

    public string FilePath { get; }

    /// <summary>The world's prefs, registered on first use at the default location when none was set.</summary>
    public static Prefs Of(World world)
    {
        var prefs = world.GetService<Prefs>();
        if (prefs is null)
        {
            prefs = new Prefs();
            world.SetService(prefs);
        }
        return prefs;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return Values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            if (Values.TryGetValue(key, out var old) && old == value) return;
            Values[key] = value;
            Save();
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (Values.Remove(key)) Save();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            Values.Clear();
            Save();
        }
    }

    /// <summary>Writes the file now; a failure is a warning, the values stay in memory.</summary>
    public void Save()
    {
        lock (_gate)
        {
            var temp = FilePath + ".tmp";
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                File.WriteAllBytes(temp, PrefsText.ToBytes(Values));
                File.Move(temp, FilePath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Prefs could not be saved to \"" + FilePath + "\": " + e.Message);
            }
        }
    }

    private Dictionary<string, int> Values => _values ??= Load();

    private Dictionary<string, int> Load()
    {
        if (!File.Exists(FilePath)) return new(StringComparer.Ordinal);
        try
        {
            return PrefsText.Parse(File.ReadAllBytes(FilePath));
        }
        catch (JsonException e)
        {
            MoveAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Prefs file \"" + FilePath + "\" could not be read (" + e.Message + "); starting with empty prefs");
        }
        return new(StringComparer.Ordinal);
    }

    private void MoveAside(string why)
    {
        var aside = FilePath + ".bad";
        var moved = "moved aside to \"" + aside + "\"";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            moved = "could not be moved aside (" + e.Message + ")";
        }
        Log.Warning("Prefs file \"" + FilePath + "\" is corrupt (" + why + "); " + moved + ", starting with empty prefs");
    }
}
