using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The small bars under a unit on the battle screen: HP, rage (only for a unit with an active
/// skill) and the turns to its next action. They follow the unit's picture every frame. When the
/// unit leaves they wait, hidden, for the next unit to enter: a wave sends several at once.
/// </summary>
public sealed class UnitSimpleInfoUI : Component
{
    public Unit? Unit;
    public Node? Target;
    public Slider? Sli_UnitHP;
    public Slider? Sli_UnitMP;
    public Text? Tex_Timer;
    public RectTransform? R_Transform;

    /// <summary>Bars for a unit of the running battle screen, under its follow holder; none without that screen.</summary>
    public static UnitSimpleInfoUI? Attach(Unit unit)
    {
        var holder = GameManager.Instance?.uiManger.FindLivePanel<MainGamePanel>(ConstString.MainGamePanelName)?.UnitFollowUIHolder;
        if (holder is null || GameManager.Instance is not { } root) return null;
        var bars = TemplatePool.Of(root.World).Take(root.World, ConstString.PrefabUnitSimpleInfoUIPath, holder)?.GetComponent<UnitSimpleInfoUI>();
        bars?.SetInit(unit);
        return bars;
    }

    /// <summary>The unit has left: the bars stop following it and are put away at once for the next one.</summary>
    public void Release()
    {
        if (IsDestroyed) return;
        if (Unit is { } unit)
        {
            unit.InfoChanged -= OnInfoChanged;
            if (unit.UnitSimpleInfoUI == this) unit.UnitSimpleInfoUI = null;
        }
        Unit = null;
        Target = null;
        _dirty = false;
        TemplatePool.Of(World).GiveBackAfter(ConstString.PrefabUnitSimpleInfoUIPath, Node, 0);
    }

    public void SetInit(Unit unit)
    {
        if (Unit is not null) Unit.InfoChanged -= OnInfoChanged;
        Unit = unit;
        Target = unit.Node;
        // Looked up once: the same bars serve unit after unit.
        R_Transform ??= Node.GetComponent<RectTransform>();
        Sli_UnitHP ??= UITool.FindChild<Slider>(Node, "Sli_UnitHP");
        Sli_UnitMP ??= UITool.FindChild<Slider>(Node, "Sli_UnitMP");
        Tex_Timer ??= UITool.FindChild<Text>(Node, "Tex_Timer");
        Node.LocalPosition = Vector3.Zero; // where new bars start, should the unit's place not be known yet
        // Wider units carry wider bars.
        if (R_Transform is not null) R_Transform.SizeDelta = new Vector2(BarWidth(unit.UnitInfo.SizeX), R_Transform.SizeDelta.Y);
        Sli_UnitMP?.Node.SetActive(unit.UnitActSystem.ActiveSkill() is not null);
        unit.InfoChanged += OnInfoChanged;
        UpdateUI();
    }

    public static float BarWidth(int sizeX) => 58 + 75 * (Math.Max(1, sizeX) - 1);

    private bool _dirty;

    // A unit changes several values in one step (a move, its rage, its countdown): the bars are
    // redrawn once, at the end of the frame.
    private void OnInfoChanged(Unit unit) => _dirty = true;

    public void UpdateUI()
    {
        if (Unit is not { } unit) return;
        if (Sli_UnitHP is not null) Sli_UnitHP.Value = unit.UnitInfo.HP <= 0 ? 0 : unit.CurrentHP / (float)unit.UnitInfo.HP;
        if (Sli_UnitMP is not null) Sli_UnitMP.Value = unit.CurrentMP / 100f;
        if (Tex_Timer is not null) Tex_Timer.Content = unit.ActTimer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FollowUnit();
    }

    /// <summary>Just under the unit's footprint, wherever its picture is now.</summary>
    public void FollowUnit()
    {
        if (Target is not { IsDestroyed: false } target || Node.Parent is not { } holder || Camera.Main is not { } camera) return;
        // At the bottom edge of the footprint, where the picture's feet are, clear of its face.
        var feet = target.Position - new Vector3(0, (Unit?.UnitInfo.SizeY ?? 1) * GameController.DefaultPosScale / 2f - 0.04f, 0);
        var screen = camera.WorldToScreen(feet);
        var canvasPoint = UiGeometry.ScreenToCanvasPoint(holder, screen);
        var local = holder.InverseTransformPoint(canvasPoint);
        Node.LocalPosition = new Vector3(local, 0);
    }

    protected override void LateUpdate()
    {
        if (Target is { IsDestroyed: true })
        {
            Release();
            return;
        }
        if (_dirty)
        {
            _dirty = false;
            UpdateUI();
        }
        else FollowUnit();
    }

    protected override void OnDestroy()
    {
        if (Unit is not null) Unit.InfoChanged -= OnInfoChanged;
    }
}
