using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// A press on a unit: while a directed skill is being aimed it casts the skill at the unit's cell;
/// otherwise, unless a screen control lies over the unit, it opens the unit's details.
/// </summary>
public sealed partial class Unit : IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsGone || GameManager.Instance is not { } root) return;
        if (root.skillManager.UseSkillSystem is { IsUseSkillStatus: true } skills)
        {
            skills.UseSkill((int)Pos.X, (int)Pos.Y);
            return;
        }
        if (!World.GetSystem<EventSystem>().IsPointerOverUI(eventData.Position)) root.unitManager.ClickUnit(this);
    }
}
