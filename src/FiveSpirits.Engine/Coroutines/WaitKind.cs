namespace FiveSpirits.Engine;

/// <summary>What a suspended coroutine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    Coroutine,
}
