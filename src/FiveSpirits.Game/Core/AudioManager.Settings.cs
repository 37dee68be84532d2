/*
 * Saves the music and effect switches and volumes as whole numbers in the prefs of the current
 * world and reads them back. Without a current world, saving and loading do nothing and the fields
 * keep their values.
 */
using FiveSpirits.Engine;

namespace FiveSpirits.Game;

/// <summary>The four audio settings, kept in the prefs so a player's choice survives a restart.</summary>
public partial class AudioManager
{
    public const float DefaultMusicVolume = 0.2f;
    public const float DefaultSfxVolume = 0.6f;

    public const string MusicOnKey = "MusicOn";
    public const string SfxOnKey = "SfxOn";
    public const string MusicVolumeKey = "MusicVolume";
    public const string SfxVolumeKey = "SfxVolume";

    // Prefs hold whole numbers: volumes are kept in thousandths.
    private const float VolumeScale = 1000f;

    public virtual void SaveSoundSettings()
    {
        if (Prefs() is not { } prefs) return;
        prefs.SetInt(MusicOnKey, MusicOn ? 1 : 0);
        prefs.SetInt(SfxOnKey, SfxOn ? 1 : 0);
        // Rounding keeps float error from losing a step: 0.6 is stored as 600.
        prefs.SetInt(MusicVolumeKey, (int)MathF.Round(MusicVolume * VolumeScale));
        prefs.SetInt(SfxVolumeKey, (int)MathF.Round(SfxVolume * VolumeScale));
    }

    public virtual void LoadSoundSettings()
    {
        if (Prefs() is not { } prefs) return;
        MusicOn = prefs.GetInt(MusicOnKey, 1) != 0;
        SfxOn = prefs.GetInt(SfxOnKey, 1) != 0;
        MusicVolume = Volume(prefs, MusicVolumeKey, DefaultMusicVolume);
        SfxVolume = Volume(prefs, SfxVolumeKey, DefaultSfxVolume);
        // Without a source the fields still hold the loaded values, and StartMusic applies the
        // volume later.
        if (_backgroundMusic is not null)
        {
            _backgroundMusic.Volume = MusicVolume;
            _backgroundMusic.Mute = !MusicOn;
        }
    }

    /// <summary>Back to on, on, 0.2 and 0.6 (and remembered so).</summary>
    public virtual void ResetSoundSettings()
    {
        MusicOn = SfxOn = true;
        MusicVolume = DefaultMusicVolume;
        SfxVolume = DefaultSfxVolume;
        if (_backgroundMusic is not null) _backgroundMusic.Volume = MusicVolume;
        SaveSoundSettings();
        // Lifts the mute and starts the requested track if it is not playing, at the default
        // volume set above.
        UnmuteBackgroundMusic();
    }

    private static float Volume(Prefs prefs, string key, float fallback)
    {
        // The fallback is scaled like a stored value, so 0.2 becomes 200 and then 0.2 again. The
        // clamp turns a stored 1500 into 1 and a negative number into 0.
        var stored = prefs.GetInt(key, (int)MathF.Round(fallback * VolumeScale));
        return Math.Clamp(stored / VolumeScale, 0f, 1f);
    }

    private static Prefs? Prefs() => World.Current is { } world ? Engine.Prefs.Of(world) : null;
}
