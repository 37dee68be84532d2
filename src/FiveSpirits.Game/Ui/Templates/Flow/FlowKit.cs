using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>Template pieces the start, loading, menu and tutorial screens share, on top of <see cref="UiKit"/>.</summary>
internal static class FlowKit
{
    public const string MenuArt = ConstString.SpritesUIPath + "Menu/";

    /// <summary>
    /// A picture at a full resource path (not only the screen art), centred at <paramref name="pos"/>;
    /// an empty path leaves it blank until the screen sets its sprite.
    /// </summary>
    public static Image Sprite(Node parent, string name, string path, Vector2 pos, Vector2 size, bool raycast = false)
    {
        var image = UiKit.Box(parent, name, pos, size).AddComponent<Image>();
        if (path.Length == 0) SetSprite(image, null);
        else image.Sprite = UiKit.Load(parent, path);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>Shows <paramref name="sprite"/>; without one the image draws nothing (rather than a white block).</summary>
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    /// <summary>A full-screen picture that also catches presses and drags on the empty parts of a screen.</summary>
    public static Image Backdrop(Node parent, string name, string path)
    {
        var image = UiKit.Fill(parent, name).AddComponent<Image>();
        image.Sprite = UiKit.Load(parent, path);
        return image;
    }

    /// <summary>An on/off switch: the off face, with the on face as the toggle's graphic.</summary>
    public static Toggle Switch(Node parent, string name, Vector2 pos)
    {
        var node = UiKit.Box(parent, name, pos, new Vector2(150, 80));
        var back = node.AddComponent<Image>();
        back.Sprite = UiKit.Load(node, ConstString.SpritesUIPath + "Toggle/Off");
        var on = Sprite(node, "Checkmark", ConstString.SpritesUIPath + "Toggle/On", Vector2.Zero, new Vector2(150, 80));
        var toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        return toggle;
    }

    /// <summary>A volume slider from 0 to 1: track, gold fill and a round handle.</summary>
    public static Slider VolumeSlider(Node parent, string name, Vector2 pos, float width)
    {
        var node = UiKit.Box(parent, name, pos, new Vector2(width, 44));
        var track = Sprite(node, "Background", ConstString.SpritesUIPath + "Slider/Back", Vector2.Zero, new Vector2(width, 30), raycast: true);
        var fill = Sprite(node, "Fill", ConstString.SpritesUIPath + "Slider/Fill", Vector2.Zero, new Vector2(width, 30));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var handle = Sprite(node, "Handle", ConstString.SpritesUIPath + "Slider/Handle", Vector2.Zero, new Vector2(64, 64), raycast: true);
        var slider = node.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        return slider;
    }

    /// <summary>Two digit images side by side (tens left of units), filled in by the screen.</summary>
    public static void DigitPair(Node parent, string tensName, string digitsName, Vector2 centre, Vector2 digitSize)
    {
        Sprite(parent, tensName, "", centre - new Vector2(digitSize.X * 0.48f, 0), digitSize);
        Sprite(parent, digitsName, "", centre + new Vector2(digitSize.X * 0.48f, 0), digitSize);
    }

    /// <summary>A title ribbon with its text, for the head of a page or a dialog.</summary>
    public static void Title(Node parent, string text, Vector2 pos, float width = 460)
    {
        UiKit.Picture(parent, "Img_Title", "RibbonGold", pos, new Vector2(width, 104));
        UiKit.Label(parent, "Tex_Title", text, 46, pos + new Vector2(0, 8), new Vector2(width - 80, 70));
    }

    /// <summary>A text block aligned to the upper left, for descriptions.</summary>
    public static Text Paragraph(Node parent, string name, string content, float size, Vector2 pos, Vector2 box)
    {
        var text = UiKit.Label(parent, name, content, size, pos, box);
        text.Alignment = TextAnchor.UpperLeft;
        return text;
    }
}
