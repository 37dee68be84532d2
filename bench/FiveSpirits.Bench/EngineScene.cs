/*
 * Builds the scene that the host draws in the bench: a camera, drifting sprites, and a canvas with
 * images and texts, with the counts taken from BenchLoad. Build has Pictures write eight PNG files
 * to a temporary folder first, then shares them out among the sprites. From then on each sprite's
 * Drift component moves it every frame.
 */
using System.Numerics;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;

namespace FiveSpirits.Bench;

/// <summary>The load built through the Engine: 64 sprites from 8 picture files, 20 images, 40 texts.</summary>
internal static class EngineScene
{
    public static void Build(World world)
    {
        var camera = world.CreateNode("Main Camera").AddComponent<Camera>();
        // Half the view's height in world units: 16 units for 1600 virtual pixels, which gives the
        // 100 pixels per unit that Drift divides by.
        camera.OrthographicSize = 8;
        var sprites = Pictures(Path.Combine(Path.GetTempPath(), "FiveSpirits.Bench"));
        for (var i = 0; i < BenchLoad.Sprites; i++)
        {
            var node = world.CreateNode("Sprite" + i);
            var renderer = node.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i % sprites.Length];
            // Orders repeat every three sprites and pictures every eight, so sprites 0 and 8 share
            // a picture but get orders 0 and 2.
            renderer.SortingOrder = i % 3;
            node.AddComponent<Drift>().Index = i;
        }
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < BenchLoad.Images; i++)
        {
            var image = world.CreateNode("Image" + i, canvas).AddComponent<Image>();
            image.Color = new Color(0.2f + i * 0.03f, 0.3f, 0.5f, 0.9f);
            image.Rect.SizeDelta = new Vector2(200, 40);
            image.Rect.AnchoredPosition = new Vector2(-330 + i % 4 * 220, -760 + i / 4 * 60);
        }
        for (var i = 0; i < BenchLoad.Texts; i++)
        {
            var text = world.CreateNode("Text" + i, canvas).AddComponent<Text>();
            text.Content = BenchLoad.TextLine(i);
            text.FontSize = BenchLoad.FontSize;
            text.Rect.SizeDelta = new Vector2(420, 44);
            // Two columns of twenty rows, 40 apart: text 5 lands at x 225, y -420 + 2 * 40 = -340.
            text.Rect.AnchoredPosition = new Vector2(i % 2 == 0 ? -225 : 225, -420 + i / 2 * 40);
        }
    }

    private static Sprite[] Pictures(string folder)
    {
        Directory.CreateDirectory(folder);
        var sprites = new Sprite[8];
        var size = BenchLoad.SpritePixels;
        for (var k = 0; k < sprites.Length; k++)
        {
            var rgba = new byte[size * size * 4];
            for (var p = 0; p < size * size; p++)
            {
                // The factors keep each channel within a byte: for k = 7 red is 215 and green 60,
                // and blue climbs to 63 * 4 = 252 across a row.
                rgba[p * 4] = (byte)(40 + k * 25);
                rgba[p * 4 + 1] = (byte)(200 - k * 20);
                rgba[p * 4 + 2] = (byte)(p % size * 4);
                rgba[p * 4 + 3] = 255;
            }
            var path = Path.Combine(folder, "bench-" + k + ".png");
            PngFile.Write(path, size, size, rgba);
            sprites[k] = new Sprite("bench-" + k, new Texture(path, size, size), new IntRect(0, 0, size, size));
        }
        return sprites;
    }

    private sealed class Drift : Component
    {
        public int Index { get; set; }

        protected override void Update()
        {
            var (x, y) = BenchLoad.SpritePosition(Index, World.Time.Time);
            // Virtual pixels to world units through the camera (100 px per unit, centred).
            Node.LocalPosition = new Vector3((x - 450) / 100f, (y - 800) / 100f, 0);
        }
    }
}
