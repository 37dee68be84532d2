/*
 * Tests sprite animation by moving a manual clock and stepping the world, so which frame shows
 * depends on exact times and not on the speed of the machine. Clip makes clips whose sprite names
 * carry the frame number, Animated makes a node with a renderer and an animator, and Run records
 * the sprite name after each step. The last two tests load clips from files written to a temporary
 * resource folder instead.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class AnimatorTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;

    public AnimatorTests() => _world = new World(_clock);

    /// <summary>
    /// Frames are 8 px squares side by side, named after the clip and their index, such as
    /// "idle_0". The clip lasts frames / frameRate seconds.
    /// </summary>
    private static SpriteAnimationClip Clip(string name, int frames, float frameRate, bool loop)
    {
        var texture = new Texture(name + ".png", frames * 8, 8);
        var sprites = Enumerable.Range(0, frames)
            .Select(i => new Sprite(name + "_" + i, texture, new IntRect(i * 8, 0, 8, 8)))
            .ToList();
        return new SpriteAnimationClip(name, sprites, frameRate, loop);
    }

    private (SpriteAnimator Animator, SpriteRenderer Renderer) Animated()
    {
        var node = _world.CreateNode("unit");
        var renderer = node.AddComponent<SpriteRenderer>();
        return (node.AddComponent<SpriteAnimator>(), renderer);
    }

    /// <summary>
    /// Time moves before the step, so the first entry is the frame shown after one whole step and
    /// not the frame showing at the call.
    /// </summary>
    private List<string?> Run(SpriteRenderer renderer, int frames, double step)
    {
        var shown = new List<string?>();
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(step);
            _world.Step();
            shown.Add(renderer.Sprite?.Name);
        }
        return shown;
    }

    [Fact]
    public void A_loop_clip_wraps_and_the_default_state_starts_by_itself()
    {
        var (animator, renderer) = Animated();
        animator.AddState("Idle", Clip("idle", 3, 10, loop: true));

        // No time has passed and Play was not called: this step alone enters the state and shows
        // its first frame.
        _world.Step();

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0.3f, animator.CurrentClipLength, 5);
        Assert.Equal("idle_0", renderer.Sprite?.Name);
        Assert.Equal(["idle_1", "idle_2", "idle_0", "idle_1"], Run(renderer, 4, 0.1));
        Assert.True(animator.IsPlaying);
        // Four steps of 0.1 s over a 0.3 s clip give 4/3: for a loop the value goes on past 1 and
        // is not wrapped.
        Assert.Equal(4 / 3f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_once_clip_stops_on_its_last_frame_and_reports_finishing_once()
    {
        var (animator, renderer) = Animated();
        animator.AddState("Idle", Clip("idle", 2, 10, loop: true));
        animator.AddState("Hit", Clip("hit", 3, 20, loop: false));
        var finished = new List<string>();
        animator.OnFinished += finished.Add;
        _world.Step();

        // Play takes effect at once: the asserts below see the new clip and its first frame before
        // the world steps again.
        animator.Play("Hit");

        Assert.Equal(0.15f, animator.CurrentClipLength, 5);
        Assert.Equal("hit_0", renderer.Sprite?.Name);
        // Frames last 0.05 s, so the third step reaches the end at 0.15 s. The fourth runs past it
        // and must neither change the picture nor raise OnFinished again.
        Assert.Equal(["hit_1", "hit_2", "hit_2", "hit_2"], Run(renderer, 4, 0.05));
        Assert.False(animator.IsPlaying);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(["Hit"], finished);
    }

    [Fact]
    public void Speed_scales_how_fast_frames_advance()
    {
        var (animator, renderer) = Animated();
        animator.AddState("Idle", Clip("idle", 4, 10, loop: true));
        animator.Speed = 0.5f;
        _world.Step();

        // At half speed a step of 0.1 s moves the clip by 0.05 s, so its time reads 0.05, 0.1,
        // 0.15, 0.2, which is frame 0, 1, 1, 2.
        Assert.Equal(["idle_0", "idle_1", "idle_1", "idle_2"], Run(renderer, 4, 0.1));
        Assert.Equal(0.4f, animator.CurrentClipLength, 5); // length is at speed 1
    }

    [Fact]
    public void Overriding_a_clip_by_name_swaps_it_in_every_state_that_uses_it()
    {
        var (animator, renderer) = Animated();
        var placeholder = Clip("21001", 2, 10, loop: true);
        var other = Clip("other", 2, 10, loop: true);
        animator.AddState("Idle", placeholder);
        animator.AddState("Walk", placeholder);
        animator.AddState("Other", other);
        var own = Clip("Slime1", 5, 10, loop: true);

        // The key is the name of the clip, not of a state, so Idle and Walk change together while
        // Other keeps its clip.
        animator.OverrideClip("21001", own);
        _world.Step();

        Assert.Same(own, animator.CurrentClip);
        Assert.Equal(0.5f, animator.CurrentClipLength, 5);
        Assert.Equal("Slime1_0", renderer.Sprite?.Name);
        animator.Play("Walk");
        Assert.Same(own, animator.CurrentClip);
        animator.Play("Other");
        Assert.Same(other, animator.CurrentClip);
        // The clip shared by two states is listed once, and the replaced placeholder is not
        // listed.
        Assert.Equal([own, other], animator.Clips);

        // Null takes the override away, and the next Play of a state using that name gets the
        // placeholder back.
        animator.OverrideClip("21001", null);
        animator.Play("Idle");
        Assert.Same(placeholder, animator.CurrentClip);
    }

    [Fact]
    public void An_animator_drives_an_image_when_the_node_has_no_sprite_renderer()
    {
        var node = _world.CreateNode("ui");
        var image = node.AddComponent<Image>();
        var animator = node.AddComponent<SpriteAnimator>();
        animator.AddState("Blink", Clip("blink", 2, 10, loop: true));
        _world.Step();
        // One frame lasts 0.1 s at rate 10, so this brings up the second frame.
        _clock.Advance(0.1);
        _world.Step();

        Assert.Equal("blink_1", image.Sprite?.Name);
    }

    [Fact]
    public void A_clip_loads_from_png_and_json_with_its_rate_and_loop_flag()
    {
        using var files = new MediaFixtures();
        files.Write("Animation/Animation/Unit/Units/Slime1.png", MediaFixtures.Png(96, 32));
        files.WriteText("Animation/Animation/Unit/Units/Slime1.json", MediaFixtures.SheetJson(3, 32, frameRate: 12, loop: false));
        var store = new ResourceStore(files.Root);

        var clip = store.LoadAnimationClip("Animation/Animation/Unit/Units/Slime1")!;

        Assert.Equal("Slime1", clip.Name);
        Assert.Equal(12f, clip.FrameRate);
        Assert.False(clip.Loop);
        // Three frames at 12 a second last 0.25 s. The third frame starts at 2 * 32 = 64 px.
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.Equal(["0", "1", "2"], clip.Frames.Select(f => f.Name));
        Assert.Equal(new IntRect(64, 0, 32, 32), clip.Frames[2].Rect);
    }

    [Fact]
    public void A_clip_file_without_a_frame_rate_is_an_error_naming_the_key()
    {
        using var files = new MediaFixtures();
        files.Write("Clip.png", MediaFixtures.Png(64, 32));
        // No frameRate is passed here, so the sheet lacks that field. Loading must then give null
        // and a single error rather than assume a rate.
        files.WriteText("Clip.json", MediaFixtures.SheetJson(2, 32));
        using var log = new LogCapture();

        Assert.Null(new ResourceStore(files.Root).LoadAnimationClip("Clip"));

        Assert.Contains("\"frameRate\"", Assert.Single(log.At(LogLevel.Error)));
    }
}
