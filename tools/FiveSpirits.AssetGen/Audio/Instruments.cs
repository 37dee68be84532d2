namespace FiveSpirits.AssetGen;

/// <summary>Harmonic recipes for the music's voices: soft, round timbres that do not tire the ear.</summary>
internal static class Instruments
{
    public static readonly float[] Pad = [1f, 0.45f, 0.2f, 0.1f, 0.05f];
    public static readonly float[] Bass = [1f, 0.55f, 0.22f, 0.08f];
    public static readonly float[] Bell = [1f, 0f, 0.3f, 0f, 0.12f];
    public static readonly float[] Pluck = [1f, 0.4f, 0.25f, 0.15f];
    public static readonly float[] Flute = [1f, 0.18f, 0.06f];
    public static readonly float[] Lead = [1f, 0.5f, 0.33f, 0.2f, 0.12f, 0.06f];
}
