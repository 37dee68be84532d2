using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Plays one-shot effect animations from the shared animator template and puts each one away when
/// its clip has played, to be played again: an elimination bursts several at once. Effects are not
/// tracked once started.
/// </summary>
public partial class AnimationManager
{
    /// <summary>Plays <paramref name="aeName"/> once at a world position.</summary>
    public void PlayAE(string aeName, Vector3 pos, float scale)
    {
        var effect = Spawn(aeName, scale, null);
        if (effect is null) return;
        effect.Value.Node.Position = pos;
        RemoveAfterClip(effect.Value, aeName);
    }

    /// <summary>Plays <paramref name="aeName"/> once under the battle's skill-effect holder, <paramref name="pos"/> relative to it.</summary>
    public void PlaySkillEffect(string aeName, Vector3 pos, float scale)
    {
        if (GameController.Instance?.SkillEffectHolder is not { IsDestroyed: false } holder)
        {
            // Outside a battle there is nowhere to put it; the effect is skipped, not a crash.
            Log.Warning("No battle skill-effect holder; effect " + aeName + " not played");
            return;
        }
        var effect = Spawn(aeName, scale, holder);
        if (effect is null) return;
        effect.Value.Node.LocalPosition = pos;
        RemoveAfterClip(effect.Value, aeName);
    }

    /// <summary>
    /// Like <see cref="PlayAE"/>, drawn at <paramref name="SpriteOrder"/>; returns how long the effect plays, in seconds.
    /// In a battle it goes under the skill-effect holder (still at the world position), so it stays inside the board's frame.
    /// </summary>
    public float PlayAEAndReturnTime(string aeName, Vector3 pos, float scale, int SpriteOrder)
    {
        var holder = GameController.Instance?.SkillEffectHolder is { IsDestroyed: false } h ? h : null;
        var effect = Spawn(aeName, scale, holder);
        if (effect is null) return 0f;
        var (node, animator) = effect.Value;
        node.Position = pos;
        if (node.GetComponent<SpriteRenderer>() is { } renderer) renderer.SortingOrder = SpriteOrder;
        var length = animator.CurrentClipLength;
        RemoveAfter(node, length);
        return length;
    }

    private static (Node Node, SpriteAnimator Animator)? Spawn(string aeName, float scale, Node? parent)
    {
        var node = TemplatePool.Of(World.Current).Take(World.Current, ConstString.AEPrefabPath, parent);
        if (node is null) return null;
        // As the template builds it: the last use may have drawn it at another order, or faded it.
        if (node.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = AnimatorTemplate.SortingOrder;
            picture.Color = Color.White;
        }
        var animator = node.GetComponent<SpriteAnimator>();
        if (animator is null)
        {
            Log.Error("Template " + ConstString.AEPrefabPath + " has no animator");
            World.Current.DestroyImmediate(node);
            return null;
        }
        animator.Play(aeName);
        node.LocalScale = new Vector3(scale, scale, scale);
        Soften(node, scale);
        return (node, animator);
    }

    private static void RemoveAfterClip((Node Node, SpriteAnimator Animator) effect, string aeName)
    {
        var clip = effect.Animator.FindClip(aeName);
        RemoveAfter(effect.Node, clip?.Length ?? 0f);
    }

    // No clip, no time to wait: the effect goes at once.
    private static void RemoveAfter(Node node, float seconds) =>
        TemplatePool.Of(node.World).GiveBackAfter(ConstString.AEPrefabPath, node, seconds);
}
