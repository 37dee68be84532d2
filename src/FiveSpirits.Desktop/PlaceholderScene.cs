/*
 * Builds a small demonstration world in code: a camera, an animated emblem and a canvas of UI
 * elements. Build writes the emblem's picture to disk first, since the sprite made from it serves
 * both the world emblem and the ring on the canvas. Panel and Label create the repeated UI nodes.
 * After building, tweens, the button's listener and PlaceholderProgress keep the scene moving.
 */
using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Desktop;

/// <summary>
/// What the window shows until the game's boot scene exists: a tweened sprite in the world,
/// UI images (filled, masked), a button and a line of Chinese text, all built through the
/// Engine, proving input, the frame loop and the drawing paths work.
/// </summary>
internal static class PlaceholderScene
{
    public const string Greeting = "五行之灵 — 引擎已就绪";

    public static void Build(World world)
    {
        var cameraNode = world.CreateNode("Main Camera");
        cameraNode.LocalPosition = new Vector3(0, 0, -10);
        cameraNode.AddComponent<Camera>().OrthographicSize = 8;

        // The file must exist under this path before anything loads the texture; the temp folder's
        // copy is written again on each build.
        var picture = SpiritPicture.Write(Path.Combine(Path.GetTempPath(), "FiveSpirits"));
        var texture = new Texture(picture, SpiritPicture.Size, SpiritPicture.Size);
        var sprite = new Sprite("placeholder-spirit", texture, new IntRect(0, 0, SpiritPicture.Size, SpiritPicture.Size));

        var emblem = world.CreateNode("Spirit");
        emblem.LocalPosition = new Vector3(0, 1.5f, 0);
        emblem.LocalScale = new Vector3(2.5f, 2.5f, 1);
        emblem.AddComponent<SpriteRenderer>().Sprite = sprite;
        // One full turn in 18 seconds, linear, so each repeat carries on from the last without a
        // jump or a change of speed.
        emblem.DOLocalRotate(-360, 18).SetEase(Ease.Linear).SetLoops(-1);
        // Yoyo runs the scale back again, between the 2.5 set above and 2.7, so the endless loop
        // has no snap.
        emblem.DOScale(2.7f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        BuildCanvas(world, sprite);
        Log.Message("placeholder scene ready");
    }

    private static void BuildCanvas(World world, Sprite sprite)
    {
        var canvasNode = world.CreateNode("Canvas");
        canvasNode.AddComponent<Canvas>();

        var banner = Panel(world, canvasNode, "Banner", new Vector2(0, -330), new Vector2(760, 150), new Color(0.12f, 0.14f, 0.22f, 0.92f));
        var title = Label(world, banner, "Title", Greeting, 52);
        title.OutlineColor = new Color(0, 0, 0, 0.8f);

        var bar = Panel(world, canvasNode, "Bar", new Vector2(0, -480), new Vector2(600, 36), new Color(0.2f, 0.2f, 0.25f));
        // Fill and sheen are created as children of this node so that the mask applies to them.
        bar.AddComponent<Mask>();
        var fill = world.CreateNode("Fill", bar).AddComponent<Image>();
        fill.Rect.Stretch();
        fill.Color = new Color(0.95f, 0.75f, 0.25f);
        // Only the fill's type and direction are set here; PlaceholderProgress supplies the
        // changing amount each frame.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // A sheen wider than the bar sweeping over it: the mask keeps it inside.
        var sheen = world.CreateNode("Sheen", bar).AddComponent<Image>();
        sheen.Color = new Color(1, 1, 1, 0.25f);
        sheen.Rect.SizeDelta = new Vector2(900, 36);
        sheen.Node.DOLocalMoveX(100, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var ring = world.CreateNode("Ring", canvasNode).AddComponent<Image>();
        ring.Rect.SizeDelta = new Vector2(120, 120);
        ring.Rect.AnchoredPosition = new Vector2(-300, -630);
        ring.Sprite = sprite;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;

        var hint = Label(world, canvasNode, "Hint", "点击任意处 · Five Spirits", 30);
        hint.Rect.SizeDelta = new Vector2(800, 60);
        hint.Rect.AnchoredPosition = new Vector2(0, 700);
        hint.Color = new Color(0.85f, 0.87f, 0.95f);

        var button = Panel(world, canvasNode, "Button", new Vector2(0, -750), new Vector2(320, 90), new Color(0.25f, 0.45f, 0.35f));
        var label = Label(world, button, "Label", "点我", 40);
        // Captured by the listener below, so the count persists between clicks; it is raised
        // before the text is built, and the first click shows 1.
        var clicks = 0;
        var control = button.AddComponent<Button>();
        // Panel put the Image on this same node, which is why GetComponent finds it.
        control.TargetGraphic = button.GetComponent<Image>();
        control.OnClick.AddListener(() => label.Content = "已点击 " + ++clicks + " 次");

        // Comes last because it needs the fill, ring and hint built above; from then on a press
        // replaces the hint's opening text.
        canvasNode.AddComponent<PlaceholderProgress>().Bind(fill, ring, hint);
    }

    /// <summary>
    /// Makes a plain coloured rectangle and returns its node rather than the image, so callers can
    /// hang children and further components on it.
    /// </summary>
    private static Node Panel(World world, Node parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var node = world.CreateNode(name, parent);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.Rect.SizeDelta = size;
        image.Rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>
    /// Makes a text stretched over its parent, so a label on a panel needs no size of its own;
    /// returns the Text so callers can restyle or rewrite it.
    /// </summary>
    private static Text Label(World world, Node parent, string name, string content, float size)
    {
        var text = world.CreateNode(name, parent).AddComponent<Text>();
        text.Rect.Stretch();
        text.Content = content;
        text.FontSize = size;
        return text;
    }
}
