namespace FiveSpirits.AssetGen;

internal static class SoundEffects
{
    public static void Make(AssetSink sink) { }
}
