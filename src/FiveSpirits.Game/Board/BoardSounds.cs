using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The board's one-shot sounds, through the audio manager so the player's effect settings apply.</summary>
public static class BoardSounds
{
    public static void Play(string path)
    {
        if (GameManager.Instance?.audioManager is not { } audio) return;
        if (path == ConstString.SEEliminate1) audio.PlaySoundByDic(path);
        else audio.PlaySound(path);
    }
}
