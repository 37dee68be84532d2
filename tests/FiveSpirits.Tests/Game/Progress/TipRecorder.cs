using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Progress;

/// <summary>Every tip shown for the player while it lives.</summary>
internal sealed class TipRecorder : List<string>, IDisposable
{
    public TipRecorder() => PlayerTips.Shown += Add;

    public void Dispose() => PlayerTips.Shown -= Add;
}
