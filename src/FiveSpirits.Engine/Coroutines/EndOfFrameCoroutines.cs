namespace FiveSpirits.Engine;

/// <summary>Resumes the coroutines that wait for the end of the frame.</summary>
public sealed class EndOfFrameCoroutines : IFrameSystem
{
    public FramePhase Phase => FramePhase.EndOfFrame;

    public void Tick(World world) => CoroutineScheduler.Of(world).RunEndOfFrame();
}
