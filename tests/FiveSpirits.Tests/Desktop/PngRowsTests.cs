using FiveSpirits.Desktop;
using StbImageSharp;

namespace FiveSpirits.Tests.Desktop;

public sealed class PngRowsTests
{
    private static string Shipped(string path) => Path.Combine(AppContext.BaseDirectory, "Resources", path);

    /// <summary>The general decoder's pixels, premultiplied as the atlas wants them.</summary>
    private static byte[] Reference(string file)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        return Premultiplied(image.Data);
    }

    /// <summary>Premultiplied colour, a pixel at a time by the rule itself (channel x alpha / 255, rounded down).</summary>
    private static byte[] Premultiplied(byte[] rgba)
    {
        var expected = (byte[])rgba.Clone();
        for (var i = 0; i < expected.Length; i += 4)
            for (var k = 0; k < 3; k++) expected[i + k] = (byte)(rgba[i + k] * rgba[i + 3] / 255);
        return expected;
    }

    // Between them these use all five row filters (none, sub, up, average, Paeth), and the
    // last one spreads its data over several IDAT chunks.
    [Theory]
    [InlineData("Sprites/UI/Panel/Dim.png")]
    [InlineData("Sprites/UI/Screen/WaveTick.png")]
    [InlineData("Sprites/UI/UnitBar/BarBack.png")]
    [InlineData("Sprites/UI/Loading/Emblem.png")]
    [InlineData("Sprites/UI/Background/Start.png")]
    public void RowsReadAsTheyComeMatchTheGeneralDecoder(string picture)
    {
        var file = Shipped(picture);
        using var rows = PngRows.TryOpen(file);
        Assert.NotNull(rows);
        var actual = new byte[rows.Width * rows.Height * 4];
        for (var y = 0; y < rows.Height; y++) rows.ReadRow(actual.AsSpan(y * rows.Width * 4, rows.Width * 4));

        Assert.Equal(Reference(file), actual);
    }

    // Opaque runs are copied as they stand and the rest worked out pixel by pixel: runs that start,
    // end and break off at every place against the vector width, and odd leftovers at the end.
    [Theory]
    [InlineData(1, -1)]
    [InlineData(7, 3)]
    [InlineData(8, 7)]
    [InlineData(9, 8)]
    [InlineData(33, 16)]
    [InlineData(70, 0)]
    [InlineData(70, 69)]
    [InlineData(131, -1)]
    public void PremultiplyingMatchesTheRuleWhereverTheOpaqueRunsBreak(int pixels, int translucentAt)
    {
        var random = new Random(pixels * 31 + translucentAt);
        var rgba = new byte[pixels * 4];
        random.NextBytes(rgba);
        for (var i = 0; i < pixels; i++) rgba[i * 4 + 3] = i == translucentAt ? (byte)random.Next(255) : i % 11 == 10 && translucentAt < 0 ? (byte)0 : (byte)255;
        var actual = new byte[rgba.Length];

        PngRows.Premultiply(rgba, actual);

        Assert.Equal(Premultiplied(rgba), actual);
    }

    [Fact]
    public void APictureDecodedAheadHandsOverTheSameRows()
    {
        var file = Shipped("Sprites/UI/UnitBar/BarBack.png");
        using var picture = DecodedPicture.Decode(file);
        var actual = new byte[picture.Width * picture.Height * 4];
        for (var y = 0; y < picture.Height; y++) picture.ReadRow(actual.AsSpan(y * picture.Width * 4, picture.Width * 4));

        Assert.Equal(Reference(file), actual);
        Assert.Throws<InvalidOperationException>(() => picture.ReadRow(new byte[picture.Width * 4]));
    }

    [Fact]
    public void APictureCutShortInItsDataSaysSoWhenTheMissingRowsAreRead()
    {
        var folder = Directory.CreateTempSubdirectory("fivespirits-png-");
        try
        {
            var bytes = File.ReadAllBytes(Shipped("Sprites/UI/Loading/Emblem.png"));
            var path = Path.Combine(folder.FullName, "cut.png");
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            using var rows = DecodedPicture.OpenRows(path);
            Assert.NotNull(rows);
            var row = new byte[rows.Width * 4];

            var error = Assert.Throws<InvalidOperationException>(() =>
            {
                for (var y = 0; y < rows.Height; y++) rows.ReadRow(row);
            });

            Assert.Equal("damaged or cut-short picture data (" + bytes.Length / 2 + " bytes)", error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void OnlyEightBitRgbaIsReadRowByRow()
    {
        var folder = Directory.CreateTempSubdirectory("fivespirits-png-");
        try
        {
            var bytes = File.ReadAllBytes(Shipped("Sprites/UI/Panel/Dim.png"));
            bytes[25] = 2; // colour type RGB in the header: left to the general decoder
            var path = Path.Combine(folder.FullName, "rgb.png");
            File.WriteAllBytes(path, bytes);

            Assert.Null(PngRows.TryOpen(path));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
