namespace FiveSpirits.Engine;

/// <summary>Resumes the coroutine on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool KeepWaiting => predicate();
}
