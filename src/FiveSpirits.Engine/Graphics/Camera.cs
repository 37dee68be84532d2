using System.Numerics;

namespace FiveSpirits.Engine;

/// <summary>
/// An orthographic camera at its node's position. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the visible area maps onto the virtual screen.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 8f;

    /// <summary>
    /// Field of view in degrees, kept for code that scales world sizes by it: an orthographic
    /// view behaves as a perspective one of this angle would at the reference distance.
    /// </summary>
    public float FieldOfView { get; set; } = 60f;

    public Color BackgroundColor { get; set; } = new(0.08f, 0.09f, 0.14f);

    /// <summary>
    /// The first active camera of the scene. Looked up once and kept until a camera comes or goes:
    /// the per-frame code asks for it often, and a search walks every node.
    /// </summary>
    public static Camera? Main => World.Current is { } world ? MainOf(world) : null;

    /// <summary>The first active camera of <paramref name="world"/>, kept as <see cref="Main"/> keeps it.</summary>
    public static Camera? MainOf(World world)
    {
        if (world.MainCamera is { IsActiveAndEnabled: true } kept && world.MainCameraVersion == world.CameraVersion) return kept;
        world.MainCamera = world.FindComponent<Camera>();
        world.MainCameraVersion = world.CameraVersion;
        return world.MainCamera;
    }

    protected override void OnEnable() => World.CameraVersion++;

    protected override void OnDisable() => World.CameraVersion++;

    private float PixelsPerUnit => World.Screen.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 world)
    {
        var c = Node.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            (world.X - c.X) * ppu + World.Screen.Width / 2f,
            (world.Y - c.Y) * ppu + World.Screen.Height / 2f);
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Node.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(
            (screen.X - World.Screen.Width / 2f) / ppu + c.X,
            (screen.Y - World.Screen.Height / 2f) / ppu + c.Y,
            0);
    }
}
