using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The battle speed, 1x, 2x or 4x: while a battle runs, the world's time scale, so every
/// animation, tween and turn delay of the battle runs that much faster and nothing else changes.
/// Remembered in the prefs; the --speed option sets it for one run.
/// </summary>
public sealed class GameSpeed
{
    public const string PrefsKey = "GameSpeed";

    private readonly World _world;
    private bool _inBattle;

    private GameSpeed(World world)
    {
        _world = world;
        var stored = Prefs.Of(world).GetInt(PrefsKey, 1);
        if (!IsChoice(stored))
        {
            Log.Warning("游戏速度设置 " + stored + " 无效 (1, 2 or 4); 1x is used");
            stored = 1;
        }
        Speed = LaunchOptions.Current.Speed ?? stored;
    }

    public static IReadOnlyList<int> Choices { get; } = [1, 2, 4];

    public int Speed { get; private set; }

    /// <summary>Raised after every change, with the new speed.</summary>
    public event Action<int>? Changed;

    public static bool IsChoice(int speed) => speed is 1 or 2 or 4;

    public static GameSpeed Of(World world)
    {
        var speed = world.GetService<GameSpeed>();
        if (speed is null)
        {
            speed = new GameSpeed(world);
            world.SetService(speed);
        }
        return speed;
    }

    /// <summary>Sets and remembers the speed; a battle under way changes pace at once.</summary>
    public void Set(int speed)
    {
        if (!IsChoice(speed))
        {
            Log.Warning("游戏速度 " + speed + " 无效 (1, 2 or 4); unchanged");
            return;
        }
        Speed = speed;
        Prefs.Of(_world).SetInt(PrefsKey, speed);
        if (_inBattle) _world.Time.TimeScale = speed;
        Changed?.Invoke(speed);
    }

    /// <summary>1x, 2x, 4x, then 1x again.</summary>
    public void Cycle() => Set(Choices[(IndexOf(Speed) + 1) % Choices.Count]);

    public void EnterBattle()
    {
        _inBattle = true;
        _world.Time.TimeScale = Speed;
    }

    public void LeaveBattle()
    {
        _inBattle = false;
        _world.Time.TimeScale = 1;
    }

    private static int IndexOf(int speed)
    {
        for (var i = 0; i < Choices.Count; i++)
            if (Choices[i] == speed) return i;
        return 0;
    }
}
