namespace FiveSpirits.Engine;

/// <summary>A PCM WAV file's format and the byte range of its samples.</summary>
public readonly record struct WavLayout(int SampleRate, int Channels, int BitsPerSample, int BlockAlign, long DataStart, long DataBytes)
{
    /// <summary>Seconds.</summary>
    public float Length => (float)((double)(DataBytes / BlockAlign) / SampleRate);
}
