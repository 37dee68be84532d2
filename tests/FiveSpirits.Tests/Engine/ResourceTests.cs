/*
 * Checks how ResourceStore turns an extensionless path below its root into a sprite, texture or
 * audio clip. Every test builds a temporary folder with MediaFixtures and points a store at it.
 * Failed loads return null rather than throw, so those tests read the captured log to learn the
 * reason.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class ResourceTests
{
    [Fact]
    public void Sprite_reads_its_size_from_the_png_and_shares_one_texture_per_file()
    {
        using var files = new MediaFixtures();
        files.Write("Sprites/Game/BoardElement/1.png", MediaFixtures.Png(70, 30));
        var store = new ResourceStore(files.Root);

        var sprite = store.LoadSprite("Sprites/Game/BoardElement/1")!;

        Assert.Equal("1", sprite.Name);
        Assert.Equal(new IntRect(0, 0, 70, 30), sprite.Rect);
        // With no sheet description beside the image, the sprite covers all of it, with a centred
        // pivot and 100 pixels per unit.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.Same(sprite, store.LoadSprite("Sprites/Game/BoardElement/1"));
        // Backslashes lead to the same cached sprite as forward slashes.
        Assert.Same(sprite, store.Load<Sprite>("Sprites\\Game\\BoardElement\\1"));
        Assert.Same(sprite.Texture, store.LoadTexture("Sprites/Game/BoardElement/1"));
        Assert.Equal(files.File("Sprites/Game/BoardElement/1.png"), sprite.Texture.FilePath);
    }

    [Fact]
    public void A_missing_resource_logs_one_error_naming_its_path_however_often_it_is_asked_for()
    {
        using var files = new MediaFixtures();
        using var log = new LogCapture();
        var store = new ResourceStore(files.Root);

        // Four failed loads over two rounds leave two errors, one for each path.
        for (var i = 0; i < 2; i++)
        {
            Assert.Null(store.LoadSprite("Sprites/Nope"));
            Assert.Null(store.LoadAudioClip("Audio/Nope"));
        }

        var errors = log.At(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("Sprites/Nope", errors[0]);
        Assert.Contains("Audio/Nope", errors[1]);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Sprites/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/OUTSIDE_ABSOLUTE")]
    [InlineData("Sprites/bad\0name")]
    public void Paths_that_leave_the_root_are_refused(string path)
    {
        using var files = new MediaFixtures();
        var root = Path.Combine(files.Root, "Resources");
        Directory.CreateDirectory(root);
        // A real image just outside the root: a path that escaped would load it, so null here
        // cannot come from a missing file.
        files.Write("outside.png", MediaFixtures.Png(4, 4));
        // The temporary folder is known only at run time, so the absolute case carries a marker
        // that is swapped here.
        path = path.Replace("/OUTSIDE_ABSOLUTE", Path.Combine(files.Root, "outside"));
        using var log = new LogCapture();

        Assert.Null(new ResourceStore(root).LoadSprite(path));

        var error = Assert.Single(log.At(LogLevel.Error));
        Assert.Contains("refused", error);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_an_error_naming_the_file()
    {
        using var files = new MediaFixtures();
        // The extension is right but the content is not, so the load gets as far as reading the
        // image and fails there.
        files.WriteText("Sprites/Fake.png", "GIF89a, not a png at all");
        using var log = new LogCapture();

        Assert.Null(new ResourceStore(files.Root).LoadSprite("Sprites/Fake"));

        Assert.Contains(files.File("Sprites/Fake.png"), Assert.Single(log.At(LogLevel.Error)));
    }
}
