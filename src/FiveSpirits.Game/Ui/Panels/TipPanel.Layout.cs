using System.Numerics;

namespace FiveSpirits.Game;

public sealed partial class TipPanel
{
    private const float Padding = 56;
    private const float MinWidth = 180;
    private const float MaxWidth = 760;

    /// <summary>The box grows with the text: a Chinese character is about one font size wide, a Latin one about half.</summary>
    private void FitToText(string text)
    {
        var size = contentText?.FontSize ?? 30;
        var lines = text.Split('\n');
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, LineWidth(line, size));
        var width = Math.Clamp(widest + Padding, MinWidth, MaxWidth);
        var wrapped = 0;
        foreach (var line in lines) wrapped += Math.Max(1, (int)MathF.Ceiling(LineWidth(line, size) / (width - Padding)));
        Rect.SizeDelta = new Vector2(width, wrapped * size * 1.35f + Padding * 0.7f);
    }

    public static float LineWidth(string line, float fontSize)
    {
        var w = 0f;
        foreach (var c in line) w += c >= 0x2E80 ? fontSize : fontSize * 0.56f;
        return w;
    }
}
