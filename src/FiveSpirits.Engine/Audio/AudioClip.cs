namespace FiveSpirits.Engine;

/// <summary>A sound file known by path, with its length read from the file's header.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float length, int sampleRate, int channels)
    {
        Name = name;
        FilePath = filePath;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public string FilePath { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Host-side data (the decoded sound); the Engine never reads it.</summary>
    public object? HostHandle { get; set; }

    public override string ToString() => Name;
}
