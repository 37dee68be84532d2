/*
 * Synthesises the effect sounds and hands them to the asset sink. Recipes pairs each output path
 * with a function, and Make runs them in table order, scales each result and stores it. The
 * helpers follow one pattern: allocate a buffer for a length in seconds, add tones and noise at
 * chosen start times, filter or echo where wanted, and return the samples. One random generator is
 * passed through the whole run, so the order of the table is part of the result.
 */
namespace FiveSpirits.AssetGen;

/// <summary>Every effect sound of the game, each a short recipe of tones and noise.</summary>
internal static class SoundEffects
{
    private const string Group = "sound";
    private const string Se = "Audio/EffectMusic/";

    /// <summary>
    /// Strengths of a tone's harmonics, starting with the fundamental; more and stronger entries
    /// give a fuller sound.
    /// </summary>
    private static readonly float[] Bell = [1f, 0.35f, 0.18f, 0.08f];
    private static readonly float[] Warm = [1f, 0.5f, 0.25f, 0.12f, 0.06f];
    private static readonly float[] Pure = [1f, 0.12f];

    public static void Make(AssetSink sink)
    {
        // The fixed seed makes runs repeatable. A noise recipe inserted in the middle shifts the
        // random numbers of those after it and so changes their sound; one added at the end leaves
        // the rest alone.
        var rng = new Rng(2024);
        foreach (var (path, recipe) in Recipes())
        {
            var buf = recipe(rng);
            // Each sound is scaled to the same level here, so the gains inside a recipe only set
            // the balance between its layers.
            sink.Sound(Se + path, Synth.Normalise(buf, 0.8f), Group);
        }
    }

    /// <summary>
    /// The table holds functions, so nothing is rendered until Make calls them. A recipe that
    /// ignores its argument draws no random numbers, and its place in the table does not affect
    /// others.
    /// </summary>
    private static IEnumerable<(string, Func<Rng, float[]>)> Recipes() =>
    [
        ("Eliminate1", _ => Chime([76, 83], 0.05f, 0.35f)),
        ("Eliminate2", _ => Chime([79, 86, 91], 0.05f, 0.4f)),
        ("Shop", _ => Coins()),
        ("Defeat", _ => Melody([67, 63, 60, 55], 0.28f, Warm, 0.5f)),
        ("Bomb1", r => Boom(r, 0.7f, 90)),
        ("Bomb2", r => Boom(r, 0.9f, 60)),
        ("UnitHit", r => Hit(r, 180, 0.18f)),
        ("UnitTakeDamage", r => Hit(r, 120, 0.25f)),
        ("ElementBobm", r => Pop(r)),
        ("UseSkill", _ => Sweep(300, 1200, 0.45f)),
        ("Click3", _ => Click()),
        ("Poison", r => Bubbles(r)),
        ("UnitAttackTip", _ => Melody([81, 81], 0.12f, Pure, 0.3f)),
        ("WaveNormal", _ => Horn([62, 69], 0.9f)),
        ("GameStart", _ => Melody([60, 64, 67, 72], 0.12f, Bell, 0.6f)),
        ("SEElement/Fire1", r => Whoosh(r, 900, 2600, 0.45f, 110)),
        ("SEElement/Water1", r => Splash(r)),
        ("SEElement/Thunder1", r => Zap(r, 0.4f)),
        ("SEElement/Wind1", r => Wind(r, 0.55f)),
        ("SEElement/Earth1", r => Thud(r, 0.45f)),
        ("SESkill/SESkillFire1", r => Mix(Whoosh(r, 600, 3000, 1.0f, 80), Boom(r, 1.0f, 80), 0.6f)),
        ("SESkill/SESkillWater1", r => Mix(Splash(r, 1.1f), Sweep(400, 900, 1.1f), 0.4f)),
        ("SESkill/SESkillThunder1", r => Mix(Zap(r, 1.0f), Boom(r, 1.0f, 50), 0.7f)),
        ("SESkill/SESkillWind1", r => Mix(Wind(r, 1.1f), Chime([84, 88, 91], 0.08f, 0.8f), 0.5f)),
        ("SESkill/SESkillEarth1", r => Mix(Thud(r, 1.0f), Boom(r, 1.0f, 45), 0.8f)),
        ("SEUnitSkill/SEUnitSkill1", _ => Sweep(900, 220, 0.5f)),
        ("SEToElement/SEAttackBlock", r => Crack(r)),
        ("SEToElement/SEChangeToBlock", r => Mix(Thud(r, 0.35f), Crack(r), 0.5f)),
        ("SEToElement/SELock", _ => Metal(0.3f, false)),
        ("SEToElement/SEUnlock", _ => Metal(0.35f, true)),
        ("GameWin/SEFirework", r => Firework(r)),
        ("GameWin/SEVictory", _ => Fanfare()),
    ];

    private static float[] Chime(int[] notes, float step, float length)
    {
        // The last note starts one step before the end of the notes, so it finishes with a step of
        // silence left: for 2 notes, 0.05 and 0.35 it ends at 0.40 s of 0.45 s.
        var buf = Synth.Buffer(step * notes.Length + length);
        for (var i = 0; i < notes.Length; i++) Synth.Tone(buf, i * step, length, Synth.Hz(notes[i]), Synth.Hz(notes[i]), 0.5f, 0.003f, 0, Bell);
        return buf;
    }

    private static float[] Melody(int[] notes, float step, float[] harmonics, float tail)
    {
        // Each note sounds for its step plus the tail and so overlaps the next. The last one ends
        // exactly with the buffer: 0.84 + 0.78 = 1.62 s for four notes of 0.28 s and a tail of 0.5
        // s.
        var buf = Synth.Buffer(step * notes.Length + tail);
        for (var i = 0; i < notes.Length; i++) Synth.Tone(buf, i * step, step + tail, Synth.Hz(notes[i]), Synth.Hz(notes[i]), 0.4f, 0.01f, 0, harmonics, 0.004f);
        // Filtered after the loop so that the filter covers all the notes.
        Synth.LowPass(buf, 4000);
        return buf;
    }

    private static float[] Coins()
    {
        var buf = Synth.Buffer(0.5f);
        Synth.Tone(buf, 0, 0.25f, Synth.Hz(88), Synth.Hz(88), 0.5f, 0.002f, 0, Bell);
        Synth.Tone(buf, 0.08f, 0.4f, Synth.Hz(93), Synth.Hz(93), 0.5f, 0.002f, 0, Bell);
        return buf;
    }

    private static float[] Boom(Rng r, float length, float pitch)
    {
        var buf = Synth.Buffer(length);
        // The tone drops from 1.6 to 0.5 times the pitch, 144 to 45 Hz for a pitch of 90, while
        // the noise darkens with it.
        Synth.Tone(buf, 0, length, pitch * 1.6f, pitch * 0.5f, 0.8f, 0.004f, length * 0.8f, Warm);
        Synth.Noise(buf, r, 0, length, 2500, 200, 0.9f);
        return buf;
    }

    private static float[] Hit(Rng r, float pitch, float length)
    {
        var buf = Synth.Buffer(length);
        Synth.Tone(buf, 0, length, pitch * 2, pitch, 0.7f, 0.002f, 0, Warm);
        // The noise stops at 60 % of the length, which leaves the falling tone alone at the end.
        Synth.Noise(buf, r, 0, length * 0.6f, 3000, 600, 0.6f);
        return buf;
    }

    private static float[] Pop(Rng r)
    {
        var buf = Synth.Buffer(0.3f);
        Synth.Tone(buf, 0, 0.15f, 900, 300, 0.6f, 0.002f, 0, Pure);
        Synth.Noise(buf, r, 0, 0.3f, 5000, 800, 0.5f);
        return buf;
    }

    private static float[] Sweep(float f0, float f1, float length)
    {
        var buf = Synth.Buffer(length);
        Synth.Tone(buf, 0, length, f0, f1, 0.5f, 0.03f, 0, Bell, 0.01f);
        // A second, softer voice a fifth above (1.5 times the frequency) starts slightly late.
        Synth.Tone(buf, 0.02f, length, f0 * 1.5f, f1 * 1.5f, 0.25f, 0.03f, 0, Pure);
        // The echo needs both voices in the buffer. It works within the given length and cannot
        // make the sound longer.
        Synth.Echo(buf, 0.09f, 0.3f);
        return buf;
    }

    private static float[] Click()
    {
        var buf = Synth.Buffer(0.09f);
        Synth.Tone(buf, 0, 0.08f, 1800, 1200, 0.6f, 0.001f, 0, Pure);
        return buf;
    }

    private static float[] Bubbles(Rng r)
    {
        var buf = Synth.Buffer(0.6f);
        for (var i = 0; i < 5; i++)
        {
            // Each bubble gets its own pitch and rises to 2.2 times it, such as 300 to 660 Hz. At
            // 0.1 s apart and 0.12 s long they just overlap; the last ends at 0.52 s.
            var f = r.Range(300, 700);
            Synth.Tone(buf, i * 0.1f, 0.12f, f, f * 2.2f, 0.4f, 0.005f, 0, Pure);
        }
        return buf;
    }

    private static float[] Horn(int[] notes, float length)
    {
        var buf = Synth.Buffer(length + 0.3f);
        foreach (var n in notes) Synth.Tone(buf, 0, length, Synth.Hz(n), Synth.Hz(n), 0.35f, 0.08f, 0, Warm, 0.006f);
        Synth.LowPass(buf, 2500);
        return buf;
    }

    private static float[] Whoosh(Rng r, float c0, float c1, float length, float pitch)
    {
        var buf = Synth.Buffer(length);
        // The slow attack, a quarter of the length, makes the noise swell instead of strike.
        Synth.Noise(buf, r, 0, length, c0, c1, 1f, length * 0.25f);
        Synth.Tone(buf, 0, length, pitch, pitch * 2, 0.25f, length * 0.2f, 0, Warm);
        return buf;
    }

    private static float[] Splash(Rng r, float length = 0.5f)
    {
        var buf = Synth.Buffer(length);
        Synth.Noise(buf, r, 0, length, 6000, 900, 0.8f, 0.01f, highpass: true);
        // The drops keep their timing whatever the length and end at 0.15 + 0.15 = 0.3 s. Each
        // starts higher than the last: 500, 680, 860, 1040 Hz.
        for (var i = 0; i < 4; i++) Synth.Tone(buf, i * 0.05f, 0.15f, 500 + i * 180, 1400 + i * 200, 0.25f, 0.004f, 0, Pure);
        return buf;
    }

    private static float[] Zap(Rng r, float length)
    {
        var buf = Synth.Buffer(length);
        Synth.Noise(buf, r, 0, length, 7000, 1500, 0.8f, 0.001f, highpass: true);
        Synth.Tone(buf, 0, length * 0.5f, 1600, 200, 0.35f, 0.001f, 0, [1f, 0.5f, 0.33f, 0.25f]);
        return buf;
    }

    private static float[] Wind(Rng r, float length)
    {
        var buf = Synth.Buffer(length);
        // The swell takes 40 % of the length, for the noise and the faint tone alike, so both peak
        // together.
        Synth.Noise(buf, r, 0, length, 400, 2200, 1f, length * 0.4f);
        Synth.Tone(buf, 0, length, 700, 1100, 0.12f, length * 0.4f, 0, Pure, 0.02f);
        return buf;
    }

    private static float[] Thud(Rng r, float length)
    {
        var buf = Synth.Buffer(length);
        Synth.Tone(buf, 0, length, 140, 50, 0.9f, 0.003f, 0, Warm);
        Synth.Noise(buf, r, 0, length * 0.5f, 1200, 150, 0.7f);
        return buf;
    }

    private static float[] Crack(Rng r)
    {
        var buf = Synth.Buffer(0.3f);
        // A short bright snap, then a duller noise that starts at 0.05 s, before the snap has
        // ended, and runs to the end of the buffer.
        Synth.Noise(buf, r, 0, 0.08f, 8000, 2000, 1f, 0.001f, highpass: true);
        Synth.Noise(buf, r, 0.05f, 0.25f, 1500, 300, 0.6f);
        return buf;
    }

    private static float[] Metal(float length, bool up)
    {
        var buf = Synth.Buffer(length + 0.2f);
        // The same two pitches in either order: rising for up, falling otherwise.
        var (a, b) = up ? (1200f, 1800f) : (1800f, 1200f);
        Synth.Tone(buf, 0, length * 0.5f, a, a, 0.4f, 0.001f, 0, [1f, 0.6f, 0.4f, 0.3f, 0.2f]);
        // The second strike begins at 40 % of the length, while the first still sounds, and ends
        // at 120 %. The extra 0.2 s of buffer holds this for lengths up to 1 s.
        Synth.Tone(buf, length * 0.4f, length * 0.8f, b, b, 0.4f, 0.001f, 0, [1f, 0.6f, 0.4f, 0.3f, 0.2f]);
        Synth.LowPass(buf, 5000);
        return buf;
    }

    private static float[] Firework(Rng r)
    {
        var buf = Synth.Buffer(1.4f);
        Synth.Tone(buf, 0, 0.5f, 300, 1500, 0.25f, 0.05f, 0, Pure);
        // The burst begins at 0.5 s, just as the rising whistle ends, and fills the remaining 0.9
        // s.
        Synth.Noise(buf, r, 0.5f, 0.9f, 5000, 400, 1f, 0.002f);
        // Eight crackles at random times from 0.6 to 1.3 s; at 0.05 s each they stay inside the
        // buffer.
        for (var i = 0; i < 8; i++) Synth.Noise(buf, r, 0.6f + r.Range(0, 0.7f), 0.05f, 9000, 4000, 0.3f, 0.001f, highpass: true);
        return buf;
    }

    private static float[] Fanfare()
    {
        var buf = Synth.Buffer(2.2f);
        int[] notes = [60, 64, 67, 72, 67, 72];
        // Start times in seconds, paired with the notes by index.
        float[] times = [0, 0.15f, 0.3f, 0.45f, 0.75f, 0.9f];
        for (var i = 0; i < notes.Length; i++)
        {
            var len = i == notes.Length - 1 ? 1.2f : 0.3f;
            Synth.Tone(buf, times[i], len, Synth.Hz(notes[i]), Synth.Hz(notes[i]), 0.35f, 0.02f, 0, Warm, 0.005f);
            Synth.Tone(buf, times[i], len, Synth.Hz(notes[i] + 12), Synth.Hz(notes[i] + 12), 0.1f, 0.02f, 0, Bell);
        }
        // The closing chord enters with the last note at 0.9 s and lasts to 2.2 s, the end of the
        // buffer.
        foreach (var n in new[] { 48, 55, 64 }) Synth.Tone(buf, 0.9f, 1.3f, Synth.Hz(n), Synth.Hz(n), 0.2f, 0.05f, 0, Warm);
        Synth.LowPass(buf, 4500);
        return buf;
    }

    private static float[] Mix(float[] a, float[] b, float gainB)
    {
        // As long as the longer input, so neither is cut: 0.35 s of thud with 0.3 s of crack gives
        // 0.35 s. The first keeps its level, only the second is scaled, and neither input array is
        // changed.
        var buf = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < a.Length; i++) buf[i] += a[i];
        for (var i = 0; i < b.Length; i++) buf[i] += b[i] * gainB;
        return buf;
    }
}
