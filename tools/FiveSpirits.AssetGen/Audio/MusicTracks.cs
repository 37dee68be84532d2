/*
 * Renders the background loops and hands them to the asset sink. Each track method builds a Song,
 * walks its bars through a cycle of four chords, layers bass, pads, plucked notes and, in three of
 * them, drums, and calls Finish to fold the ringing tail onto the start. Melody adds a seeded
 * phrase in selected bars. In every chord the first number is the bass note and the rest are the
 * upper tones, all as MIDI notes. Bar counts are multiples of four, so the loop always closes on a
 * full chord cycle.
 */
namespace FiveSpirits.AssetGen;

/// <summary>The four music loops: calm start, light menu, driving battle, tense boss.</summary>
internal static class MusicTracks
{
    private const string Group = "music";
    private const string Folder = "Audio/BGMusic/";

    /// <summary>
    /// Each track has its own generator with a fixed seed, so a change to one leaves the other
    /// three as they were.
    /// </summary>
    public static void Make(AssetSink sink)
    {
        sink.Sound(Folder + "HeartsDesire_Full", Start(), Group);
        sink.Sound(Folder + "主菜单BG2", Menu(), Group);
        sink.Sound(Folder + "BeautifulHawaii", Battle(), Group);
        sink.Sound(Folder + "BossBG", Boss(), Group);
    }

    private static float[] Start()
    {
        // C major, I vi IV V, slow pads and a music-box arpeggio.
        var song = new Song(72, 16);
        var rng = new Rng(11);
        int[][] chords = [[48, 52, 55, 60], [45, 52, 57, 60], [41, 53, 57, 60], [43, 50, 55, 59]];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = chords[bar % 4];
            var b = bar * 4f;
            // The 1.2 s release lets each chord ring into the next bar. In the last bar it passes
            // the end of the loop, and must stay shorter than the Song's 3 s tail to be carried
            // over whole.
            foreach (var n in chord[1..]) song.Note(b, 4, n, 0.07f, Instruments.Pad, attack: 0.6f, release: 1.2f, vibrato: 0.003f);
            song.Note(b, 4, chord[0] - 12, 0.16f, Instruments.Bass, attack: 0.05f, release: 0.8f);
            // Up and down the chord in eight half-beat steps. With the octave added again on
            // playing, the notes lie two octaves above the chord: 48 sounds as 72.
            int[] arp = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[3] + 12, chord[2] + 12, chord[1] + 12, chord[2] + 12, chord[3] + 12];
            for (var i = 0; i < 8; i++) song.Note(b + i * 0.5f, 0.5f, arp[i] + 12, 0.05f, Instruments.Bell, attack: 0.004f, release: 1.0f);
            // The first chord cycle stays without a tune, and so does each return of the loop.
            if (bar >= 4) Melody(song, rng, b, chord, [0, 1.5f, 2, 3], [1.5f, 0.5f, 1, 1], 0.11f, Instruments.Flute, 72);
        }
        return song.Finish();
    }

    private static float[] Menu()
    {
        // F major, bouncy bass, off-beat plucks, light hats.
        var song = new Song(104, 20);
        var rng = new Rng(22);
        int[][] chords = [[53, 57, 60, 65], [50, 57, 62, 65], [46, 58, 62, 65], [48, 55, 60, 64]];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = chords[bar % 4];
            var b = bar * 4f;
            song.Note(b, 1, chord[0] - 12, 0.2f, Instruments.Bass, release: 0.1f);
            // Five below the chord's bass is the fifth above the low root: for 53 the bar runs 41,
            // 48, 41, 53.
            song.Note(b + 1.5f, 0.5f, chord[0] - 5, 0.15f, Instruments.Bass, release: 0.1f);
            song.Note(b + 2, 1, chord[0] - 12, 0.2f, Instruments.Bass, release: 0.1f);
            song.Note(b + 3, 1, chord[0], 0.12f, Instruments.Bass, release: 0.1f);
            for (var i = 0; i < 4; i++)
            {
                foreach (var n in chord[1..]) song.Note(b + i + 0.5f, 0.25f, n, 0.05f, Instruments.Pluck, attack: 0.003f, release: 0.25f);
                // The hats draw on the same generator as the tune, so adding or removing a hit
                // also changes the phrases that follow.
                song.Hat(rng, b + i + 0.5f, 0.05f);
            }
            song.Kick(b, 0.3f);
            song.Kick(b + 2, 0.3f);
            // The tune rests for the first two bars of every eight: bars 0, 1, 8, 9, 16 and 17.
            if (bar % 8 >= 2) Melody(song, rng, b, chord, [0, 0.5f, 1, 2, 2.5f, 3], [0.5f, 0.5f, 1, 0.5f, 0.5f, 1], 0.1f, Instruments.Bell, 77);
        }
        return song.Finish();
    }

    private static float[] Battle()
    {
        // A minor, i VI III VII, eighth-note bass, four on the floor, a pushing lead.
        var song = new Song(132, 24);
        var rng = new Rng(33);
        int[][] chords = [[45, 57, 60, 64], [41, 57, 60, 65], [48, 55, 60, 64], [43, 55, 59, 62]];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = chords[bar % 4];
            var b = bar * 4f;
            // Every fourth half-beat jumps an octave: for 45 the figure is 33, 33, 33, 45, twice a
            // bar.
            for (var i = 0; i < 8; i++) song.Note(b + i * 0.5f, 0.45f, chord[0] - 12 + (i % 4 == 3 ? 12 : 0), 0.17f, Instruments.Bass, attack: 0.004f, release: 0.05f);
            for (var i = 0; i < 4; i++)
            {
                song.Kick(b + i, 0.45f);
                song.Hat(rng, b + i + 0.5f, 0.07f);
            }
            song.Snare(rng, b + 1, 0.25f);
            song.Snare(rng, b + 3, 0.25f);
            // Three tones over sixteen steps do not divide evenly, so the pattern shifts against
            // the beat and starts again at each bar.
            for (var i = 0; i < 16; i++) song.Note(b + i * 0.25f, 0.25f, chord[1 + i % 3] + 12, 0.035f, Instruments.Pluck, attack: 0.002f, release: 0.1f);
            foreach (var n in chord[1..]) song.Note(b, 4, n, 0.04f, Instruments.Pad, attack: 0.3f, release: 0.5f);
            // Four bars without the lead alternate with four bars with it; 24 bars hold three such
            // rounds.
            if (bar % 8 >= 4) Melody(song, rng, b, chord, [0, 0.75f, 1.5f, 2, 3, 3.5f], [0.75f, 0.75f, 0.5f, 1, 0.5f, 0.5f], 0.1f, Instruments.Lead, 69);
        }
        return song.Finish();
    }

    private static float[] Boss()
    {
        // D minor with a flat second: i bII i VII, pulsing low bass, toms, dark stabs.
        var song = new Song(120, 20);
        var rng = new Rng(44);
        int[][] chords = [[38, 50, 53, 57], [39, 51, 55, 58], [38, 50, 53, 57], [36, 48, 52, 55]];
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = chords[bar % 4];
            var b = bar * 4f;
            // These chords already have a low first note, 36 to 39, so it is not dropped an octave
            // as in the other tracks.
            for (var i = 0; i < 8; i++) song.Note(b + i * 0.5f, 0.4f, chord[0], 0.2f, Instruments.Bass, attack: 0.004f, release: 0.05f);
            song.Kick(b, 0.5f);
            song.Kick(b + 1.5f, 0.4f);
            song.Kick(b + 2, 0.5f);
            song.Snare(rng, b + 3, 0.22f);
            // Two falling toms in the last half beat lead into the next bar.
            song.Tom(b + 3.5f, 0.3f, 110);
            song.Tom(b + 3.75f, 0.3f, 90);
            for (var i = 0; i < 8; i++) song.Hat(rng, b + i * 0.5f, 0.04f);
            foreach (var n in chord[1..]) song.Note(b, 4, n, 0.05f, Instruments.Pad, attack: 0.8f, release: 0.6f, vibrato: 0.006f);
            foreach (var n in chord[1..]) song.Note(b + 2.5f, 0.4f, n + 12, 0.05f, Instruments.Lead, attack: 0.005f, release: 0.15f);
            // Only over the last chord of the cycle: 55 + 18 = 73, a semitone below a D, which
            // pulls back to the D minor chord that follows.
            if (bar % 4 == 3) song.Note(b, 4, chord[3] + 18, 0.04f, Instruments.Pad, attack: 1.5f, release: 0.5f, vibrato: 0.01f);
            if (bar >= 8) Melody(song, rng, b, chord, [0, 1, 1.5f, 2, 3], [1, 0.5f, 0.5f, 1, 1], 0.09f, Instruments.Lead, 62);
        }
        return song.Finish();
    }

    /// <summary>A phrase over one bar from the chord's tones and neighbours, picked by the track's own seed.</summary>
    private static void Melody(Song song, Rng rng, float barBeat, int[] chord, float[] onsets, float[] lengths, float gain, float[] voice, int centre)
    {
        // Moves each tone by whole octaves to the place nearest the centre. For centre 72 the
        // tones 52, 55 and 60 become 76, 67 and 72, so the tune keeps its register whatever the
        // chord.
        var tones = chord[1..].Select(n => n + 12 * (int)Math.Round((centre - n) / 12.0)).ToArray();
        // Onsets and lengths are in beats and pair up by index, so both arrays need the same
        // count.
        for (var i = 0; i < onsets.Length; i++)
        {
            // A draw below 0.25 raises the tone by two semitones, to a neighbour that may lie
            // outside the chord.
            var note = tones[rng.Int(0, tones.Length)] + (rng.Next() < 0.25f ? 2 : 0);
            song.Note(barBeat + onsets[i], lengths[i], note, gain, voice, attack: 0.02f, release: 0.25f, vibrato: 0.004f);
        }
    }
}
