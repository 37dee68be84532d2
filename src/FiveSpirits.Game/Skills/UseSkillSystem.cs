using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The battle's skill use: a press on a card, the long press that shows the information panel,
/// the checks, targeting for directed skills, and the cast itself (the other parts of this class).
/// </summary>
public sealed partial class UseSkillSystem
{
    /// <summary>The scheduler id of the pending information panel.</summary>
    public const int IntroduceTaskId = 2;

    private readonly SkillManager skillManager;
    private readonly Node? _screen;

    public UseSkillSystem(SkillManager skillManager, Node? screen)
    {
        this.skillManager = skillManager;
        playerManager = GameManager.Instance?.playerManager ?? new PlayerManager();
        _screen = screen;
        if (screen is null) return;
        SkillMaskPanel = screen.Find("SkillMaskPanel");
        SkillIntroducePanel = screen.Find("SkillIntroducePanel")?.GetComponent<SkillIntroducePanel>();
        // The button is hidden until a skill is aimed, so the look-up includes hidden objects.
        Btn_CancelUse = screen.Descendants().FirstOrDefault(n => n.Name == "Btn_CancelUse")?.GetComponent<Button>();
        Btn_CancelUse?.OnClick.AddListener(CloseSkillStatus);
        SkillMaskPanel?.SetActive(false);
        Btn_CancelUse?.Node.SetActive(false);
    }

    public PlayerManager playerManager { get; }

    public Vector3 SkillEffectPos { get; private set; }

    public SkillInfo? CurrentSelectSkillInfo { get; set; }

    /// <summary>Seconds a press must last before the information panel is shown.</summary>
    public float Timer { get; } = 0.5f;

    public bool IsMouseDown { get; private set; }

    public CardSlot? CurrentCardSlot { get; private set; }

    public bool IsUseSkillStatus { get; private set; }

    public Node? SkillMaskPanel { get; }

    public SkillIntroducePanel? SkillIntroducePanel { get; }

    public Button? Btn_CancelUse { get; }

    private static TaskManager? Tasks => GameManager.Instance?.TaskManager;

    /// <summary>The player may start something now: their turn, and no swap or cast running.</summary>
    public static bool PlayerMayAct(EliminateManager? board) =>
        board is not null && board.GameController.turnStage == TurnStageType.PlayerCanHandle && !board.ClickElementSystem.IsSwapping;

    public void ClickCard(CardSlot cardSlot)
    {
        var board = EliminateManager.Current;
        if (!PlayerMayAct(board)) return;
        board!.ClickElementSystem.CancelSelectElement();
        // Another card pressed while aiming: the aim is dropped, so a card that is not ready can
        // never be cast by the next press on the board.
        CloseSkillStatus();
        CurrentSelectSkillInfo = cardSlot.SkillInfo;
        CurrentCardSlot = cardSlot;
        if (cardSlot.IsPulsing && cardSlot.SkillInfo is { } ready) BattlePictures.Current?.AskEffect(SkillEffectName(ready.SkillID)); // may be cast next
        Tasks?.DeleteTimeTaskByID(IntroduceTaskId);
        Tasks?.AddTimeTask(ShowSkillIntroduce, Timer, IntroduceTaskId);
        IsMouseDown = true;
    }

    public void ShowSkillIntroduce()
    {
        if (CurrentCardSlot?.ElementInfo is { } element) SkillIntroducePanel?.Show(element);
    }

    public void MouseExitSlot()
    {
        if (IsMouseDown || IsUseSkillStatus) return;
        CurrentSelectSkillInfo = null;
        Tasks?.DeleteTimeTaskByID(IntroduceTaskId);
        SkillIntroducePanel?.HidePanel();
    }

    /// <summary>A press that began on a card ended at <paramref name="screenPoint"/>: released over a card of the same skill, it casts.</summary>
    public void MouseUp(Vector2 screenPoint)
    {
        var pressed = IsMouseDown;
        IsMouseDown = false;
        Tasks?.DeleteTimeTaskByID(IntroduceTaskId);
        SkillIntroducePanel?.HidePanel();
        // A press the card refused (not the player's turn) must not cast a selection left from earlier.
        if (!pressed || _screen is null) return;
        foreach (var hit in EventSystem.Current.RaycastAll(screenPoint))
        {
            var card = hit.Node.Parent?.Parent?.GetComponent<CardSlot>();
            if (card?.ElementInfo is not { } element || CurrentSelectSkillInfo is not { } skill) continue;
            if (element.CurrentSkillID != skill.SkillID) continue;
            SelectSkill();
            return;
        }
    }

    public void SelectSkill()
    {
        if (CurrentSelectSkillInfo is not { } skill) return;
        if (CurrentCardSlot?.ElementInfo is { } element && element.CurrentLevel < element.SkillLevel)
        {
            Log.Message("未解锁!");
            return;
        }
        if (skill.CurrentMP < skill.CostMP)
        {
            Log.Message("mpbugou");
            return;
        }
        if (skill.Timer > 0)
        {
            Log.Message("jineng zai cd");
            return;
        }
        var board = EliminateManager.Current;
        if (!PlayerMayAct(board)) return;
        if (GameController.CurrentMapId == 108 && playerManager.TurnCount == 2) board!.Hooks.CloseGuide();
        if (skill.IsDirectivity) SelectDirectivitySkill();
        else UseSkill(0, 0);
    }

    public void SelectDirectivitySkill()
    {
        IsUseSkillStatus = true;
        SkillMaskPanel?.SetActive(true);
        Btn_CancelUse?.Node.SetActive(true);
    }

    public void CloseSkillStatus()
    {
        if (!IsUseSkillStatus) return;
        IsUseSkillStatus = false;
        CurrentSelectSkillInfo = null;
        Btn_CancelUse?.Node.SetActive(false);
        SkillMaskPanel?.SetActive(false);
    }
}
