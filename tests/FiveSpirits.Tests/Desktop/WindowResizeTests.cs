/*
 * Runs the game window in this process, resizes it through SDL and checks that picture, mask clip
 * and pointer all follow the same letterbox. Scene lays out flat colours that can be told apart in
 * a screenshot. The after-draw callback works as a script keyed on the frame count: resize, move
 * the pointer, read it, quit. The assertions then use the pointer positions collected there and
 * the screenshot written by the run.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The real window resized while it runs, through the window system as a player's drag does.</summary>
public sealed class WindowResizeTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-resize-");

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// SDL exports plain C functions, so the delegates must state the cdecl convention to match.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowSize(IntPtr window, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WarpMouseInWindow(IntPtr window, int x, int y);

    /// <summary>Red sky; a mask of 300 x 300 at the centre over a green picture as large as the screen.</summary>
    private static void Scene(World world)
    {
        world.CreateNode("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(1, 0, 0);
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var mask = world.CreateNode("Mask", canvas).AddComponent<RectTransform>();
        mask.SizeDelta = new Vector2(300, 300);
        // The mask should clip without painting, so that green comes from the picture and red from
        // the sky behind it.
        mask.Node.AddComponent<Mask>().ShowMaskGraphic = false;
        var picture = world.CreateNode("Picture", mask.Node).AddComponent<Image>();
        picture.Color = new Color(0, 1, 0);
        picture.Rect.SizeDelta = new Vector2(900, 1600);
    }

    [SkippableFact]
    public void A_window_made_wide_while_running_letterboxes_the_picture_its_mask_clip_and_the_pointer()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display: run under a virtual display (xvfb-run -a dotnet test) to open the game window");
        var resize = SdlLibrary.Function<SetWindowSize>("SDL_SetWindowSize");
        Skip.If(resize is null, "the window system library has no SDL_SetWindowSize");
        var warp = SdlLibrary.Function<WarpMouseInWindow>("SDL_WarpMouseInWindow")!;
        var shot = Path.Combine(_scratch.Folder.FullName, "wide.png");
        var frames = 0;
        var pointer = new List<Vector2>();

        var code = DesktopHost.Run(["--quit-after", "20", "--screenshot", shot], Scene, game => game.AfterDraw = g =>
        {
            // Steps are spaced some frames apart because the window system delivers the resize and
            // the pointer moves as events, which the game takes in on later frames.
            frames++;
            if (frames == 3) resize(g.Window.Handle, 900, 600);
            // The pointer, read in the next frames, through the same letterbox as the picture.
            if (frames == 10) warp(g.Window.Handle, 450, 300);
            if (frames == 13) pointer.Add(g.World.Input.PointerPosition);
            // The first position is read above, before this second move is sent.
            if (frames == 13) warp(g.Window.Handle, 300, 75);
            if (frames == 16) pointer.Add(g.World.Input.PointerPosition);
            if (frames == 20) g.World.Screen.Quit();
        });

        Assert.Equal(0, code);
        Assert.Equal(2, pointer.Count);
        Assert.True(Vector2.Distance(new Vector2(450, 800), pointer[0]) < 3, "the window's centre read as " + pointer[0]);
        // The scale is 600 / 1600 = 0.375, and screen y runs upward: x is (300 - 281.25) / 0.375 =
        // 50 and y is (600 - 75) / 0.375 = 1400. One window pixel is about 2.7 units, hence the
        // tolerance of 3.
        Assert.True(Vector2.Distance(new Vector2(50, 1400), pointer[1]) < 3, "window pixel (300, 75) read as " + pointer[1]);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The back buffer followed the window; the 9:16 picture is 337.5 px wide at x 281.25, the mask 112.5 px square at the centre.
        Assert.Equal((900, 600), (image.Width, image.Height));
        // Names a colour within loose thresholds; anything else comes back as its numbers, so that
        // a failed comparison shows what was drawn.
        string At(int x, int y)
        {
            var i = (y * image.Width + x) * 4;
            var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
            return r > 200 && g < 60 ? "red" : g > 200 && r < 60 ? "green" : r < 30 && g < 30 && b < 30 ? "black" : $"({r},{g},{b})";
        }
        // The picture spans x 281.25 to 618.75, so 270 and 630 fall in the bars and 292 just
        // inside. The mask spans x 393.75 to 506.25 and y 243.75 to 356.25, so 380, 520, 230 and
        // 370 lie just outside it and must show sky, although the green picture reaches there.
        Assert.Equal(
            ["black", "red", "red", "green", "red", "red", "red", "black"],
            new[] { At(270, 300), At(292, 300), At(380, 300), At(450, 300), At(520, 300), At(450, 230), At(450, 370), At(630, 300) });
    }
}
