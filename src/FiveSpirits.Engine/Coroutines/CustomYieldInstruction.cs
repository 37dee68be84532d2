namespace FiveSpirits.Engine;

/// <summary>
/// Anything a coroutine can wait on: it is asked once per frame, from the frame after the
/// yield, whether to keep waiting. Scene loads and resource requests derive from it.
/// </summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
