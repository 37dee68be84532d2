/*
 * Turns the effect drawings into sprite sheets. Make lists each clip with its path, picture size,
 * frame count, frame rate, scale and drawing method; Clip renders the frames in order and sends
 * them to the sink as one sheet that does not loop. Playing time is frames over rate, so the two
 * must change together: 8 frames at 16 per second last 0.5 s, just as 10 at 20 do.
 */
using SkiaSharp;

namespace FiveSpirits.AssetGen;

/// <summary>
/// One-shot effect clips. Element effects play at half scale on a cell (0.5 s); skill effects are
/// the pause before a skill's damage (1 s); status effects fit the 0.4 s a status is shown.
/// </summary>
internal static class EffectArt
{
    private const string Group = "effects";
    private const string Ae = "Animation/Animation/AE/";

    public static void Make(AssetSink sink, ContentRows? rows = null)
    {
        Clip(sink, Ae + "AEElement/AEElementFire1", 160, 10, 20, 100, EffectFrames.FireBurst);
        Clip(sink, Ae + "AEElement/AEElementWater1", 160, 10, 20, 100, EffectFrames.Splash);
        Clip(sink, Ae + "AEElement/AEElementSlash", 160, 8, 16, 100, EffectFrames.Slash);
        Clip(sink, Ae + "AEElement/AEElementWind1", 160, 10, 20, 100, EffectFrames.Gust);
        Clip(sink, Ae + "AEElement/AEElementEarth1", 160, 10, 20, 100, EffectFrames.Shards);
        Clip(sink, Ae + "AESkill/AESkillFire1", 256, 12, 12, 100, EffectFrames.Inferno);
        Clip(sink, Ae + "AESkill/AESkillWater1", 200, 12, 12, 120, EffectFrames.Wave);
        Clip(sink, Ae + "AESkill/AESkillThunder1", 200, 12, 12, 120, EffectFrames.Storm);
        Clip(sink, Ae + "AESkill/AESkillWind1", 200, 12, 12, 130, EffectFrames.Tornado);
        Clip(sink, Ae + "AESkill/AESkillEarth1", 200, 12, 12, 100, EffectFrames.Quake);
        Clip(sink, Ae + "AEBuff/AEBuffBurn", 128, 8, 20, 128, EffectFrames.BurnLick);
        Clip(sink, Ae + "AEBuff/AEBuffStun", 128, 8, 20, 128, EffectFrames.StunStars);
        Clip(sink, Ae + "Bomb1", 192, 10, 20, 100, (c, t) => EffectFrames.Explosion(c, t, 192, Palette.Elements[1]));
        Clip(sink, Ae + "Bomb2", 192, 12, 20, 100, (c, t) => EffectFrames.Explosion(c, t, 192, Palette.Violet));
    }

    private static void Clip(AssetSink sink, string path, int size, int frames, float fps, float ppu, Action<SKCanvas, float> draw)
    {
        var list = new List<SKBitmap>();
        for (var i = 0; i < frames; i++)
        {
            // Dividing by frames - 1 puts the first frame at t = 0 and the last at exactly 1,
            // where the fades reach zero. frames must be at least 2, since a single one would give
            // 0 / 0, which is NaN.
            var t = i / (float)(frames - 1);
            list.Add(Art.Draw(size, size, c =>
            {
                // Maps the 100 box onto the bitmap: at size 160, point 50 lands on pixel 80.
                c.Scale(size / 100f);
                draw(c, t);
            }));
        }
        sink.Sheet(path, list, Group, ppu, frameRate: fps, loop: false);
    }
}
