/*
 * Draws with bare MonoGame, to give a lower bound to compare the engine's frame times with. Update
 * stamps the start of a frame; Draw clears the screen, draws the quads, the bench load or nothing,
 * and passes the time since the stamp to the frame statistics. Once those have enough frames, Draw
 * stores the report in Result and exits.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FiveSpirits.Bench;

/// <summary>
/// Plain MonoGame at 540 x 960, vsync off. "empty" clears and presents; "floor" draws the same
/// load as the host (sprites, images, ten quads per text) from one texture in one batch.
/// </summary>
internal sealed class FloorGame : Microsoft.Xna.Framework.Game
{
    private readonly bool _draw;
    private readonly FrameStats _stats = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private SpriteBatch? _batch;
    private Texture2D? _texture;
    private long _updateTicks;

    private readonly int _quads;

    /// <param name="quads">With a count: the floor of a battle frame, that many sprite- and glyph-sized quads instead of the bench load.</param>
    public FloorGame(bool draw, int quads = 0)
    {
        _draw = draw;
        _quads = quads;
        // The manager registers itself with the game, so no reference has to be kept here.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        // Gives one update per draw; with a fixed step the loop would hold back frames or run
        // several updates before one draw.
        IsFixedTimeStep = false;
        Window.Title = "Five Spirits bench";
    }

    /// <summary>
    /// Null until enough frames have been measured.
    /// </summary>
    public string? Result { get; private set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, 256, 256);
        var pixels = new Color[256 * 256];
        Array.Fill(pixels, Color.White);
        _texture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        _updateTicks = Stopwatch.GetTimestamp();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        // A quad count wins over the draw flag, and the variant's name in the report is chosen in
        // the same order.
        if (_quads > 0) DrawQuads();
        else if (_draw) DrawLoad();
        // Read before base.Draw, and the present follows Draw, so the figure covers the work of
        // issuing the frame and not its presentation.
        var work = Stopwatch.GetElapsedTime(_updateTicks);
        base.Draw(gameTime);
        if (_stats.Add(work))
        {
            Result = _stats.Report(_quads > 0 ? "battlefloor" : _draw ? "floor" : "empty");
            Exit();
        }
    }

    /// <summary>Half sprite-sized (64 px), half glyph-sized (36 px) quads over the whole picture, one batch.</summary>
    private void DrawQuads()
    {
        var batch = _batch!;
        var t = _clock.Elapsed.TotalSeconds;
        // Scales the 900 x 1600 virtual picture down to the 540 x 960 window.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, Matrix.CreateScale(0.6f));
        for (var i = 0; i < _quads; i++)
        {
            var size = i % 2 == 0 ? 64 : 36;
            // The multipliers scatter the quads the same way in each run: for i = 17, x is 901 %
            // 860 = 41 plus a sway of up to 5, and y is 1649 % 1560 = 89.
            var x = (int)(i * 53 % 860 + 5 * Math.Sin(t + i));
            var y = i * 97 % 1560;
            batch.Draw(_texture, new Rectangle(x, y, size, size), new Rectangle(i % 4 * 64, 0, size, size), Color.White);
        }
        batch.End();
    }

    private void DrawLoad()
    {
        var batch = _batch!;
        var t = _clock.Elapsed.TotalSeconds;
        var scale = Matrix.CreateScale(0.6f);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, null, null, scale);
        for (var i = 0; i < BenchLoad.Sprites; i++)
        {
            var (x, y) = BenchLoad.SpritePosition(i, t);
            // The load's y points up and the batch's points down, hence the flip against 1600; the
            // 32 goes from the sprite's centre to its corner.
            batch.Draw(_texture, new Rectangle((int)x - 32, 1600 - (int)y - 32, 64, 64), new Rectangle(0, 0, 64, 64), Color.White);
        }
        for (var i = 0; i < BenchLoad.Images; i++)
            batch.Draw(_texture, new Rectangle(120 + i % 4 * 220, 1540 - i / 4 * 60, 200, 40), new Rectangle(100, 100, 2, 2), Color.SteelBlue);
        for (var i = 0; i < BenchLoad.Texts; i++)
        for (var k = 0; k < BenchLoad.CharactersPerText; k++)
            batch.Draw(_texture, new Vector2(40 + i % 2 * 450 + k * 38, 1200 - i / 2 * 40), new Rectangle(128 + k * 12, 0, 36, 36), Color.White);
        batch.End();
    }
}
