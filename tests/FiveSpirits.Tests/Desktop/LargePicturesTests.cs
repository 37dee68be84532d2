/*
 * Runs a menu scene with two large pictures, switches to a battle scene with one, and follows the
 * GPU textures behind them. The AfterDraw callback counts frames: at frame 2 it notes the menu's
 * textures and asks for the battle, at frame 3 it notes the battle's texture, and at frame 5 it
 * quits. After the run, identity and disposal of those textures show what was reused and what was
 * freed. A pixel of the saved screenshot is then compared with the picture file.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using StbImageSharp;
using Texture = FiveSpirits.Engine.Texture;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace FiveSpirits.Tests.Desktop;

/// <summary>The textures of pictures too large for an atlas page, across a scene change, in the real window.</summary>
public sealed class LargePicturesTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-large-");

    public void Dispose() => _scratch.Dispose();

    private static Texture Show(World world, string picture)
    {
        // The menu calls this twice: the first call makes the canvas and the second adds its
        // picture to the same one.
        var canvas = world.FindNode("Canvas") ?? world.CreateNode("Canvas");
        canvas.GetOrAddComponent<Canvas>();
        var image = world.CreateNode(picture, canvas).AddComponent<Image>();
        image.Sprite = ResourceStore.Of(world).LoadSprite(picture)!;
        image.Rect.SizeDelta = new Vector2(900, 1600);
        return image.Sprite.Texture;
    }

    [SkippableFact]
    public void A_new_scene_takes_over_a_same_sized_texture_and_frees_the_pictures_it_does_not_draw()
    {
        if (!OwnTestHost.RunsHere(typeof(LargePicturesTests), nameof(A_new_scene_takes_over_a_same_sized_texture_and_frees_the_pictures_it_does_not_draw))) return;
        Texture menuBack = null!, rays = null!, battleBack = null!;
        Texture2D? menuBackGpu = null, raysGpu = null, battleBackGpu = null;
        // The host writes the screenshot here during the run; it is read back below, before
        // Dispose.
        var shot = Path.Combine(_scratch.Folder.FullName, "battle.png");
        var frames = 0;

        var code = DesktopHost.Run(["--quit-after", "20", "--screenshot", shot], world =>
        {
            world.CreateNode("Main Camera").AddComponent<Camera>();
            var scenes = SceneManager.Of(world);
            scenes.Register("Menu", w =>
            {
                menuBack = Show(w, "Sprites/UI/Background/MainMenu");
                rays = Show(w, "Sprites/UI/Screen/Rays");
            });
            scenes.Register("Battle", w => battleBack = Show(w, "Sprites/UI/Background/Battle"));
            scenes.LoadScene("Menu");
        }, game => game.AfterDraw = g =>
        {
            frames++;
            // The Texture2D objects themselves are kept, because HostHandle is null by the end and
            // could no longer lead to them.
            if (frames == 2)
            {
                (menuBackGpu, raysGpu) = (((AtlasSlot)menuBack.HostHandle!).Page, ((AtlasSlot)rays.HostHandle!).Page);
                SceneManager.Of(g.World).LoadScene("Battle");
            }
            // Taken in the first frame drawn after the change was asked for, when a second texture
            // would show if the old one were not reused.
            if (frames == 3) battleBackGpu = ((AtlasSlot)battleBack.HostHandle!).Page;
            if (frames == 5) g.World.Screen.Quit();
        });

        Assert.Equal(0, code);
        Assert.Same(menuBackGpu, battleBackGpu); // 900 x 1600 both: no second texture while the first is being freed
        // No picture of the new scene took this texture over, so it has to be disposed.
        Assert.True(raysGpu!.IsDisposed);
        Assert.Null(menuBack.HostHandle); // read again from its file if it is ever shown again
        Assert.Null(rays.HostHandle);
        // The taken-over texture shows the new picture, not the old one.
        var screen = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var battle = ImageResult.FromMemory(File.ReadAllBytes(battleBack.FilePath), ColorComponents.RedGreenBlueAlpha);
        var (sx, sy) = (screen.Width / 2, screen.Height / 4);
        // Scales the screen point to the picture's own pixels: in a 540 x 960 shot (270, 240)
        // becomes (450, 400) of 900 x 1600. This holds only while the picture fills the whole
        // shot, without bars.
        var (px, py) = (sx * battle.Width / screen.Width, sy * battle.Height / screen.Height);
        // Compares red, green and blue, at four bytes a pixel, and leaves alpha out. The margin of
        // 12 allows for the blending of neighbouring pixels when the picture is drawn at another
        // size.
        for (var c = 0; c < 3; c++)
            Assert.InRange(screen.Data[(sy * screen.Width + sx) * 4 + c], battle.Data[(py * battle.Width + px) * 4 + c] - 12, battle.Data[(py * battle.Width + px) * 4 + c] + 12);
    }
}
