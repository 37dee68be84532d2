namespace FiveSpirits.Game;

/// <summary>
/// What the board asks of the cards, skills, blessings and screens. Each of those sides plugs
/// itself in when it joins the battle; until then the board runs on the defaults.
/// </summary>
public sealed class BattleHooks
{
    /// <summary>The effect dispatcher: one effect entry on one unit (or none: the dispatcher picks).</summary>
    public Action<SkillEffectAttr, Unit?> SkillTakeEffectToUnit { get; set; } =
        UseSkillSystem.SkillTakeEffectToUnit;

    public Action<int, int> CardGetMP { get; set; } = (_, _) => { };

    /// <summary>Every card of the battle gains MP (negative loses), capped at its skill's cost.</summary>
    public Action<int> AllCardGetMP { get; set; } = _ => { };

    public Action<BlessingTiming> ChoseRightBless { get; set; } = _ => { };

    public Func<bool> IsUseSkillStatus { get; set; } = () => false;

    public Action<Element> UseSkill { get; set; } = _ => { };

    /// <summary>Whether a UI control lies under a virtual-screen point (the pointer of an event).</summary>
    public Func<System.Numerics.Vector2, bool> IsPointerOverUi { get; set; } = p => FiveSpirits.Engine.EventSystem.Current.IsPointerOverUI(p);

    public Action UpdatePanel { get; set; } = () => { };

    public Action<bool> ShowExtraTurn { get; set; } = _ => { };

    /// <summary>Plays a sound once, by its resource path; a headless run has no sound to play.</summary>
    public Action<string> PlaySoundByDic { get; set; } = path =>
    {
        if (!LaunchOptions.Current.Headless) BoardSounds.Play(path);
    };

    /// <summary>A one-shot effect on the board; a headless run, which nobody watches, skips drawing it.</summary>
    public Action<string, System.Numerics.Vector3, float> PlaySkillEffect { get; set; } = (name, pos, scale) =>
    {
        if (!LaunchOptions.Current.Headless) GameManager.Instance?.animationManager.PlaySkillEffect(name, pos, scale);
    };

    /// <summary>Switches the background music to the track at a resource path.</summary>
    public Action<string> PlayBackgroundMusic { get; set; } = _ => { };

    public Action StopBackgroundMusic { get; set; } = () => { };

    /// <summary>The special wave's banner.</summary>
    public Action ShowUnitAttackTip { get; set; } = () => { };

    public Action CloseGuide { get; set; } = () => GameManager.Instance?.uiManger.GOGuidePanel?.CloseGuide();

    /// <summary>Every player turn start, before the blessings: the skills' cool-downs run down.</summary>
    public Action CountDownCoolTime { get; set; } = () => { };

    /// <summary>A short message that follows the pointer for the given seconds.</summary>
    public Action<string, float> ShowFollowTip { get; set; } = (text, _) => FiveSpirits.Engine.Log.Message(text);

    /// <summary>Shows tutorial guide n (1 to 9) of the guide panel.</summary>
    public Action<int> ShowGuide { get; set; } = n => GameManager.Instance?.uiManger.GOGuidePanel?.ShowGuide(n);

    /// <summary>The win panel.</summary>
    public Action GameWin { get; set; } = () => { };

    /// <summary>The defeat panel.</summary>
    public Action GameOver { get; set; } = () => { };
}
