namespace FiveSpirits.AssetGen;

internal static class BackgroundArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
