/*
 * Damages a picture file in one of four ways and checks that DecodedPicture.Decode throws with
 * exactly the expected plain reason. The files lie in a temporary folder that Dispose deletes.
 */
using FiveSpirits.Desktop;

namespace FiveSpirits.Tests.Desktop;

public sealed class DecodedPictureTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fivespirits-pictures-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string, string> Damaged => new()
    {
        { "cut short", "damaged or cut-short picture data (300 bytes)" },
        { "empty", "the file is empty" },
        { "text", "unknown image type" },
        { "random", "unknown image type" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedPictureSaysWhyInPlainText(string damage, string reason)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Sprites", "UI", "Background", "Battle.png");
        // The cut file keeps the start of a real picture, so its type is known and the data is
        // blamed; the text and the computed bytes (0, 138, 25 and so on, the same every run) fail
        // on the type.
        var bytes = damage switch
        {
            "cut short" => File.ReadAllBytes(shipped)[..300],
            "empty" => [],
            "text" => "not a picture"u8.ToArray(),
            _ => Enumerable.Range(0, 3000).Select(i => (byte)(i * 7919 % 251)).ToArray(),
        };
        var path = Path.Combine(_folder.FullName, "broken.png");
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<InvalidOperationException>(() => DecodedPicture.Decode(path));

        Assert.Equal(reason, error.Message);
        Assert.DoesNotContain(error.Message, char.IsControl);
    }
}
