using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// On the battle root: the battle runs at the chosen speed while it lives, and the F key steps
/// through 1x, 2x and 4x. Leaving the battle puts time back to normal for the menus.
/// </summary>
public sealed class BattleSpeedKey : Component
{
    public const Key SpeedKey = Key.F;

    private GameSpeed _speed = null!;

    protected override void Awake()
    {
        _speed = GameSpeed.Of(World);
        _speed.EnterBattle();
    }

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(SpeedKey)) return;
        _speed.Cycle();
        PlayerTips.Show("游戏速度 ×" + _speed.Speed);
    }

    protected override void OnDestroy() => _speed.LeaveBattle();
}
