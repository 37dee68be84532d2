using System.Numerics;
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Floating texts live in the world, on a small canvas of their own, so they stay over the unit they
/// rise from whatever the screen's size.
/// </summary>
public abstract class HudTemplate : IGameTemplate
{
    /// <summary>World units per canvas unit: a 40-unit font is about half a cell high.</summary>
    private const float CanvasScale = 0.01f;

    public abstract string Path { get; }

    protected abstract Color TextColor { get; }

    protected abstract float FontSize { get; }

    public void Build(Node root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 60;
        root.GetOrAddComponent<RectTransform>().SizeDelta = new Vector2(300, 80);
        root.LocalScale = new Vector3(CanvasScale, CanvasScale, 1);
        root.World.CreateNode<Text>("Text", root, out var text);
        text.Node.GetOrAddComponent<RectTransform>().SizeDelta = new Vector2(300, 80);
        text.FontSize = FontSize;
        text.Color = TextColor;
        text.OutlineColor = Color.Black;
        text.Wrap = false;
        root.AddComponent<HUD>();
    }
}
