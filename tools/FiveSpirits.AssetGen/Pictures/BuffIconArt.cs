namespace FiveSpirits.AssetGen;

internal static class BuffIconArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
