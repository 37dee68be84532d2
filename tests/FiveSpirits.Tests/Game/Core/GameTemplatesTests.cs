/*
 * Compares GameTemplates.All with the concrete IGameTemplate classes that reflection finds in the
 * same assembly, then checks that GameBoot.Register puts each listed path into the world's
 * registry.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Core;

public class GameTemplatesTests
{
    [Fact]
    public void Every_template_class_of_the_game_is_listed_once_and_registered_at_boot()
    {
        var classes = typeof(IGameTemplate).Assembly.GetTypes()
            .Where(t => typeof(IGameTemplate).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => t.Name).Order().ToList();
        var listed = GameTemplates.All.Select(t => t.GetType().Name).Order().ToList();
        // Both name lists are sorted, so listing order does not matter, but a missing or doubled
        // name breaks the match.
        Assert.True(classes.SequenceEqual(listed), "add to src/FiveSpirits.Game/Ui/Templates/GameTemplates.cs: " + string.Join(", ", classes.Except(listed)) +
            "; listed twice: " + string.Join(", ", listed.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key)));

        var world = new World(new ManualClock());
        GameBoot.Register(world);
        var registry = TemplateRegistry.Of(world);
        Assert.All(GameTemplates.All, t => Assert.True(registry.Contains(t.Path), t.Path + " is not registered"));
        // Two templates sharing a path would both pass the check above, so distinct paths are
        // counted as well.
        Assert.Equal(GameTemplates.All.Count, GameTemplates.All.Select(t => t.Path).Distinct().Count());
    }
}
