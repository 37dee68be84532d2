namespace FiveSpirits.Bench;

/// <summary>The drawing load both the host and the floor draw each frame.</summary>
internal static class BenchLoad
{
    public const int Sprites = 64;
    public const int Images = 20;
    public const int Texts = 40;
    public const int CharactersPerText = 10;
    public const int SpritePixels = 64;
    public const float FontSize = 36;

    private const string Pool =
        "天地玄黄宇宙洪荒日月盈昃辰宿列张寒来暑往秋收冬藏闰余成岁律吕调阳云腾致雨露结为霜金生丽水玉出昆冈剑号巨阙珠称夜光果珍李柰菜重芥姜海咸河淡鳞潜羽翔五行之灵";

    /// <summary>Forty different lines of ten characters.</summary>
    public static string TextLine(int i)
    {
        var chars = new char[CharactersPerText];
        for (var k = 0; k < CharactersPerText; k++) chars[k] = Pool[(i * 7 + k * 3) % Pool.Length];
        return new string(chars);
    }

    /// <summary>Where sprite i is at time t, in virtual pixels (y up): a slow drift so every frame differs.</summary>
    public static (float X, float Y) SpritePosition(int i, double t)
    {
        var col = i % 8;
        var row = i / 8;
        return (90 + col * 103 + 10 * (float)Math.Sin(t + i), 700 + row * 100 + 10 * (float)Math.Cos(t + i));
    }
}
