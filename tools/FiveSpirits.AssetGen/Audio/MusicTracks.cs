namespace FiveSpirits.AssetGen;

internal static class MusicTracks
{
    public static void Make(AssetSink sink) { }
}
