/*
 * Checks that SceneManager swaps scenes, both at once and in the background. The constructor
 * registers three builders on a fresh world and notes every SceneLoaded event in _loaded.
 * LoadScene finishes before it returns, while LoadSceneAsync gives an operation that moves on only
 * as Frames steps the world. Roots marked to survive stay through each swap, and the others are
 * destroyed.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class SceneLoadTests
{
    private readonly ManualClock _clock = new();
    private readonly World _world;
    private readonly SceneManager _scenes;
    private readonly List<string> _loaded = [];

    public SceneLoadTests()
    {
        _world = new World(_clock);
        _scenes = SceneManager.Of(_world);
        // Indices follow the order of registration: Boot is 0, StartScene 1 and MainMenu 2. The
        // tests load by these numbers, so a new scene belongs at the end.
        _scenes.Register("Boot", w =>
        {
            w.CreateNode("GameManager").SurvivesSceneChange = true;
            w.CreateNode("BootOnly");
        });
        _scenes.Register("StartScene", w => w.CreateNode("StartRoot"));
        _scenes.Register("MainMenu", w => w.CreateNode("MenuRoot"));
        _scenes.SceneLoaded += (name, index) => _loaded.Add(name + "#" + index);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock has to move before the step, so that each frame sees 0.1 seconds of new
            // time.
            _clock.Advance(0.1);
            _world.Step();
        }
    }

    private string[] RootNames() => [.. _world.Roots.Select(r => r.Name)];

    [Fact]
    public void Loading_by_name_or_index_replaces_the_old_roots_and_keeps_survivors()
    {
        Assert.True(_scenes.LoadScene(0));
        // Fetched before the next load, since the node can no longer be found by name once its
        // scene is gone.
        var bootOnly = _world.FindNode("BootOnly")!;
        Assert.True(_scenes.LoadScene("StartScene"));

        Assert.Equal(["GameManager", "StartRoot"], RootNames());
        Assert.True(bootOnly.IsDestroyed);
        Assert.Equal("StartScene", _scenes.ActiveSceneName);
        Assert.Equal(1, _scenes.ActiveSceneIndex);
        Assert.Equal(["Boot#0", "StartScene#1"], _loaded);
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        _scenes.LoadScene("StartScene");
        var startRoot = _world.FindNode("StartRoot")!;
        var survivor = _world.CreateNode("Canvas");
        survivor.SurvivesSceneChange = true;
        var child = _world.CreateNode("Panel", survivor);

        var operation = _scenes.LoadSceneAsync(2)!;
        operation.AllowSceneActivation = false;
        var completions = 0;
        operation.Completed += _ => completions++;
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Frames(1);
            progress.Add(operation.Progress);
        }
        // Progress stops at 0.9 from the third frame on, and the old scene stays whole until
        // activation is allowed. The last tenth comes with the activation itself.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(operation.IsDone);
        Assert.False(startRoot.IsDestroyed);
        Assert.Equal("StartScene", _world.ActiveSceneName);

        operation.AllowSceneActivation = true;
        Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completions);
        Assert.True(startRoot.IsDestroyed);
        // The child has no mark of its own: it lives on because its root does.
        Assert.False(child.IsDestroyed);
        Assert.Equal(["Canvas", "MenuRoot"], RootNames());
        Assert.Equal("MainMenu", _scenes.ActiveSceneName);
        operation.Completed += _ => completions++; // late subscribers hear at once
        Assert.Equal(2, completions);
    }

    private sealed class Loader : Component
    {
        public List<string> Log { get; } = [];

        public System.Collections.IEnumerator LoadMenu()
        {
            var operation = SceneManager.Of(World).LoadSceneAsync("MainMenu")!;
            yield return operation;
            // Records the frame in which the coroutine resumes and the scene active by then, which
            // shows whether the wait ended before or after activation.
            Log.Add("loaded@" + World.Time.FrameCount + ":" + World.ActiveSceneName);
        }
    }

    [Fact]
    public void Background_loads_activate_in_the_order_asked_and_a_held_one_holds_the_rest()
    {
        _scenes.LoadScene("Boot");
        var held = _scenes.LoadSceneAsync("StartScene")!;
        held.AllowSceneActivation = false;
        var queued = _scenes.LoadSceneAsync("MainMenu")!;
        // Ten frames are far more than the three a load needs to reach 0.9, so the second load is
        // waiting only for the held one ahead of it.
        Frames(10);
        Assert.Equal(["Boot#0"], _loaded);
        Assert.Equal(0.9f, held.Progress, 3);
        Assert.False(queued.IsDone);

        held.AllowSceneActivation = true;
        Frames(10);
        Assert.Equal(["Boot#0", "StartScene#1", "MainMenu#2"], _loaded);
        Assert.True(held.IsDone && queued.IsDone);
    }

    [Fact]
    public void A_coroutine_of_a_survivor_can_wait_for_the_load()
    {
        var loader = _world.CreateNode("Loader").AddComponent<Loader>();
        loader.Node.SurvivesSceneChange = true;
        loader.StartCoroutine(loader.LoadMenu());
        // One frame more than the load needs, so a coroutine resuming a frame late would still
        // log, but with 4 instead of 3.
        Frames(4);
        Assert.Equal(["loaded@3:MainMenu"], loader.Log); // activated in frame 3, seen in the same frame
    }

    [Fact]
    public void A_load_asked_for_inside_a_builder_runs_after_that_builder()
    {
        _scenes.Register("Chain", w =>
        {
            // This call only queues the load, because a builder is still running. Were it run on
            // the spot, LateBootNode would be created after the swap and remain beside StartRoot.
            SceneManager.Of(w).LoadScene("StartScene");
            w.CreateNode("LateBootNode");
        });
        _scenes.LoadScene("Chain");
        Assert.Equal(["StartRoot"], RootNames());
        // Chain was registered fourth, so its index is 3, and its own event comes before that of
        // the scene it asked for.
        Assert.Equal(["Chain#3", "StartScene#1"], _loaded);
    }

    /// <summary>
    /// Each case gives either a name or an index, and the one that is null selects the overload to
    /// call.
    /// </summary>
    [Theory]
    [InlineData("Battle", null, "Battle")]
    [InlineData(null, 7, "7")]
    [InlineData(null, -1, "-1")]
    public void An_unknown_scene_logs_one_error_naming_it_and_changes_nothing(string? name, int? index, string named)
    {
        _scenes.LoadScene("StartScene");
        using var capture = new LogCapture();
        var immediate = name is null ? _scenes.LoadScene(index!.Value) : _scenes.LoadScene(name);
        var background = name is null ? _scenes.LoadSceneAsync(index!.Value) : _scenes.LoadSceneAsync(name);
        // Gives a background load that was queued by mistake the time to activate and show up in
        // the checks below.
        Frames(4);

        Assert.False(immediate);
        Assert.Null(background);
        Assert.Equal(2, capture.Lines.Count); // one per call
        Assert.All(capture.At(LogLevel.Error), line => Assert.Contains(named, line));
        Assert.Equal(["StartRoot"], RootNames());
        Assert.Equal("StartScene", _scenes.ActiveSceneName);
    }
}
