/*
 * Plays one effect through AnimationManager and reads the alpha of the sprite it leaves in the
 * world. With reduced flashing off, alpha stays 1 at either scale; with it on, scale 1 gives
 * EffectAlpha and scale 5 gives BoardWideAlpha.
 */
using System.Numerics;
using FiveSpirits.Engine;
using FiveSpirits.Game;

namespace FiveSpirits.Tests.Game.Settings;

public sealed class ReducedFlashingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every row of data gets its own
    /// prefs folder and world, and Dispose removes the folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fivespirits-flashing-");
    private readonly World _world = new(new ManualClock());

    public ReducedFlashingTests()
    {
        _world.SetService(new Prefs(Path.Combine(_folder.FullName, Prefs.FileName)));
        // PlayAE is asked for "Burst" by name, so the template registered here has to carry a
        // state of that name.
        TemplateRegistry.Of(_world).Register(ConstString.AEPrefabPath, root =>
        {
            root.AddComponent<SpriteRenderer>();
            var frame = new Sprite("f", new Texture("f.png", 1, 1), new IntRect(0, 0, 1, 1));
            root.AddComponent<SpriteAnimator>().AddState("Burst", new SpriteAnimationClip("Burst", [frame, frame], 10, false));
        });
    }

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 5f, 1f)]
    [InlineData(true, 1f, AnimationManager.EffectAlpha)]
    [InlineData(true, 5f, AnimationManager.BoardWideAlpha)]
    public void Effects_are_see_through_with_reduced_flashing_and_board_wide_ones_most(bool reduced, float scale, float alpha)
    {
        // The setting has to be stored before PlayAE runs, because the alpha is read straight
        // after it with no step between.
        PlayerSettings.Set(_world, PlayerSettings.ReducedFlashingKey, reduced);

        new AnimationManager().PlayAE("Burst", Vector3.Zero, scale);

        var effect = _world.FindNode(TemplateRegistry.NameOf(ConstString.AEPrefabPath))!;
        Assert.Equal(alpha, effect.GetComponent<SpriteRenderer>()!.Color.A, 4);
    }
}
