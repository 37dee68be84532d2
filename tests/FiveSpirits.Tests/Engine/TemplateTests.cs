/*
 * Checks how templates, which are builder callbacks registered under a path, become nodes in a
 * world. A builder receives the root and hangs children and components on it. Instantiate runs it
 * to make a real node, while ShownPictures reports the pictures it would show and leaves the world
 * without roots. No test steps the world, so what is asserted comes from the calls themselves.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Tests.Engine;

public class TemplateTests
{
    private readonly World _world = new(new ManualClock());

    [Fact]
    public void Instantiate_names_the_node_after_the_path_parents_it_and_builds_it()
    {
        var templates = TemplateRegistry.Of(_world);
        templates.Register("Prefabs/UIPanel/MainGamePanel", root =>
        {
            _world.CreateNode("Tex_Gold", root);
            _world.CreateNode("UnitFollowUIHolder", root);
        });
        var canvas = _world.CreateNode("BasicUI");

        var panel = templates.Instantiate("Prefabs/UIPanel/MainGamePanel", canvas)!;
        var second = templates.Instantiate("Prefabs/UIPanel/MainGamePanel")!;

        Assert.True(templates.Contains("Prefabs/UIPanel/MainGamePanel"));
        Assert.Equal("MainGamePanel", panel.Name);
        Assert.Same(canvas, panel.Parent);
        Assert.NotNull(panel.Find("UnitFollowUIHolder"));
        Assert.Null(second.Parent);
        // The builder runs again for the second panel, so the two own separate children.
        Assert.NotSame(panel.Find("Tex_Gold"), second.Find("Tex_Gold"));
    }

    [Fact]
    public void The_survey_lists_the_pictures_a_template_shows_without_making_it_or_waking_anything()
    {
        using var files = new MediaFixtures();
        // The builder loads its sprites from these files, so they have to be written before the
        // survey runs it.
        foreach (var name in new[] { "Back", "Icon", "Hidden", "Off" }) files.Write(name + ".png", MediaFixtures.Png(4, 4));
        var store = new ResourceStore(files.Root);
        var templates = TemplateRegistry.Of(_world);
        templates.Register("Prefabs/UIPanel/Menu", root =>
        {
            root.AddComponent<Image>().Sprite = store.LoadSprite("Back");
            root.AddComponent<Awakened>();
            _world.CreateNode("Icon", root).AddComponent<SpriteRenderer>().Sprite = store.LoadSprite("Icon");
            // Uses the Back picture a second time; the expected list holds it once.
            _world.CreateNode("Again", root).AddComponent<Image>().Sprite = store.LoadSprite("Back");
            var hidden = _world.CreateNode("Hidden", root);
            hidden.AddComponent<Image>().Sprite = store.LoadSprite("Hidden");
            hidden.SetActive(false);
            _world.CreateNode("Off", root).AddComponent<Image>().Enabled = false;
        });
        // The counter is static and outlives a test instance, so it is set to zero before the
        // survey.
        Awakened.Count = 0;

        var shown = templates.ShownPictures("Prefabs/UIPanel/Menu");

        Assert.Equal(["Back", "Icon"], shown.Select(t => Path.GetFileNameWithoutExtension(t.FilePath)));
        Assert.Equal(0, Awakened.Count);
        Assert.Empty(_world.Roots);
        Assert.Empty(templates.ShownPictures("Prefabs/UIPanel/Nothing"));
    }

    private sealed class Awakened : Component
    {
        public static int Count;

        protected override void Awake() => Count++;
    }

    [Fact]
    public void An_unknown_path_logs_one_error_naming_it_and_a_failing_builder_leaves_nothing()
    {
        var templates = TemplateRegistry.Of(_world);
        templates.Register("Prefabs/Game/Broken", root =>
        {
            // Made before the throw, so the empty root list at the end shows that a half-built
            // tree is removed with its root.
            _world.CreateNode("Half", root);
            throw new InvalidOperationException("bad data");
        });
        using var capture = new LogCapture();

        Assert.Null(templates.Instantiate("Prefabs/Game/Nothing"));
        Assert.Contains("Prefabs/Game/Nothing", Assert.Single(capture.Lines).Text);
        // Emptied so that the next check counts only what the failing builder logs.
        capture.Clear();
        Assert.Null(templates.Instantiate("Prefabs/Game/Broken"));
        Assert.Contains("bad data", Assert.Single(capture.At(LogLevel.Error)));
        Assert.Empty(_world.Roots);
    }
}
