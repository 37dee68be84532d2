using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A floating text over a unit (a damage number, a skill's name): it rises one unit and is gone after 1 s.
/// A battle shows dozens at a time, so a text that is gone waits, hidden, to be shown again.
/// </summary>
public sealed class HUD : Component
{
    public const float LifeTime = 1f;
    public const float RiseHeight = 1f;

    public Node? TargetItem { get; private set; }

    public Text? Des { get; private set; }

    public Vector3 HUDStartPos { get; private set; }

    public Vector3 HUDEndPos { get; private set; }

    /// <summary>A text from the template at <paramref name="templatePath"/> over <paramref name="target"/> (moved by <paramref name="offset"/>); none outside a battle or headless, where nobody reads it.</summary>
    public static HUD? Show(Node target, string templatePath, string des, Vector3 offset = default)
    {
        if (LaunchOptions.Current.Headless || GameManager.Instance is not { } root || target.IsDestroyed) return null;
        var hud = TemplatePool.Of(root.World).Take(root.World, templatePath)?.GetComponent<HUD>();
        if (hud is null) return null;
        hud._templatePath = templatePath;
        hud.SetTargetAndShowInfo(target, des, offset);
        return hud;
    }

    // Where it was built from, so it goes back to be shown again; none for one made otherwise.
    private string? _templatePath;

    public void SetTargetAndShowInfo(Node target, string des, Vector3 offset = default)
    {
        TargetItem = target;
        Des ??= Node.Find("Text")?.GetComponent<Text>();
        if (Des is not null) Des.Content = des;
        HUDStartPos = target.Position + offset;
        HUDEndPos = HUDStartPos + new Vector3(0, RiseHeight, 0);
        Node.Position = HUDStartPos;
        // A steady rise: numbers shown one after another keep an even gap instead of bunching where they slow down.
        Node.DOMove(HUDEndPos, LifeTime).SetEase(Ease.Linear).SetTarget(Node);
        if (_templatePath is { } path) TemplatePool.Of(World).GiveBackAfter(path, Node, LifeTime);
        else World.Destroy(Node, LifeTime);
    }
}
