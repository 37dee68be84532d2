/*
 * Checks how an image with a JSON description of the same name beside it is cut into sprites. A
 * good description gives the slices in the order written, all on one shared texture; a bad one
 * fails the whole sheet with one logged error.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class SpriteSheetTests
{
    [Fact]
    public void Sheet_slices_come_in_sheet_order_with_their_rects_pivots_and_texture()
    {
        using var files = new MediaFixtures();
        files.Write("Sprites/UI/Number/TurnCount.png", MediaFixtures.Png(40, 16));
        files.WriteText("Sprites/UI/Number/TurnCount.json", """
            {"pixelsPerUnit":50,"slices":[
              {"name":"b","x":20,"y":0,"w":20,"h":16,"pivotX":0,"pivotY":1},
              {"name":"a","x":0,"y":4,"w":10,"h":12}
            ]}
            """);
        var store = new ResourceStore(files.Root);

        var sheet = store.LoadSpriteSheet("Sprites/UI/Number/TurnCount")!;

        Assert.Equal(["b", "a"], sheet.Select(s => s.Name));
        Assert.Equal(new IntRect(20, 0, 20, 16), sheet[0].Rect);
        Assert.Equal(new Vector2(0, 1), sheet[0].Pivot);
        Assert.Equal(new IntRect(0, 4, 10, 12), sheet[1].Rect);
        // Slice a names no pivot and falls back to the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), sheet[1].Pivot);
        Assert.All(sheet, s => Assert.Equal(50f, s.PixelsPerUnit));
        Assert.Same(sheet[0].Texture, sheet[1].Texture);
        // Loading the sheet's path as a single sprite gives its first slice as written, the same
        // object.
        Assert.Same(sheet[0], store.LoadSprite("Sprites/UI/Number/TurnCount"));
    }

    /// <summary>
    /// The image is 8 by 8, so in the third case the slice ends at 4 + 8 = 12, past the right edge.
    /// In the second, one unnamed slice spoils the sheet although the first is good.
    /// </summary>
    [Theory]
    [InlineData("""{"slices":[{"name":"0","x":0,"y":0,"w":0,"h":8}]}""", "slices[0].w")]
    [InlineData("""{"slices":[{"name":"0","x":0,"y":0,"w":8,"h":8},{"x":0,"y":0,"w":8,"h":8}]}""", "slices[1].name")]
    [InlineData("""{"slices":[{"name":"0","x":4,"y":0,"w":8,"h":8}]}""", "slices[0]")]
    [InlineData("""{"slices":[{"name":"0","x":0,"y":0,"w":8,"h":8,"pivotX":"mid"}]}""", "slices[0].pivotX")]
    [InlineData("""{"pixelsPerUnit":0,"slices":[]}""", "pixelsPerUnit")]
    [InlineData("""{"slices":{}}""", "slices")]
    public void Bad_fields_are_reported_with_the_file_and_the_key(string json, string key)
    {
        using var files = new MediaFixtures();
        files.Write("Sheet.png", MediaFixtures.Png(8, 8));
        files.WriteText("Sheet.json", json);
        using var log = new LogCapture();

        Assert.Null(new ResourceStore(files.Root).LoadSpriteSheet("Sheet"));

        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains(files.File("Sheet.json"), error);
        // The quotes pin down the whole key: slices[0] alone would also match slices[0].w.
        Assert.Contains("\"" + key + "\"", error);
    }
}
