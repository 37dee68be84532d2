using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// The root of a UI tree. Screen canvases span the virtual screen (centre origin, 1 unit =
/// 1 reference pixel times <see cref="ScaleFactor"/>); world canvases sit in the world.
/// Canvases draw after the world, by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode RenderMode { get; set; } = RenderMode.ScreenSpaceOverlay;

    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Node?.World.StructureChanged(); // the canvas order changes with it
        }
    }

    public float ScaleFactor { get; set; } = 1f;

    public Camera? WorldCamera { get; set; }

    public bool IsScreenSpace => RenderMode != RenderMode.WorldSpace;

    protected override void Awake()
    {
        var rect = Node.GetOrAddComponent<RectTransform>();
        if (IsScreenSpace) rect.SizeDelta = new Vector2(World.Screen.Width, World.Screen.Height) / ScaleFactor;
    }

    /// <summary>Where a canvas-space point of this canvas's root falls on the virtual screen.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasWorld)
    {
        if (RenderMode == RenderMode.WorldSpace)
        {
            var cam = WorldCamera ?? Camera.Main;
            return cam?.WorldToScreen(new Vector3(canvasWorld, 0)) ?? canvasWorld;
        }
        return canvasWorld + new Vector2(World.Screen.Width, World.Screen.Height) / 2f;
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        if (RenderMode == RenderMode.WorldSpace)
        {
            var cam = WorldCamera ?? Camera.Main;
            if (cam is null) return screen;
            var w = cam.ScreenToWorld(screen);
            return new Vector2(w.X, w.Y);
        }
        return screen - new Vector2(World.Screen.Width, World.Screen.Height) / 2f;
    }
}
