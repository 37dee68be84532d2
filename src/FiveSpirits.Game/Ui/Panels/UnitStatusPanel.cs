using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A unit's details, opened by a click on the unit: name, HP, pace, attack, skill and one icon per
/// status. The box opens on the side away from the unit; a press outside the box closes it.
/// </summary>
public sealed class UnitStatusPanel : BasePanel, IPointerDownHandler
{
    public Node? UnitStatus;
    public Text? UnitName;
    public Text? UnitHP;
    public Text? UnitMoveSpeed;
    public Text? UnitActTimer;
    public Text? UnitAttackPoint;
    public Text? UnitSkillIntroduce;
    public Node? BuffIconContent;
    public Vector3 InitPos;

    public Unit? CurrentUnit => GameManager.Instance?.unitManager.CurrentUnit;

    public override void InitPanel()
    {
        base.InitPanel();
        UnitStatus = UITool.FindChild(Node, "UnitStatus");
        UnitName = UITool.FindChild<Text>(Node, "UnitName");
        UnitHP = UITool.FindChild<Text>(Node, "UnitHP");
        UnitMoveSpeed = UITool.FindChild<Text>(Node, "UnitMoveSpeed");
        UnitActTimer = UITool.FindChild<Text>(Node, "UnitActTimer");
        UnitAttackPoint = UITool.FindChild<Text>(Node, "UnitAttackPoint");
        UnitSkillIntroduce = UITool.FindChild<Text>(Node, "UnitSkillIntroduce");
        BuffIconContent = UITool.FindChild(Node, "Content");
        InitPos = UnitStatus?.LocalPosition ?? Vector3.Zero;
        HidePanel();
    }

    public override void ShowPanel()
    {
        var root = GameManager.Instance;
        // The first guide of layout 104 points at a unit: opening its details ends that guide.
        if (GameController.CurrentMapId == 104 && root?.playerManager.TurnCount == 1) root.uiManger.GOGuidePanel?.CloseGuide();
        if (UnitStatus is not null && CurrentUnit is { } unit)
            UnitStatus.LocalPosition = ScreenColumn(unit) > 3 ? InitPos : new Vector3(-InitPos.X, InitPos.Y, InitPos.Z);
        base.ShowPanel();
    }

    /// <summary>
    /// The unit's column counted across the frame's eight: a narrower board sits in the middle of it,
    /// so its column 2 of 4 is on the right half, and the box must open on the left to leave it in sight.
    /// </summary>
    private static float ScreenColumn(Unit unit) => unit.Pos.X + (8 - (GameController.Instance?.XSize ?? 8)) / 2;

    public override void UpdatePanel()
    {
        if (CurrentUnit is not { } unit) return;
        var info = unit.UnitInfo;
        if (UnitStatus?.Find("Img_Portrait")?.GetComponent<Image>() is { } portrait) portrait.Sprite = unit.Renderer?.Sprite;
        Set(UnitName, info.Name);
        Set(UnitHP, "生命:" + unit.CurrentHP + "/" + info.HP);
        Set(UnitActTimer, "行动间隔:" + unit.ActTimer + "/" + info.ActInterval);
        Set(UnitMoveSpeed, "移动速度:" + info.MoveSpeed);
        Set(UnitAttackPoint, "攻击力:" + info.AttackPoint);
        Set(UnitSkillIntroduce, "技能：" + (unit.UnitActSystem.ActiveSkill()?.Name ?? "无"));
        GameManager.Instance?.unitManager.UpdateBuffIcon();
    }

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    public override void HidePanel()
    {
        GameManager.Instance?.unitManager.CloseBuffIconPage();
        GameManager.Instance?.uiManger.TipPanel?.HidePanel();
        base.HidePanel();
    }

    /// <summary>A press outside the details box closes the panel.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        var hits = World.GetSystem<EventSystem>().RaycastAll(eventData.Position);
        if (hits.Count > 0 && !hits.Exists(h => h.Node.Name == "UnitStatus")) HidePanel();
    }
}
