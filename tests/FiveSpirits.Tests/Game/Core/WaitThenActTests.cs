/*
 * Pins down when a wait started on the game root tests its condition and when it runs its action.
 * Each test starts waits with StartMainLineDelayQuest, or by hand as a coroutine, and then steps
 * GameHarness frame by frame. Flipper changes the condition inside a frame and records how far the
 * action had got by LateUpdate, which shows the order within that frame.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class WaitThenActTests
{
    /// <summary>Makes the condition true in its Update and notes, in LateUpdate, whether the action has run yet.</summary>
    private sealed class Flipper : Component
    {
        public bool Flip;
        public bool Condition;
        public Func<int> ActedCount = () => 0;
        /// <summary>
        /// Stays at -1 until LateUpdate has run with Flip set, so a later 0 means "looked, and the
        /// action had not run" and not "never looked".
        /// </summary>
        public int ActedByLateUpdate = -1;

        protected override void Update()
        {
            if (Flip) Condition = true;
        }

        protected override void LateUpdate()
        {
            if (Flip) ActedByLateUpdate = ActedCount();
        }
    }

    [Fact]
    public void A_condition_already_true_acts_before_the_starting_call_returns()
    {
        using var game = new GameHarness();
        var acted = 0;

        game.Root.StartMainLineDelayQuest(() => true, () => acted++);

        // No frame has run yet, so the first test of the condition and the action both happened
        // inside the starting call.
        Assert.Equal(1, acted);
        game.Step();
        Assert.Equal(1, acted);
    }

    [Fact]
    public void A_condition_that_turns_true_during_a_frame_acts_at_the_end_of_that_frame_once()
    {
        using var game = new GameHarness();
        var acted = 0;
        var tests = 0;
        var flipper = game.World.CreateNode("flipper").AddComponent<Flipper>();
        // The lambda reads the captured variable when it is called, so LateUpdate sees the count
        // of that moment.
        flipper.ActedCount = () => acted;
        game.Step();

        game.Root.StartMainLineDelayQuest(() =>
        {
            tests++;
            return flipper.Condition;
        }, () => acted++);
        game.Step();
        game.Step();
        Assert.Equal(0, acted);
        Assert.Equal(3, tests); // at the start, then once per frame

        flipper.Flip = true;
        game.Step();
        // Condition turned true in Update and the count was still 0 in LateUpdate, yet it is 1
        // once the step returns. The action therefore runs after LateUpdate in the same frame.
        Assert.Equal(0, flipper.ActedByLateUpdate);
        Assert.Equal(1, acted);
        game.Step();
        Assert.Equal(1, acted);
        // Three tests before the flip and one in the frame of the flip make 4; the extra step adds
        // none, so the wait has ended.
        Assert.Equal(4, tests);
    }

    [Fact]
    public void Several_waits_are_pending_at_once_and_each_ends_on_its_own_condition()
    {
        using var game = new GameHarness();
        var first = false;
        var second = false;
        var order = new List<string>();

        game.Root.StartMainLineDelayQuest(() => first, () => order.Add("first"));
        game.Root.MainAction = () => order.Add("second");
        // The same wait started by hand, with its action passed through MainAction. It must not
        // disturb the first wait, which is still pending.
        game.Root.StartCoroutine(game.Root.MainLineDelayQuest(() => second, game.Root.MainAction));

        // The wait started last is released first, so the order list shows that neither wait
        // blocks the other.
        second = true;
        game.Step();
        first = true;
        game.Step();
        Assert.Equal(["second", "first"], order);
    }
}
