/*
 * Checks that AnimationManager builds an effect node from a registered template, plays the named
 * state on it and removes it when its time is up. The constructor makes a world on a manual clock
 * and registers a small template under the effect path, which has to happen before an effect is
 * played. Tests then move the clock through Advance and look the node up by name with Effect.
 * xUnit makes a new instance for each test, so no test sees another's world.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class AnimationManagerTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly AnimationManager _effects = new();

    public AnimationManagerTests()
    {
        _world = new World(_clock);
        // A stand-in for the shipped animator: two states, each with a clip of its own name, 0.5 s long.
        TemplateRegistry.Of(_world).Register(ConstString.AEPrefabPath, root =>
        {
            root.AddComponent<SpriteRenderer>();
            var animator = root.AddComponent<SpriteAnimator>();
            var frame = new Sprite("f", new Texture("f.png", 1, 1), new IntRect(0, 0, 1, 1));
            animator.AddState(ConstString.AEBuffBurn, new SpriteAnimationClip(ConstString.AEBuffBurn, [frame, frame, frame, frame, frame], 10, false));
            // State and clip names differ here, which tells a lookup by clip name (PlayAE) from
            // one by current state (PlayAEAndReturnTime).
            animator.AddState("Renamed", new SpriteAnimationClip("OtherClip", [frame, frame, frame, frame, frame], 10, false));
        });
    }

    /// <summary>
    /// Null means that no effect node is left in the world.
    /// </summary>
    private Node? Effect() => _world.FindNode(TemplateRegistry.NameOf(ConstString.AEPrefabPath));

    private void Advance(double seconds)
    {
        // The clock has to move before the step, or the frame would see no time pass.
        _clock.Advance(seconds);
        _world.Step();
    }

    [Fact]
    public void An_effect_plays_at_its_place_and_scale_and_goes_after_its_clip()
    {
        _effects.PlayAE(ConstString.AEBuffBurn, new Vector3(1, 2, 0), 1.5f);

        var effect = Effect()!;
        Assert.Equal(new Vector3(1, 2, 0), effect.Position);
        Assert.Equal(new Vector3(1.5f), effect.LocalScale);
        Assert.Equal(ConstString.AEBuffBurn, effect.GetComponent<SpriteAnimator>()!.CurrentState);
        // The steps add up to 0.45 s, inside the 0.5 s clip, and then to 0.55 s, past its end.
        Advance(0.25);
        Advance(0.2);
        Assert.NotNull(Effect());
        Advance(0.1);
        Assert.Null(Effect());
    }

    [Fact]
    public void An_effect_whose_name_is_no_clip_goes_at_once()
    {
        _effects.PlayAE("Renamed", Vector3.Zero, 1);
        // No frame is stepped before this check, so the node has to be gone by the time PlayAE
        // returns.
        Assert.Null(Effect());
    }

    [Fact]
    public void A_skill_effect_sits_under_the_battle_holder_at_a_local_position()
    {
        var battle = BattleBoardSetup.BuildBattleRoot(_world);
        battle.Init();
        var holder = battle.SkillEffectHolder!;
        // Moving the holder off the origin makes local and world positions differ: local x 1
        // becomes world x 10 + 1 = 11.
        holder.LocalPosition = new Vector3(10, 0, 0);

        _effects.PlaySkillEffect(ConstString.AEBuffBurn, new Vector3(1, 1, 0), 1);

        var effect = Assert.Single(holder.Children);
        Assert.Equal(new Vector3(1, 1, 0), effect.LocalPosition);
        Assert.Equal(new Vector3(11, 1, 0), effect.Position);

        // The holder goes with the battle node, and the first effect with the holder, so a node
        // found below could only come from the second call.
        _world.DestroyImmediate(battle.Node);
        _effects.PlaySkillEffect(ConstString.AEBuffBurn, Vector3.Zero, 1); // no battle: skipped, not a crash
        Assert.Null(Effect());
    }

    [Fact]
    public void PlayAEAndReturnTime_reports_the_current_state_length_sets_the_order_and_removes_after_it()
    {
        var seconds = _effects.PlayAEAndReturnTime("Renamed", Vector3.Zero, 1, 42);

        // The length is that of OtherClip, reached through the state, although no clip is called
        // Renamed.
        Assert.Equal(0.5f, seconds, 4);
        Assert.Equal(42, Effect()!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Advance(0.25);
        Advance(0.3);
        Assert.Null(Effect());
    }
}
