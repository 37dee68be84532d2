/*
 * Runs the bench scene in the real desktop host and prints one RESULT line; the callback after
 * each draw feeds the frame statistics, and exits the game once they are full.
 */
using FiveSpirits.Desktop;

namespace FiveSpirits.Bench;

/// <summary>The real host (options, world, services, window, renderer) drawing the bench scene.</summary>
internal static class EngineRun
{
    public static int Run()
    {
        var stats = new FrameStats();
        string? result = null;
        long allocatedBefore = 0;
        var code = DesktopHost.Run(["--no-vsync"], EngineScene.Build, game => game.AfterDraw = g =>
        {
            // The baseline is taken after warm-up, so start-up allocations stay out of the average
            // over the 600 measured frames.
            if (g.World.Time.FrameCount == FrameStats.WarmupFrames) allocatedBefore = GC.GetTotalAllocatedBytes();
            if (!stats.Add(g.LastFrameWork)) return;
            var perFrame = (GC.GetTotalAllocatedBytes() - allocatedBefore) / FrameStats.MeasuredFrames;
            result = stats.Report("engine") + " batches=" + g.Renderer.LastFlushes + " atlas_pages=" + g.Renderer.Atlas.PageCount +
                " alloc_bytes_per_frame=" + perFrame + " gc0=" + GC.CollectionCount(0);
            g.Exit();
        });
        // The result is still null if the host returned before enough frames were drawn.
        Console.WriteLine(result ?? "RESULT engine failed");
        return code;
    }
}
