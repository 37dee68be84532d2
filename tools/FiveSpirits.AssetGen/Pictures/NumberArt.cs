namespace FiveSpirits.AssetGen;

internal static class NumberArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
