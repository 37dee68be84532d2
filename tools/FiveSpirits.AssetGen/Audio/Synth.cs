namespace FiveSpirits.AssetGen;

/// <summary>Our small synthesiser: oscillators, noise, envelopes and one-pole filters on float buffers.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A tone with a few harmonics, a glide from f0 to f1 and an attack/decay envelope, mixed in at <paramref name="start"/>.</summary>
    public static void Tone(float[] buf, float start, float length, float f0, float f1, float gain,
        float attack = 0.005f, float decay = 0f, float[]? harmonics = null, float vibrato = 0f)
    {
        harmonics ??= [1f];
        var s0 = (int)(start * Rate);
        var n = (int)(length * Rate);
        double phase = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var k = t / length;
            var f = f0 * MathF.Pow(f1 / f0, k) * (1 + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t));
            phase += 2 * Math.PI * f / Rate;
            var v = 0f;
            for (var h = 0; h < harmonics.Length; h++) v += harmonics[h] * (float)Math.Sin(phase * (h + 1));
            buf[s0 + i] += v * gain * Env(t, length, attack, decay == 0 ? length : decay);
        }
    }

    /// <summary>Filtered noise: low-passed at <paramref name="cutoff0"/> moving to <paramref name="cutoff1"/> Hz.</summary>
    public static void Noise(float[] buf, Rng rng, float start, float length, float cutoff0, float cutoff1, float gain, float attack = 0.003f, bool highpass = false)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(length * Rate);
        float low = 0;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var cutoff = cutoff0 * MathF.Pow(cutoff1 / cutoff0, t / length);
            var a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
            var x = rng.Signed();
            low += a * (x - low);
            var v = highpass ? x - low : low;
            buf[s0 + i] += v * gain * Env(t, length, attack, length);
        }
    }

    /// <summary>Linear attack then an exponential-ish fall that reaches silence at the end (no click).</summary>
    public static float Env(float t, float length, float attack, float decay)
    {
        if (t < attack) return t / attack;
        var rest = (t - attack) / Math.Max(1e-4f, Math.Min(decay, length) - attack);
        if (rest >= 1) return 0;
        var fall = (1 - rest);
        return fall * fall * (3 - 2 * fall) * 0.5f + fall * fall * 0.5f;
    }

    public static void LowPass(float[] buf, float cutoff)
    {
        var a = 1 - MathF.Exp(-2 * MathF.PI * cutoff / Rate);
        float y = 0;
        for (var i = 0; i < buf.Length; i++) buf[i] = y += a * (buf[i] - y);
    }

    /// <summary>A short feedback echo for a sense of space.</summary>
    public static void Echo(float[] buf, float delay, float feedback)
    {
        var d = (int)(delay * Rate);
        for (var i = d; i < buf.Length; i++) buf[i] += buf[i - d] * feedback;
    }

    /// <summary>Scales the peak to <paramref name="peak"/> and fades the last few ms so nothing clicks.</summary>
    public static float[] Normalise(float[] buf, float peak = 0.85f)
    {
        var max = 1e-6f;
        foreach (var v in buf) max = Math.Max(max, Math.Abs(v));
        var g = peak / max;
        var fade = Math.Min(buf.Length, (int)(0.01f * Rate));
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] *= g;
            if (i < 32) buf[i] *= i / 32f;
            if (i >= buf.Length - fade) buf[i] *= (buf.Length - 1 - i) / (float)fade;
        }
        return buf;
    }
}
