using FiveSpirits.Desktop;
using FiveSpirits.Engine;
using FiveSpirits.Tests.Engine;

namespace FiveSpirits.Tests.Desktop;

public sealed class PicturePrefetchTests : IDisposable
{
    private readonly MediaFixtures _files = new();

    public void Dispose() => _files.Dispose();

    private Texture Picture(string name, int width = 6, int height = 4)
    {
        _files.Write(name + ".png", MediaFixtures.Png(width, height));
        return new ResourceStore(_files.Root).LoadSprite(name)!.Texture;
    }

    [Fact]
    public void A_preloaded_picture_is_handed_over_decoded_once_and_a_damaged_one_is_left_to_the_atlas()
    {
        var prefetch = new PicturePrefetch();
        var back = Picture("Back", 6, 4);
        var broken = Picture("Broken");
        File.WriteAllText(broken.FilePath, "not a picture");

        using var batch = prefetch.Preload([back, broken]);

        using var decoded = prefetch.Take(back);
        Assert.Equal((6, 4), (decoded!.Width, decoded.Height));
        Assert.Null(prefetch.Take(back)); // handed over once: the atlas keeps it from now on
        Assert.Null(prefetch.Take(broken));
    }

    [Fact]
    public void A_picture_the_screen_up_and_the_one_ahead_both_show_is_decoded_once()
    {
        var prefetch = new PicturePrefetch();
        var (shared, own) = (Picture("Shared"), Picture("Own"));

        using var ahead = prefetch.Preload([shared]);
        prefetch.Preload([shared, own]).Dispose();
        using var again = prefetch.Preload([shared]);

        Assert.Equal(2, prefetch.DecodesStarted);
        using var decoded = prefetch.Take(shared);
        Assert.NotNull(decoded);
    }

    [Fact]
    public void What_the_first_frame_after_its_screen_came_up_did_not_draw_is_dropped_unless_another_screen_waits_for_it()
    {
        var prefetch = new PicturePrefetch();
        var (drawn, undrawn, shared, later) = (Picture("Drawn"), Picture("Undrawn"), Picture("Shared"), Picture("Later"));
        var title = prefetch.Preload([drawn, undrawn, shared]);
        using var next = prefetch.Preload([shared, later]);

        prefetch.ForgetUndrawn(); // a frame while both screens are still ahead: nothing goes
        title.Dispose();
        Assert.NotNull(prefetch.Take(drawn));
        prefetch.ForgetUndrawn();

        Assert.Null(prefetch.Take(undrawn));
        Assert.NotNull(prefetch.Take(shared));
        Assert.NotNull(prefetch.Take(later));
    }

    [Fact]
    public void A_large_picture_for_a_screen_ahead_is_decoded_ahead_only_before_the_first_frame()
    {
        var prefetch = new PicturePrefetch();
        var (early, later) = (Picture("Early", 8, 600), Picture("Later", 8, 600)); // taller than a page takes
        Assert.False(TextureAtlas.FitsPage(early.Width, early.Height));

        using (prefetch.Preload([early]))
        using (var decoded = prefetch.Take(early)) Assert.NotNull(decoded); // no frames yet to read it in by rows
        prefetch.ForgetUndrawn(); // a frame was drawn
        using var ahead = prefetch.Preload([later]);

        Assert.Null(prefetch.Take(later)); // read into its texture a few rows a frame instead
        Assert.Same(later, prefetch.NextLarge());
    }

    [Fact]
    public void A_picture_already_in_the_atlas_is_not_decoded_again()
    {
        var prefetch = new PicturePrefetch();
        var packed = Picture("Packed");
        packed.HostHandle = new object();

        using var batch = prefetch.Preload([packed]);

        Assert.Null(prefetch.Take(packed));
    }

    [Fact]
    public void Pictures_the_screen_that_is_up_shows_soon_are_decoded_ahead_large_ones_too_and_let_go_without_a_screen_coming_up()
    {
        var prefetch = new PicturePrefetch();
        prefetch.ForgetUndrawn(); // a frame was drawn
        var (small, large, left) = (Picture("Small"), Picture("Large", 8, 600), Picture("Left"));

        var soon = prefetch.PreloadSoon([small, large, left]);

        Assert.Null(prefetch.NextLarge()); // decoded whole, not read in by rows
        using (var decoded = prefetch.Take(large)) Assert.Equal((8, 600), (decoded!.Width, decoded.Height));
        using (var decoded = prefetch.Take(small)) Assert.NotNull(decoded);
        small.HostHandle = new object(); // put in by the atlas
        Assert.True(SpinWait.SpinUntil(() => prefetch.NextReady() == left, TimeSpan.FromSeconds(10)), "the third picture is not offered once decoded");
        Assert.True(prefetch.IsWanted(small)); // kept over a scene change while the screen may show it
        soon.Dispose();
        Assert.False(prefetch.IsWanted(small));
        Assert.Null(prefetch.Take(left)); // what it did not show is freed
        Assert.False(prefetch.ScreenCameUp);
    }

    [Fact]
    public void Right_after_a_scene_change_what_the_screen_that_is_up_asks_for_waits_until_it_has_settled()
    {
        var (held, settled) = (new PicturePrefetch(TimeSpan.FromHours(1)), new PicturePrefetch(TimeSpan.Zero));
        var (late, large) = (Picture("Late"), Picture("Large", 8, 600));
        held.SceneChanged();
        settled.SceneChanged();

        using var waiting = held.PreloadSoon([late, large]);
        using var going = settled.PreloadSoon([late]);
        held.StartHeld();

        Assert.Null(held.Take(late)); // left to the frame that shows it, if one comes first
        Assert.Null(held.NextLarge()); // not read in by rows meanwhile either
        using var decoded = settled.Take(late);
        Assert.NotNull(decoded);
    }
}
