namespace FiveSpirits.AssetGen;

internal static class BarArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
