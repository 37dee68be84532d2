namespace FiveSpirits.Engine;

/// <summary>Resumes the coroutine on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => !predicate();
}
