namespace FiveSpirits.AssetGen;

internal static class UiChromeArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
