/*
 * Compares textures filled by the direct upload path with twins filled by SetData, byte for byte,
 * on the graphics device of a running game window. The test starts the game with a bare camera and
 * runs Check from the after-draw callback, where the device is live. Check adds its findings to a
 * shared list and ends with the word "checked", which the test expects as the sole entry. Pattern
 * supplies rows whose bytes can be computed again for the reference side.
 */
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace FiveSpirits.Tests.Desktop;

/// <summary>Rows written straight through GL land as MonoGame's own upload puts them, in the real window.</summary>
public sealed class TextureWritesTests : IDisposable
{
    private readonly ScratchAppFolders _scratch = new("fivespirits-writes-");

    public void Dispose() => _scratch.Dispose();

    [SkippableFact]
    public void Bands_written_directly_read_back_as_SetData_writes_them_and_the_drawn_texture_stays_bound()
    {
        if (!OwnTestHost.RunsHere(typeof(TextureWritesTests), nameof(Bands_written_directly_read_back_as_SetData_writes_them_and_the_drawn_texture_stays_bound))) return;
        var failures = new List<string>();
        var code = DesktopHost.Run(["--quit-after", "20"], world => world.CreateNode("Main Camera").AddComponent<Camera>(), game => game.AfterDraw = g =>
        {
            // Check adds at least one entry when it completes, so a further frame drawn before the
            // quit takes effect does not run it again.
            if (failures.Count == 0) Check(g.GraphicsDevice, failures);
            g.World.Screen.Quit();
        });

        Assert.True(code == 0, File.ReadAllText(Path.Combine(_scratch.Folder.FullName, "FiveSpirits.log")));
        // An empty list would mean that Check did not run to its end, so the marker is required as
        // well as the absence of failures.
        Assert.Equal(["checked"], failures);
    }

    private static void Check(GraphicsDevice device, List<string> failures)
    {
        // Without this entry the comparisons below would set SetData against itself and pass
        // without testing the direct path.
        if (!TextureWrites.Direct) failures.Add("the window's GL functions were not found: writes went through SetData");
        // 1022 + 2 frame pixels = 4 KiB a row: bands of 64 rows, so 102 framed rows are a whole band and a part.
        var picture = new Pattern(1022, 100);
        // Both textures start with the same fill and are larger than the areas written, so a write
        // that strays outside its rectangle shows up as a difference too.
        using var direct = Filled(device, 1100, 240);
        using var reference = Filled(device, 1100, 240);
        var uploader = new BandUploader();
        var top = 0;
        // The rectangle grows by the frame: 1022 x 100 picture pixels land as 1024 x 102 at (3,
        // 5).
        uploader.Upload(picture, direct, 3, 5, framed: true, ref top);
        reference.SetData(0, new XRectangle(3, 5, 1024, 102), picture.Framed(), 0, 1024 * 102 * 4);
        // Unframed, stopped after its first band and gone on with.
        var second = new Pattern(1024, 70);
        top = 0;
        // With 4 KiB a row the 70 rows make one band of 64 and a rest of 6. The call returns false
        // while rows are left, and top keeps the row to go on from.
        if (uploader.Upload(second, direct, 0, 120, framed: false, ref top, until: 0)) failures.Add("the upload did not stop after its first band");
        if (top != 64) failures.Add("stopped at row " + top + ", not after the first band of 64");
        // This must be the same Pattern and the same top: the picture has already handed out rows
        // 0 to 63, and its next ReadRow gives row 64.
        uploader.Upload(second, direct, 0, 120, framed: false, ref top);
        reference.SetData(0, new XRectangle(0, 120, 1024, 70), new Pattern(1024, 70).Framed(border: 0), 0, 1024 * 70 * 4);
        var (got, want) = (new byte[1100 * 240 * 4], new byte[1100 * 240 * 4]);
        direct.GetData(got);
        reference.GetData(want);
        // Four bytes make a pixel, so byte 4408 is pixel 1102, reported as (2, 1) in a texture
        // 1100 wide. The loop stops at the first difference to keep the message short.
        for (var i = 0; i < got.Length; i++)
            if (got[i] != want[i])
            {
                failures.Add($"pixel ({i / 4 % 1100}, {i / 4 / 1100}) differs");
                break;
            }

        // A picture decoded whole goes in at once from its own memory, as its rows would.
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites", "Game", "BoardElement", "1.png");
        using (var decoded = DecodedPicture.Decode(file))
        using (var rows = DecodedPicture.Decode(file))
        {
            // The file is decoded twice because one picture goes to the uploader while the other
            // is drained row by row for the reference.
            var (w, h) = (decoded.Width, decoded.Height);
            // The spare 9 columns and 4 rows lie left of and above the picture, which therefore
            // ends exactly at the texture's right and bottom edges.
            using var whole = Filled(device, w + 9, h + 4);
            using var byRows = Filled(device, w + 9, h + 4);
            top = 0;
            if (!uploader.Upload(decoded, whole, 9, 4, framed: false, ref top) || top != h) failures.Add("the decoded picture did not go in whole");
            var block = new byte[w * h * 4];
            for (var y = 0; y < h; y++) rows.ReadRow(block.AsSpan(y * w * 4, w * 4));
            byRows.SetData(0, new XRectangle(9, 4, w, h), block, 0, block.Length);
            var (a, b) = (new byte[(w + 9) * (h + 4) * 4], new byte[(w + 9) * (h + 4) * 4]);
            whole.GetData(a);
            byRows.GetData(b);
            if (!a.AsSpan().SequenceEqual(b)) failures.Add("the decoded picture written whole differs from its rows");
        }

        // MonoGame's books say the red texture is still bound after a write into another (the
        // second pass finds its texture in place and binds nothing): it must be.
        using var red = Filled(device, 1, 1, 0xFF0000FF);
        using var target = new RenderTarget2D(device, 4, 4);
        using var effect = new BasicEffect(device) { TextureEnabled = true, Texture = red };
        // Two triangles cover the whole target: BasicEffect's matrices are identity by default, so
        // these positions are already clip coordinates from -1 to 1.
        VertexPositionTexture[] quad =
        [
            new(new(-1, -1, 0), new(0, 1)), new(new(-1, 1, 0), new(0, 0)), new(new(1, 1, 0), new(1, 0)),
            new(new(-1, -1, 0), new(0, 1)), new(new(1, 1, 0), new(1, 0)), new(new(1, -1, 0), new(1, 1)),
        ];
        device.SetRenderTarget(target);
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.PointClamp;
        void DrawRed()
        {
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, quad, 0, 2);
        }
        DrawRed();
        // The write goes to a texture other than the red one, and its pixel is opaque green. If it
        // left that texture bound, the second DrawRed would sample it and the target would not
        // stay red.
        TextureWrites.Write(direct, new XRectangle(0, 0, 1, 1), [0, 255, 0, 255]);
        DrawRed();
        device.SetRenderTarget(null);
        var drawn = new XColor[16];
        target.GetData(drawn);
        if (drawn.Any(c => c != XColor.Red)) failures.Add("after a write the pass drew " + drawn[0] + ", not the red texture it had bound");
        failures.Add("checked");
    }

    /// <summary>
    /// The packed colour holds red in its lowest byte and alpha in its highest, so 0xFF0000FF is
    /// opaque red. The default gives the four channels different values, so swapped channels would
    /// show.
    /// </summary>
    private static Texture2D Filled(GraphicsDevice device, int width, int height, uint packed = 0x55443322)
    {
        var texture = new Texture2D(device, width, height);
        texture.SetData(Enumerable.Repeat(new XColor(packed), width * height).ToArray());
        return texture;
    }

    /// <summary>Rows that differ from each other and along themselves, so a row or pixel out of place shows.</summary>
    private sealed class Pattern(int width, int height) : IPixelRows
    {
        private int _row;

        public int Width => width;

        public int Height => height;

        /// <summary>
        /// Rows come out in order from an internal counter, so an instance can be read through
        /// once. Framed works from the row number instead and leaves the counter alone, which lets
        /// it be called after an upload.
        /// </summary>
        public void ReadRow(Span<byte> destination)
        {
            for (var i = 0; i < width * 4; i++) destination[i] = Byte(i, _row);
            _row++;
        }

        /// <summary>
        /// The shift keeps bytes 256 apart from being equal, since 7 * 256 wraps to 0 in a byte: in
        /// row 0, byte 0 is 0 and byte 256 is 1. Rows 64 apart differ by 13 * 64 = 832, which wraps
        /// to 64, so a band put in another's place is noticed.
        /// </summary>
        private static byte Byte(int i, int row) => (byte)(i * 7 + row * 13 + (i >> 8));

        /// <summary>The picture as one block with a clear <paramref name="border"/> around it.</summary>
        public byte[] Framed(int border = 1)
        {
            // With width 1022 and border 1 the stride is 4096 bytes, and the first picture byte
            // sits at 4096 + 4 = 4100. Border bytes keep the zero of a new array.
            var stride = (width + 2 * border) * 4;
            var block = new byte[stride * (height + 2 * border)];
            for (var y = 0; y < height; y++)
                for (var i = 0; i < width * 4; i++)
                    block[(y + border) * stride + border * 4 + i] = Byte(i, y);
            return block;
        }

        public void Dispose()
        {
        }
    }
}
