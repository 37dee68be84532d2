using System.Diagnostics;
using FiveSpirits.Engine;
using FiveSpirits.Game;
using XGame = Microsoft.Xna.Framework.Game;
using XGameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;
using XColor = Microsoft.Xna.Framework.Color;

namespace FiveSpirits.Desktop;

/// <summary>
/// The window. Each frame: read input into the Engine, step the world, draw it. Quits when
/// the window closes, the game asks to, the system asks to, or the --quit-after time is up
/// (screenshot first).
/// </summary>
internal sealed class FiveSpiritsGame : XGame
{
    public const string Title = "Five Spirits";
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const string FontFile = "NotoSansSC-Subset.otf";

    /// <summary>Time a frame may spend putting the next screen's pictures into the atlas (a loading frame has it to spare).</summary>
    private static readonly TimeSpan PackAheadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>Time a frame may spend making the glyphs of texts not shown yet.</summary>
    private static readonly TimeSpan TextsAheadBudget = TimeSpan.FromMilliseconds(1);

    private readonly Task<(World World, PicturePrefetch Prefetch)?> _booting;
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputMapper _input;
    private readonly YoungGenerationBudget _youngGeneration = new();
    private readonly WindowPlacement _placement;
    private readonly bool _startFullScreen;
    private readonly Stopwatch _sinceStart;
    private readonly WindowStart _start;
    private readonly WindowBirthSize _birthSize;
    private World _world = null!;
    private FrameRenderer? _renderer;
    private PicturePrefetch _prefetch = null!;
    private long _updateTicks;
    private bool _quitting;
    private bool _screenshotTaken;

    /// <param name="booting">
    /// The world being built and booted, with what decodes its pictures on other cores ahead of the
    /// frames that draw them (null when the game failed to start).
    /// </param>
    /// <param name="start">Where the window was left, the font and the quit watch, being got going (see <see cref="WindowStart"/>).</param>
    public FiveSpiritsGame(Task<(World World, PicturePrefetch Prefetch)?> booting, DesktopOptions options, Stopwatch sinceStart, Task<WindowStart> start)
    {
        _booting = booting;
        _options = options;
        _sinceStart = sinceStart;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            SynchronizeWithVerticalRetrace = !options.NoVsync,
        };
        _start = start.Result;
        var remembered = WindowPlacement.Remembered(_start.Prefs, StartWidth, StartHeight);
        _placement = new WindowPlacement(_graphics, Window, remembered.Window, remembered.HasPosition);
        _startFullScreen = remembered.FullScreen;
        _placement.ApplyAtStart(_startFullScreen);
        _birthSize = new WindowBirthSize(_graphics, Window);
        IsFixedTimeStep = false; // the Engine keeps its own clock
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        // Made here, not before the window system starts: its key table is made meanwhile on a spare core.
        _input = new InputMapper();
        _input.WatchKeyTaps(Window); // from the start: a key pressed while the game still loads is not lost
    }

    /// <summary>Time of the last frame's own work: input, the Engine's step and the draw submission (not the present).</summary>
    public TimeSpan LastFrameWork { get; private set; }

    /// <summary>Called after each drawn frame (the benchmark hooks its timing here).</summary>
    public Action<FiveSpiritsGame>? AfterDraw { get; set; }

    public FrameRenderer Renderer => _renderer!;

    public World World => _world;

    /// <summary>The game's start-up threw; the window closed at once.</summary>
    public bool BootFailed { get; private set; }

    protected override void LoadContent()
    {
        _input.WatchQuickPresses();
        // A window that got its size after its GL surface was made: software GL takes a new size
        // only at a swap, so the first frame would go out drawn into the old size (half a picture, on
        // screen and in its screenshot). One black frame, as the window shows anyway, goes first.
        if (!_birthSize.Took)
        {
            GraphicsDevice.Clear(XColor.Black);
            GraphicsDevice.Present();
        }
        if (_booting.Result is { } booted)
        {
            _world = booted.World;
            _prefetch = booted.Prefetch;
            if (_world.FindSystem<SceneManager>() is { } scenes) scenes.SceneLoaded += (_, _) => _renderer?.Atlas.SceneChanged();
            _world.Screen.FullScreen = _startFullScreen;
            _placement.PlaceWindow();
        }
        else
        {
            BootFailed = true;
            Exit();
        }
    }

    protected override void Update(XGameTime gameTime)
    {
        if (BootFailed) return;
        // The boot thread stepped the world once: the first frame shows that, and the world steps on
        // from the frame after it (MonoGame updates twice before it first draws), so what the loading
        // screen starts on its next step starts after its first frame is out. Key taps wait in their
        // queue meanwhile. A quit asked for by then still comes with the first frame.
        if (_renderer is not null) Step();
        var timeUp = _options.QuitAfter is { } s && _sinceStart.Elapsed.TotalSeconds >= s;
        if (timeUp || _world.Screen.QuitRequested || _start.Signals.Requested) _quitting = true;
        base.Update(gameTime);
    }

    /// <summary>Input into the Engine, then the world's step.</summary>
    private void Step()
    {
        var started = Stopwatch.GetTimestamp();
        var pp = GraphicsDevice.PresentationParameters;
        var letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _world.Screen.Width, _world.Screen.Height);
        _input.Apply(_world.Input, letterbox, IsActive);
        if (_input.FullScreenToggled) _world.Screen.FullScreen = !_world.Screen.FullScreen;
        if (_world.Screen.FullScreen != _placement.FullScreen) _placement.Set(_world.Screen.FullScreen, Prefs.Of(_world));
        if (_start.Font.IsCompleted && _start.TakeFontDamage() is { } damage) InstallNotice.Show(_world, damage); // once, on every screen from now on
        _world.Step();
        _updateTicks = Stopwatch.GetTimestamp() - started;
    }

    protected override void Draw(XGameTime gameTime)
    {
        if (BootFailed) return;
        var started = Stopwatch.GetTimestamp();
        // A screen just made: what it shows that was not decoded ahead decodes side by side, not one by one as drawn.
        if (_prefetch.ScreenCameUp) _prefetch.PrefetchShown(_world, decodeLarge: false);
        // Made with the first frame, its atlas page with it.
        var firstFrame = _renderer is null;
        _renderer ??= new FrameRenderer(GraphicsDevice, _start.Font, _prefetch);
        // Before this frame's first draw call: the driver finished the last frame to present it, so
        // a write into the page waits for nothing (after the frame's draws it waits for them all).
        // Not in the first frame: it goes out first.
        if (!firstFrame) _renderer.Atlas.PackAhead(PackAheadBudget);
        _renderer.Draw(_world, firstFrame ? TimeSpan.Zero : TextsAheadBudget); // the first frame goes out first
        _prefetch.ForgetUndrawn();
        _youngGeneration.AfterFrame();
        // The frame's whole work on this thread but the present, the reads ahead included.
        LastFrameWork = Stopwatch.GetElapsedTime(0, Stopwatch.GetTimestamp() - started + _updateTicks);
        base.Draw(gameTime);
        AfterDraw?.Invoke(this);
        if (!_quitting) return;
        TakeScreenshot();
        Exit();
    }

    /// <summary>The player closed the window: the screenshot asked for is still taken, of the last frame.</summary>
    protected override void OnExiting(object sender, Microsoft.Xna.Framework.ExitingEventArgs args)
    {
        if (!BootFailed && _renderer is not null) TakeScreenshot();
        if (!BootFailed && _world is not null) _placement.Remember(Prefs.Of(_world));
        base.OnExiting(sender, args);
    }

    private void TakeScreenshot()
    {
        if (_screenshotTaken || _options.ScreenshotPath is not { } path) return;
        _screenshotTaken = true;
        Screenshot.Save(GraphicsDevice, path);
    }

    /// <summary>The back buffer takes the window's new size; the letterbox is worked out from it each frame.</summary>
    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _input.Dispose();
        _start.Signals.Dispose();
        base.UnloadContent();
    }
}
