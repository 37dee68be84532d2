/*
 * Checks the shipped font against its manifest, and what FontCheck and TextDrawer.Load do with a
 * damaged one. The damage theory goes through Load and expects one error line in the log, a
 * shorter message for the screen and a usable font set all the same. Other tests call FontCheck
 * directly with altered bytes, to reach the table directory and the checksums of single tables.
 * The last one makes sure the built-in face has the glyphs that fallback texts need.
 */
using System.Buffers.Binary;
using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace FiveSpirits.Tests.Desktop;

public sealed class FontCheckTests : IDisposable
{
    private static readonly string ShippedFont = Path.Combine(AppContext.BaseDirectory, "Fonts", FiveSpiritsGame.FontFile);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fivespirits-font-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void TheShippedFontMatchesTheManifestWrittenWhenItWasBuilt()
    {
        string? shown = null;

        Assert.Null(FontCheck.Problem(ShippedFont, File.ReadAllBytes(ShippedFont)));
        Assert.NotNull(TextDrawer.Load(ShippedFont, line => shown = line));
        Assert.Null(shown);
    }

    public static TheoryData<string, string> Damaged => new()
    {
        { "random bytes", "校验和与清单不符" },
        { "cut short", "大小为 1000 字节, 应为" },
        { "text file", "大小为 17 字节, 应为" },
        { "empty", "大小为 0 字节, 应为" },
        { "no manifest", "清单 NotoSansSC-Subset.otf.manifest.json 缺失或无法读取" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFontIsSaidInOneLineAndTheBuiltInFaceStillShowsText(string damage, string reason)
    {
        var path = Path.Combine(_folder.FullName, FiveSpiritsGame.FontFile);
        var size = new FileInfo(ShippedFont).Length;
        // The undamaged font's manifest goes beside the damaged copy, so size and checksum are
        // compared with the true values.
        File.Copy(ShippedFont + FontCheck.ManifestSuffix, path + FontCheck.ManifestSuffix);
        // The random bytes keep the full size, so they pass the size check and fail on the
        // checksum; the shorter files fail on size first.
        var bytes = damage switch
        {
            "random bytes" => Enumerable.Range(0, (int)size).Select(i => (byte)(i * 7919 % 251)).ToArray(),
            "cut short" => File.ReadAllBytes(ShippedFont)[..1000],
            "text file" => "this is not a font"u8.ToArray()[..17],
            "empty" => [],
            _ => File.ReadAllBytes(ShippedFont),
        };
        File.WriteAllBytes(path, bytes);
        if (damage == "no manifest") File.Delete(path + FontCheck.ManifestSuffix);
        // Opened before Load so that its error line is captured.
        using var log = new LogCapture();

        string? shown = null;
        var fonts = TextDrawer.Load(path, line => shown = line);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("字体文件 " + path + " 已损坏: " + reason, line.Text);
        Assert.Contains("请重新安装游戏", line.Text);
        Assert.Equal("字体文件 NotoSansSC-Subset.otf 已损坏, 请重新安装游戏", shown); // for the screen
        Assert.NotNull(fonts);
        // Seven characters at size 32 must measure over 100 px, which a face without these glyphs
        // would hardly reach.
        Assert.True(fonts.GetFont(32).MeasureString("配置表读取失败").X > 100);
    }

    [Fact]
    public void ATableDirectoryThatPointsPastTheFileIsRefusedEvenWhenTheManifestAgrees()
    {
        var whole = File.ReadAllBytes(ShippedFont);

        // The first 5000 bytes keep the directory at the front while tables it lists lie beyond
        // the cut.
        Assert.Contains("超出文件末尾", FontCheck.DirectoryProblem(whole[..5000], []));
        Assert.Contains("不是 TrueType 或 OpenType", FontCheck.DirectoryProblem("not a font at all"u8.ToArray(), []));
        Assert.Equal("表目录与清单不符", FontCheck.DirectoryProblem(whole, [new FontTable("CFF ", 0, 0, 1)]));
    }

    [Fact]
    public void AChangeInsideOneTableIsFoundEvenWhenTheWholeFileStillAddsUp()
    {
        var bytes = File.ReadAllBytes(ShippedFont);
        // The table count is a big-endian 16-bit number at byte 4, and 16-byte records follow from
        // byte 12, with the tag first and the offset 8 bytes in. Record 1 thus has its tag at 28
        // and its offset at 36.
        var directory = Enumerable.Range(0, BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4)))
            .Select(i => (Tag: System.Text.Encoding.Latin1.GetString(bytes, 12 + 16 * i, 4),
                Offset: (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(12 + 16 * i + 8))))
            .OrderBy(t => t.Offset).ToArray();
        // One word up in the first table, the same word down in the last: the file's sum is unchanged.
        void Add(int offset, uint delta) => BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(offset),
            BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset)) + delta);
        Add(directory[0].Offset, 1);
        // Adding uint.MaxValue wraps round to subtracting 1, which cancels the 1 added above.
        Add(directory[^1].Offset, uint.MaxValue);
        // Proves the premise: the whole-file sum cannot see the change, so the complaint below
        // must come from a table's own sum.
        Assert.Equal(FontCheck.Sum(File.ReadAllBytes(ShippedFont)), FontCheck.Sum(bytes));

        Assert.Equal("表 \"" + directory[0].Tag + "\" 的校验和与清单不符", FontCheck.Problem(ShippedFont, bytes));
    }

    [Fact]
    public void TheBuiltInFaceHoldsTheTextsOfTheErrorScreenAndTheMenus()
    {
        using var stream = typeof(TextDrawer).Assembly.GetManifestResourceStream(TextDrawer.FallbackFaceResource)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var face = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(copy.ToArray());

        // Whitespace is skipped, as it needs no visible glyph; a null glyph id means the face
        // lacks the character.
        var missing = "配置表读取失败请修复该表格后重新启动游戏五行之灵点击开始 Five Spirits 0123456789!金币不够字体文件已损坏, 请重新安装游戏"
            .Where(c => !char.IsWhiteSpace(c) && face.GetGlyphId(c) is null).ToArray();

        Assert.Empty(missing);
    }
}
