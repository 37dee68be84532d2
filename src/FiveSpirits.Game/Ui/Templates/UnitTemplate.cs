using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The enemy on the board: its picture with an idle animation whose clip is named "21001" (each
/// unit swaps in its own), a hidden "Mask", a "Border" and a click area one cell in size.
/// </summary>
public sealed class UnitTemplate : IGameTemplate
{
    public const string IdleClipName = "21001";

    /// <summary>Above every piece of the board (pieces draw at 9 to 13), below dragged pieces and effects.</summary>
    public const int PictureOrder = 100;

    private const string DefaultClipPath = ConstString.AnimationPath + "Unit/Units/Slime1";

    public string Path => ConstString.PrefabsUnitPath;

    public void Build(Node root)
    {
        root.AddComponent<SpriteRenderer>().SortingOrder = PictureOrder;
        var animator = root.AddComponent<SpriteAnimator>();
        if (ResourceStore.Of(root.World).LoadAnimationClip(DefaultClipPath) is { } clip)
            animator.AddState("Idle", new SpriteAnimationClip(IdleClipName, clip.Frames, clip.FrameRate, clip.Loop));
        root.World.CreateNode<SpriteRenderer>("Mask", root, out var mask);
        mask.SortingOrder = PictureOrder + 1;
        mask.Enabled = false;
        root.World.CreateNode("Border", root);
        var click = root.AddComponent<BoxCollider2D>();
        click.Size = new Vector2(GameController.DefaultPosScale, GameController.DefaultPosScale);
        root.AddComponent<Unit>();
    }
}
