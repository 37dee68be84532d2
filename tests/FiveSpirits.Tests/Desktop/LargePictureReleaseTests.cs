/*
 * Boots a world with two large backgrounds, one on a canvas that survives scene changes and one on
 * a canvas that does not, then loads an empty scene from the AfterDraw callback. A frame counter
 * orders the steps: handles are read at frame 2, the scene is changed at frame 3, and the handles
 * are read again at frame 8 before quitting. The texture's HostHandle is the evidence, since it
 * holds an AtlasSlot while the picture is uploaded and null once it is freed.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The large pictures of a scene that was left are freed once no frame draws them, not under a screen still up.</summary>
public sealed class LargePictureReleaseTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("fivespirits-release-");
    /// <summary>
    /// The earlier values are kept so that Dispose can restore them; the process may have been
    /// started with these variables set.
    /// </summary>
    private readonly string? _dataDir = Environment.GetEnvironmentVariable(AppPaths.DataDirVariable);
    private readonly string? _configDir = Environment.GetEnvironmentVariable(AppPaths.ConfigDirVariable);

    public LargePictureReleaseTests()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _temp.FullName);
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, _temp.FullName);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AppPaths.DataDirVariable, _dataDir);
        Environment.SetEnvironmentVariable(AppPaths.ConfigDirVariable, _configDir);
        _temp.Delete(recursive: true);
    }

    /// <summary>
    /// Returns the Image, not its node, so the test can still reach the texture through the sprite
    /// after the scene that held it is gone.
    /// </summary>
    private static Image Background(World world, string name, string picture, bool survives)
    {
        var canvas = world.CreateNode(name);
        canvas.SurvivesSceneChange = survives;
        canvas.AddComponent<Canvas>();
        var image = world.CreateNode("Picture", canvas).AddComponent<Image>();
        image.Sprite = ResourceStore.Of(world).LoadSprite(picture);
        image.Rect.SizeDelta = new Vector2(900, 1600);
        return image;
    }

    [SkippableFact]
    public void A_background_still_drawn_after_a_scene_change_stays_uploaded_and_the_left_one_is_freed()
    {
        // Reported as skipped, not passed, when no display is set; this is why the test is a
        // SkippableFact.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        Image kept = null!, left = null!;
        object? keptBefore = null, keptAfter = null, leftAfter = null, leftBefore = null;
        if (!OwnTestHost.Inside(typeof(LargePictureReleaseTests), nameof(A_background_still_drawn_after_a_scene_change_stays_uploaded_and_the_left_one_is_freed))) return;
        var frames = 0;

        var code = DesktopHost.Run(["--quit-after", "20"], world =>
        {
            world.CreateNode("Main Camera").AddComponent<Camera>();
            kept = Background(world, "Overlay", "Sprites/UI/Background/Loading", survives: true);
            left = Background(world, "Screen", "Sprites/UI/Background/MainMenu", survives: false);
            // The next scene has only a camera, so nothing in it draws the picture that was left
            // behind.
            SceneManager.Of(world).Register("Next", w => w.CreateNode("Main Camera").AddComponent<Camera>());
        }, game => game.AfterDraw = g =>
        {
            frames++;
            // Read after a drawn frame, because the upload has to have happened for there to be a
            // handle.
            if (frames == 2) (keptBefore, leftBefore) = (kept.Sprite!.Texture.HostHandle, left.Sprite!.Texture.HostHandle);
            if (frames == 3) SceneManager.Of(g.World).LoadScene("Next");
            // Five frames after the change, which leaves time for a release that waits until no
            // frame draws the picture.
            if (frames == 8) (keptAfter, leftAfter) = (kept.Sprite!.Texture.HostHandle, left.Sprite!.Texture.HostHandle);
            if (frames == 8) g.World.Screen.Quit();
        });

        Assert.Equal(0, code);
        // These checks also rule out null, without which the comparison of the kept handle could
        // pass with nothing uploaded at all.
        Assert.IsType<AtlasSlot>(keptBefore);
        Assert.IsType<AtlasSlot>(leftBefore);
        Assert.Same(keptBefore, keptAfter); // not read again under the screen that is still up
        Assert.Null(leftAfter);
    }
}
