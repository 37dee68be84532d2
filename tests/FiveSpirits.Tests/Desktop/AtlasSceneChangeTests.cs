/*
 * Runs the game through DesktopHost and checks, from its after-draw callback, that a scene change
 * leaves one atlas page and that a preloaded picture from the freed page is read again onto it.
 * The callback works as a small state machine: frame 2 asks for the picture, a later frame that
 * finds it in a slot changes the scene, and another that finds a slot again checks its page and
 * quits. Failures gather in a list and are asserted after the host returns.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

/// <summary>After a scene change the atlas holds one page, even when a picture put in ahead lay on an older one.</summary>
public sealed class AtlasSceneChangeTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-scenepages-");

    public void Dispose() => _scratch.Dispose();

    [SkippableFact]
    public void A_picture_put_in_ahead_on_an_older_page_is_read_again_onto_the_newest_and_the_older_page_goes()
    {
        if (!OwnTestHost.RunsHere(typeof(AtlasSceneChangeTests), nameof(A_picture_put_in_ahead_on_an_older_page_is_read_again_onto_the_newest_and_the_older_page_goes))) return;
        var frames = 0;
        Texture? ahead = null;
        IDisposable? asked = null;
        var changedAt = 0;
        var failures = new List<string>();
        var code = DesktopHost.Run(["--quit-after", "20"], world => world.CreateNode("Main Camera").AddComponent<Camera>(), game => game.AfterDraw = g =>
        {
            frames++;
            var atlas = g.Renderer.Atlas;
            if (frames == 2)
            {
                // The screen ahead asks for a picture, which goes in between frames.
                ahead = ResourceStore.Of(g.World).LoadSprite("Sprites/Game/BoardElement/3")!.Texture;
                asked = g.World.GetService<IPicturePreloader>()!.Preload([ahead]);
            }
            else if (frames > 2 && changedAt == 0 && ahead!.HostHandle is AtlasSlot)
            {
                // More pictures came, on a new page; then the scene changes.
                atlas.OpenPage();
                if (atlas.PageCount != 2) failures.Add("no second page opened");
                atlas.SceneChanged();
                // Non-zero marks the second phase: this branch cannot run again, and a later frame
                // may then look for the picture's return.
                changedAt = frames;
                if (atlas.PageCount != 1) failures.Add("the scene change kept " + atlas.PageCount + " pages");
                // The handle must be null here, or the next frame would take the old slot for the
                // picture's return.
                if (ahead.HostHandle is not null) failures.Add("the picture on the freed page still points at it");
            }
            else if (changedAt > 0 && ahead!.HostHandle is AtlasSlot slot)
            {
                if (slot.Page != atlas.CurrentPage || atlas.PageCount != 1) failures.Add("the picture asked for did not come back onto the one page");
                g.World.Screen.Quit();
            }
            else if (frames > 600)
            {
                failures.Add("the picture asked for never came back after the scene change");
                g.World.Screen.Quit();
            }
        });

        asked?.Dispose();
        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        // Catches a run that --quit-after ended with code 0 before the picture went in, which
        // would leave the failure list empty.
        Assert.True(changedAt > 0, "the picture asked for never went in");
        Assert.Empty(failures);
    }
}
