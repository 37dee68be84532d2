namespace FiveSpirits.Game;

/// <summary>
/// What the board asks of the cards, units, skills, blessings and screens. Each of those sides
/// plugs itself in when it joins the battle; until then the board runs on the defaults, in which
/// no unit stands on the board and the units' turn hands straight back to the player.
/// </summary>
public sealed class BattleHooks
{
    /// <summary>Cells each unit covers, in unit-list order: (unit, cells).</summary>
    public Func<IEnumerable<(object Unit, IReadOnlyList<(int X, int Y)> Cells)>> UnitCells { get; set; } = () => [];

    /// <summary>The first unit with an all-guard status, or null.</summary>
    public Func<object?> GuardUnit { get; set; } = () => null;

    /// <summary>The effect dispatcher: one effect entry on one unit.</summary>
    public Action<SkillEffectAttr, object> SkillTakeEffectToUnit { get; set; } = (_, _) => { };

    public Action UnitTakeDamage { get; set; } = () => { };

    public Func<bool> CheckAllUnitNoDamageRecord { get; set; } = () => true;

    /// <summary>The units' turn; null runs the stand-in that gives the turn straight back.</summary>
    public Action? UnitTurnStart { get; set; }

    public Action<int, int> CardGetMP { get; set; } = (_, _) => { };

    public Action<BlessingTiming> ChoseRightBless { get; set; } = _ => { };

    public Func<bool> IsUseSkillStatus { get; set; } = () => false;

    public Action<Element> UseSkill { get; set; } = _ => { };

    /// <summary>Whether a UI control lies under a virtual-screen point (the pointer of an event).</summary>
    public Func<System.Numerics.Vector2, bool> IsPointerOverUi { get; set; } = p => FiveSpirits.Engine.EventSystem.Current.IsPointerOverUI(p);

    public Action UpdatePanel { get; set; } = () => { };

    public Action<bool> ShowExtraTurn { get; set; } = _ => { };

    /// <summary>Plays a sound once, by its resource path.</summary>
    public Action<string> PlaySoundByDic { get; set; } = BoardSounds.Play;

    public Action<string, System.Numerics.Vector3, float> PlaySkillEffect { get; set; } =
        (name, pos, scale) => GameManager.Instance?.animationManager.PlaySkillEffect(name, pos, scale);

    public Action CloseGuide { get; set; } = () => { };

    /// <summary>Every player turn start, before the blessings: the skills' cool-downs run down.</summary>
    public Action CountDownCoolTime { get; set; } = () => { };

    /// <summary>A short message that follows the pointer for the given seconds.</summary>
    public Action<string, float> ShowFollowTip { get; set; } = (text, _) => FiveSpirits.Engine.Log.Message(text);

    /// <summary>Shows tutorial guide n (1 to 9) of the guide panel.</summary>
    public Action<int> ShowGuide { get; set; } = _ => { };

    /// <summary>Wave index, number of waves, units left, unit creation pending: the win test's inputs.</summary>
    public Func<(int WaveIndex, int WaveCount, int UnitCount, bool IsCreateUnit)> WinState { get; set; } = () => (0, int.MaxValue, 0, false);

    public Action GameWin { get; set; } = () => { };

    /// <summary>The player's HP has fallen below 1.</summary>
    public Func<bool> IsPlayerDead { get; set; } = () => false;

    /// <summary>The wave system's turn (first wave at the opening); null starts the player's turn at once.</summary>
    public Action? StageTurn { get; set; }
}
