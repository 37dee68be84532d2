namespace FiveSpirits.AssetGen;

internal static class StageArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
