namespace FiveSpirits.AssetGen;

internal static class UnitArt
{
    public static void Make(AssetSink sink, ContentRows? rows = null) { }
}
