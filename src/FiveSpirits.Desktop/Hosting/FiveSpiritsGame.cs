using System.Diagnostics;
using FiveSpirits.Engine;
using XGame = Microsoft.Xna.Framework.Game;
using XGameTime = Microsoft.Xna.Framework.GameTime;
using GraphicsDeviceManager = Microsoft.Xna.Framework.GraphicsDeviceManager;

namespace FiveSpirits.Desktop;

/// <summary>
/// The window. Each frame: read input into the Engine, step the world, draw it. Quits when
/// the window closes, the game asks to, or the --quit-after time is up (screenshot first).
/// </summary>
internal sealed class FiveSpiritsGame : XGame
{
    public const string Title = "Five Spirits";
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    private readonly World _world;
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputMapper _input = new();
    private readonly Stopwatch _sinceStart;
    private FrameRenderer? _renderer;
    private bool _quitting;

    public FiveSpiritsGame(World world, DesktopOptions options, Stopwatch sinceStart)
    {
        _world = world;
        _options = options;
        _sinceStart = sinceStart;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = StartWidth,
            PreferredBackBufferHeight = StartHeight,
            SynchronizeWithVerticalRetrace = !options.NoVsync,
        };
        IsFixedTimeStep = false; // the Engine keeps its own clock
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>Called after each drawn frame (the benchmark hooks its timing here).</summary>
    public Action<FiveSpiritsGame>? AfterDraw { get; set; }

    public FrameRenderer Renderer => _renderer!;

    public World World => _world;

    protected override void LoadContent()
    {
        _renderer = new FrameRenderer(GraphicsDevice, Path.Combine(AppContext.BaseDirectory, "Fonts", FontFile));
    }

    public const string FontFile = "NotoSansSC-Subset.otf";

    protected override void Update(XGameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        var letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, _world.Screen.Width, _world.Screen.Height);
        _input.Apply(_world.Input, letterbox, IsActive);
        _world.Step();
        var timeUp = _options.QuitAfter is { } s && _sinceStart.Elapsed.TotalSeconds >= s;
        if (timeUp || _world.Screen.QuitRequested) _quitting = true;
        base.Update(gameTime);
    }

    protected override void Draw(XGameTime gameTime)
    {
        _renderer!.Draw(_world);
        base.Draw(gameTime);
        AfterDraw?.Invoke(this);
        if (!_quitting) return;
        if (_options.ScreenshotPath is { } path) Screenshot.Save(GraphicsDevice, path);
        Exit();
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        base.UnloadContent();
    }
}
