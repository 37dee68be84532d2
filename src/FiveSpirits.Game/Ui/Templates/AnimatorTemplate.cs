using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The one-shot effect object: a sprite with an animator whose states are the effect names,
/// each playing the clip of the same name from its effect folder.
/// </summary>
public sealed class AnimatorTemplate : IGameTemplate
{
    private static readonly (string Folder, string[] Names)[] Effects =
    [
        (ConstString.AEElement, [ConstString.AEElementEarth1, ConstString.AEElementFire1, ConstString.AEElementSlash, ConstString.AEElementWater1, ConstString.AEElementWind1]),
        (ConstString.AESkill, [ConstString.AESkillEarth1, ConstString.AESkillFire1, ConstString.AESkillThunder1, ConstString.AESkillWater1, ConstString.AESkillWind1]),
        (ConstString.AEBuff, [ConstString.AEBuffBurn, ConstString.AEBuffStun]),
    ];

    public string Path => ConstString.AEPrefabPath;

    /// <summary>Where an effect is drawn unless its caller says otherwise.</summary>
    public const int SortingOrder = 10;

    /// <summary>The resource path of the effect <paramref name="name"/>'s clip, or null when no folder holds it.</summary>
    public static string? ClipPath(string name) =>
        Effects.FirstOrDefault(e => Array.IndexOf(e.Names, name) >= 0) is { Folder: { } folder } ? folder + name : null;

    public void Build(Node root)
    {
        root.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder;
        var animator = root.AddComponent<SpriteAnimator>();
        var store = ResourceStore.Of(root.World);
        foreach (var (folder, names) in Effects)
        {
            foreach (var name in names)
            {
                // A missing clip is logged once by the store; the state is left out and the effect disappears at once.
                if (store.LoadAnimationClip(folder + name) is { } clip) animator.AddState(name, clip);
            }
        }
        // Nothing plays until the manager names the effect.
        animator.DefaultState = null;
    }
}
