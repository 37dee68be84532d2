namespace FiveSpirits.AssetGen;

internal static class Synth
{
    public const int Rate = 22050;
}
