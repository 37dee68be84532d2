using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The overlay shown while a directed skill waits for its target; the skill use shows and hides it.</summary>
public sealed class SkillMaskPanel : BasePanel
{
    protected override void Awake() => Node.SetActive(false);

    public override void InitPanel() => Node.SetActive(false);
}
