using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The warning that units are about to attack: it pulses above every screen for 3 s.</summary>
public sealed class StageProgressPanel : BasePanel
{
    public Node? Tex_UnitAttackTip;

    public override void InitPanel()
    {
        base.InitPanel();
        Tex_UnitAttackTip = Node.Find("Tex_UnitAttackTip");
        Tex_UnitAttackTip?.SetActive(false);
    }

    public void ShowUnitAttackTip()
    {
        if (Tex_UnitAttackTip is not { IsDestroyed: false } tip) return;
        tip.DOKill();
        tip.LocalScale = Vector3.One;
        tip.DOScale(1.5f, 1).SetLoops(-1, LoopType.Yoyo);
        tip.SetActive(true);
        if (GameManager.Instance?.uiManger.OverlayUI is { } overlay) tip.SetParent(overlay, worldPositionStays: true);
        GameManager.Instance?.TaskManager.AddTimeTask(PutTipBack, 3, -1);
    }

    /// <summary>Hides the warning and brings it home; also when the battle is left before its 3 s are up.</summary>
    public void PutTipBack()
    {
        if (Tex_UnitAttackTip is not { IsDestroyed: false } tip) return;
        tip.SetActive(false);
        tip.DOKill();
        tip.LocalScale = Vector3.One;
        if (IsDestroyed) World.Destroy(tip);
        else tip.SetParent(Node, worldPositionStays: true);
    }

    // The warning may sit on the overlay layer, which outlives the battle: it must not stay there.
    protected override void OnDestroy()
    {
        if (Tex_UnitAttackTip is { IsDestroyed: false } tip && tip.Parent != Node) World.Destroy(tip);
    }
}
