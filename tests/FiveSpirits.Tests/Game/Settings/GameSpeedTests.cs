/*
 * Drives the F key in a test battle and checks how the game speed moves between 1x, 2x and 4x,
 * what the player is told, and where the choice is kept. Most cases build a battle, send presses
 * through Press and read the world's time scale, which differs from the chosen speed once the
 * battle is left. The last case needs no battle: it builds a bare world around stored prefs and
 * launch options and asks GameSpeed for its starting value.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Settings;

public class GameSpeedTests
{
    /// <summary>
    /// One step runs with the key down and one with it up, so two calls in a row count as two
    /// presses and not one held key.
    /// </summary>
    private static void Press(BoardFixture f, Key key)
    {
        f.World.Input.SetKey(key, true);
        f.Step();
        f.World.Input.SetKey(key, false);
        f.Step();
    }

    [Fact]
    public void F_in_battle_steps_through_1x_2x_4x_says_so_and_remembers_the_choice()
    {
        using var f = BoardFixture.ForStage(5, 3);
        var tips = new List<string>();
        // A named local function lets the finally block remove the same handler. The event is
        // static, so a handler left on it would also hear tips from later tests.
        void Record(string t) => tips.Add(t);
        PlayerTips.Shown += Record;
        try
        {
            var seen = new List<float>();
            for (var i = 0; i < 3; i++)
            {
                Press(f, Key.F);
                seen.Add(f.World.Time.TimeScale);
            }

            Assert.Equal([2f, 4f, 1f], seen);
            Assert.Equal(["游戏速度 ×2", "游戏速度 ×4", "游戏速度 ×1"], tips);
            // The fourth press goes from 1x on to 2x, so the prefs must hold 2.
            Press(f, Key.F);
            Assert.Equal(2, Prefs.Of(f.World).GetInt(GameSpeed.PrefsKey));
        }
        finally
        {
            PlayerTips.Shown -= Record;
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void At_4x_the_three_second_opening_is_over_in_under_a_second_of_clock(int presses, bool playerTurnYet)
    {
        using var f = BoardFixture.ForStage(5, 3);
        for (var i = 0; i < presses; i++) Press(f, Key.F);

        // After two presses the scale is 4, so 0.8 s of clock is about 3.2 s of game time, past
        // the three-second opening. With no press it is 0.8 s.
        f.Advance(0.8);

        Assert.Equal(playerTurnYet, f.Controller.turnStage == TurnStageType.PlayerCanHandle);
    }

    [Fact]
    public void Leaving_the_battle_puts_time_back_to_normal_for_the_menus()
    {
        using var f = BoardFixture.ForStage(5, 3);
        Press(f, Key.F);
        Press(f, Key.F);
        Assert.Equal(4f, f.World.Time.TimeScale);

        SceneManager.Of(f.World).LoadScene(MainMenuScene.Index);
        for (var i = 0; i < 10; i++) f.Step();

        Assert.Equal(1f, f.World.Time.TimeScale);
        // The chosen speed outlives the battle; the time scale alone goes back to 1.
        Assert.Equal(4, GameSpeed.Of(f.World).Speed);
    }

    /// <summary>
    /// A launch option of 2 wins over a stored 4. A stored 3 is not one of the speeds, so it falls
    /// back to 1 with a warning.
    /// </summary>
    [Theory]
    [InlineData(4, null, 4, false)]
    [InlineData(4, 2, 2, false)]
    [InlineData(3, null, 1, true)]
    public void The_speed_comes_from_the_prefs_unless_the_run_was_given_one(int stored, int? option, int expected, bool warned)
    {
        var folder = Directory.CreateTempSubdirectory("fivespirits-speed-");
        try
        {
            using var log = new LogCapture();
            LaunchOptions.Current = new LaunchOptions { Speed = option };
            var world = new World(new ManualClock());
            var prefs = new Prefs(Path.Combine(folder.FullName, Prefs.FileName));
            prefs.SetInt(GameSpeed.PrefsKey, stored);
            // The prefs must be in place before GameSpeed is first asked for, as its speed is read
            // from them.
            world.SetService(prefs);

            Assert.Equal(expected, GameSpeed.Of(world).Speed);
            Assert.Equal(warned, log.At(LogLevel.Warning).Any(l => l.Contains("游戏速度")));
        }
        finally
        {
            // LaunchOptions.Current is static, so it is reset here even when an assertion fails.
            LaunchOptions.Current = new LaunchOptions();
            folder.Delete(recursive: true);
        }
    }
}
