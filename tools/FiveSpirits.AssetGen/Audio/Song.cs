namespace FiveSpirits.AssetGen;

/// <summary>
/// A loop in whole bars. Notes are rendered into a buffer one loop plus a tail long; the tail is
/// folded back onto the start so ringing notes carry over the seam and the loop never clicks.
/// </summary>
internal sealed class Song(float bpm, int bars, int beatsPerBar = 4)
{
    private const float Tail = 3f;

    public float Beat { get; } = 60f / bpm;
    public int Bars { get; } = bars;
    public int BeatsPerBar { get; } = beatsPerBar;
    public float Length => Beat * BeatsPerBar * Bars;
    public float[] Buffer { get; } = Synth.Buffer(60f / bpm * beatsPerBar * bars + Tail);

    public float BarStart(int bar) => bar * Beat * BeatsPerBar;

    public void Note(float beatTime, float beats, int midi, float gain, float[] harmonics, float attack = 0.01f, float release = 0f, float vibrato = 0f)
    {
        var length = beats * Beat + release;
        var f = Synth.Hz(midi);
        Synth.Tone(Buffer, beatTime * Beat, length, f, f, gain, attack, 0, harmonics, vibrato);
    }

    public void Kick(float beatTime, float gain)
    {
        Synth.Tone(Buffer, beatTime * Beat, 0.28f, 150, 45, gain, 0.002f, 0, [1f, 0.2f]);
    }

    public void Snare(Rng rng, float beatTime, float gain)
    {
        Synth.Noise(Buffer, rng, beatTime * Beat, 0.18f, 5000, 1500, gain, 0.001f);
        Synth.Tone(Buffer, beatTime * Beat, 0.1f, 220, 160, gain * 0.5f, 0.001f, 0, [1f]);
    }

    public void Hat(Rng rng, float beatTime, float gain, float length = 0.05f) =>
        Synth.Noise(Buffer, rng, beatTime * Beat, length, 9000, 6000, gain, 0.001f, highpass: true);

    public void Tom(float beatTime, float gain, float pitch) =>
        Synth.Tone(Buffer, beatTime * Beat, 0.35f, pitch * 1.5f, pitch, gain, 0.002f, 0, [1f, 0.3f]);

    /// <summary>Folds the tail onto the start and scales the peak; the first and last samples then meet smoothly.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        var n = (int)(Length * Synth.Rate);
        var loop = new float[n];
        Array.Copy(Buffer, loop, n);
        for (var i = n; i < Buffer.Length; i++) loop[i - n] += Buffer[i];
        var max = 1e-6f;
        foreach (var v in loop) max = Math.Max(max, Math.Abs(v));
        var g = peak / max;
        for (var i = 0; i < n; i++) loop[i] = MathF.Tanh(loop[i] * g * 1.1f) / MathF.Tanh(1.1f);
        return loop;
    }
}
