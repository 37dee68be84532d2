using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>
/// Widens its camera's view on screens taller than 16:9, so a tall phone sees the whole width
/// the screens were designed for. M logs the figures and applies the factor once more.
/// </summary>
public sealed class CameraAdjust : Component
{
    private float _c = 1;

    protected override void Start()
    {
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        if (Node.GetComponent<Camera>() is not { } camera || w <= 0 || h <= 0) return;
        _c = Factor(w, h);
        camera.OrthographicSize *= 2 - 1 / _c;
    }

    /// <summary>b ÷ 1600 where b is 1600, or 900 ÷ W × H rounded half to even on screens taller than 16:9.</summary>
    public static float Factor(float w, float h)
    {
        var b = 1600.0;
        if (h / w > 1600.0 / 900.0) b = Math.Round(900.0 / w * h, MidpointRounding.ToEven);
        return (float)(b / 1600.0);
    }

    protected override void Update()
    {
        // A development key, like the root's.
        if (!LaunchOptions.Current.Dev || !World.Input.GetKeyDown(Key.M) || Node.GetComponent<Camera>() is not { } camera) return;
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        foreach (var value in new[] { w, h, h / w, 16f / 9f, _c }) Log.Message(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        camera.OrthographicSize *= _c;
    }
}
