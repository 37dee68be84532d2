using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Pieces every scene builder uses: its camera and the full-screen UI basics.</summary>
internal static class SceneParts
{
    // 16 world units high: the board's eight rows of 0.75 with room for the screens around it.
    private const float CameraHalfHeight = 8f;

    public static Camera AddCamera(World world, Color background)
    {
        var node = world.CreateNode("Main Camera");
        node.LocalPosition = new Vector3(0, 0, -10);
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = CameraHalfHeight;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>
    /// A full-screen picture behind everything of the world (the camera's view is 16 units high,
    /// the backgrounds are 900 x 1600 at 100 px per unit, so they fill it exactly).
    /// </summary>
    public static SpriteRenderer AddBackdrop(World world, string path) =>
        AddPicture(world, null, "Backdrop", path, BackdropOrder);

    /// <summary>A world sprite loaded from its resource path, drawn at the given order.</summary>
    public static SpriteRenderer AddPicture(World world, Node? parent, string name, string path, int order)
    {
        world.CreateNode<SpriteRenderer>(name, parent, out var picture);
        picture.Sprite = world.GetService<ResourceStore>()?.LoadSprite(path);
        picture.SortingOrder = order;
        return picture;
    }

    private const int BackdropOrder = -1000;

    /// <param name="lasting">Kept across scene changes: an overlay over whatever screen comes next.</param>
    public static Node AddCanvas(World world, string name, int sortingOrder, Node? parent = null, bool lasting = false)
    {
        var node = world.CreateNode(name, parent);
        node.AddComponent<Canvas>().SortingOrder = sortingOrder;
        node.SurvivesSceneChange = lasting;
        return node;
    }

    /// <summary>A rectangle that fills its parent, for layers and backgrounds.</summary>
    public static Node AddLayer(World world, Node parent, string name)
    {
        var node = world.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    public static Text AddText(World world, Node parent, string name, string content, float size, Vector2 position, Vector2 box)
    {
        var text = world.CreateNode(name, parent).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Rect.SizeDelta = box;
        text.Rect.AnchoredPosition = position;
        return text;
    }
}
