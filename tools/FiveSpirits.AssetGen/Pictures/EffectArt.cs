namespace FiveSpirits.AssetGen;

internal static class EffectArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
