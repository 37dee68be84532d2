using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>While a directed skill is being aimed, a press on a unit casts it at the unit's cell before anything else.</summary>
public sealed partial class Unit : IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsGone || GameManager.Instance?.skillManager.UseSkillSystem is not { IsUseSkillStatus: true } skills) return;
        skills.UseSkill((int)Pos.X, (int)Pos.Y);
    }
}
