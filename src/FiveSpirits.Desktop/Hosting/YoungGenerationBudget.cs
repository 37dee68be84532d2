namespace FiveSpirits.Desktop;

/// <summary>
/// Keeps the window's young generation small. The runtime sizes it from the processor's cache
/// (tens of MiB here), and a battle allocates so little that no collection comes for minutes:
/// meanwhile every allocation touches fresh pages and the process grows. A young collection after
/// every <see cref="Bytes"/> allocated reuses the same few pages; with a live heap of a few MiB it
/// takes well under a millisecond, once in several seconds of battle. Headless runs never call it.
/// </summary>
internal sealed class YoungGenerationBudget
{
    public const long Bytes = 4 * 1024 * 1024;

    private long _allocatedAtLast = -1; // counted from the first frame: what the boot left is not collected in it

    /// <summary>Once a frame: collects the young generation when the budget is spent.</summary>
    public void AfterFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        if (_allocatedAtLast < 0) _allocatedAtLast = allocated;
        if (allocated - _allocatedAtLast < Bytes) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _allocatedAtLast = GC.GetTotalAllocatedBytes();
    }
}
