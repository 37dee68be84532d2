using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// The building blocks of the panel templates: framed boxes, pictures, texts and buttons with
/// their pressed and disabled faces. Screen pictures are drawn at <see cref="ArtScale"/> times the
/// reference canvas, so a large window samples them down, never up.
/// </summary>
public static class UiKit
{
    public const string ScreenArt = ConstString.SpritesUIPath + "Screen/";

    /// <summary>Picture pixels per canvas unit of the screen art.</summary>
    public const float ArtScale = 1.25f;

    public static readonly Color Cream = new(1f, 0.96f, 0.86f);
    public static readonly Color GoldText = new(1f, 0.87f, 0.45f);
    public static readonly Color InkOutline = new(0.1f, 0.07f, 0.12f, 0.85f);

    /// <summary>An empty rectangle at <paramref name="pos"/> (centre) of <paramref name="size"/>.</summary>
    public static Node Box(Node parent, string name, Vector2 pos, Vector2 size)
    {
        var node = parent.World.CreateNode(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = pos;
        return node;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static Node Fill(Node parent, string name)
    {
        var node = parent.World.CreateNode(name, parent);
        node.AddComponent<RectTransform>().Stretch();
        return node;
    }

    public static Sprite? Load(Node anyNode, string path) => ResourceStore.Of(anyNode.World).LoadSprite(path);

    /// <summary>A picture from the screen art stretched over the rectangle.</summary>
    public static Image Picture(Node node, string art, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = Load(node, ScreenArt + art);
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Picture(Node parent, string name, string art, Vector2 pos, Vector2 size, bool raycast = false) =>
        Picture(Box(parent, name, pos, size), art, raycast);

    /// <summary>A nine-sliced frame whose corners keep <paramref name="border"/> canvas units at any size.</summary>
    public static Image Frame(Node node, string art, float border, bool raycast = true)
    {
        var image = Picture(node, art, raycast);
        image.Type = ImageType.Sliced;
        var px = border * ArtScale;
        image.SliceBorder = (px, px, px, px);
        image.PixelsPerUnitMultiplier = ArtScale;
        return image;
    }

    public static Image Frame(Node parent, string name, string art, Vector2 pos, Vector2 size, float border, bool raycast = true) =>
        Frame(Box(parent, name, pos, size), art, border, raycast);

    /// <summary>A filled bar image (fill amount from the left).</summary>
    public static Image Bar(Node parent, string name, string art, Vector2 pos, Vector2 size)
    {
        var image = Picture(parent, name, art, pos, size);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        return image;
    }

    public static Text Label(Node parent, string name, string content, float size, Vector2 pos, Vector2 box, Color? color = null)
    {
        var text = Box(parent, name, pos, box).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color ?? Cream;
        text.OutlineColor = InkOutline;
        return text;
    }

    /// <summary>A pill button of one of the styles "Gold", "Teal" or "Red", with its label child "Text".</summary>
    public static Button Button(Node parent, string name, string style, string label, Vector2 pos, Vector2 size, float fontSize = 40)
    {
        var node = Box(parent, name, pos, size);
        var face = Frame(node, "Button/" + style, 40);
        var button = node.AddComponent<Button>();
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState(face.Sprite, null, Load(node, ScreenArt + "Button/" + style + "Pressed"), Load(node, ScreenArt + "Button/Disabled"));
        button.OnClick.AddListener(Click);
        var text = Label(node, "Text", label, fontSize, new Vector2(0, 4), size - new Vector2(24, 16));
        text.OutlineColor = new Color(0.18f, 0.1f, 0.04f, 0.7f);
        return button;
    }

    /// <summary>A round icon button ("Settings", "Help", "Cancel", ...) with its pressed face.</summary>
    public static Button IconButton(Node parent, string name, string icon, Vector2 pos, float size)
    {
        var node = Box(parent, name, pos, new Vector2(size, size));
        var face = Picture(node, "Icon/" + icon, raycast: true);
        face.PreserveAspect = true;
        var button = node.AddComponent<Button>();
        button.Transition = SelectableTransition.SpriteSwap;
        button.SpriteState = new SpriteState(face.Sprite, null, Load(node, ScreenArt + "Icon/" + icon + "Pressed"));
        button.OnClick.AddListener(Click);
        return button;
    }

    private static void Click() => GameManager.Instance?.audioManager.PlayButtonEffect();

    /// <summary>A full-screen shade that takes every press behind a modal panel.</summary>
    public static Image Shade(Node parent, string name, float alpha)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = new Color(0.04f, 0.03f, 0.08f, alpha);
        return image;
    }
}
