/*
 * Checks the audio manager that a BoardFixture's root holds, by looking at the sources it leaves
 * behind. Effects are observed as child nodes named TempAudio under the root node, music through
 * the one BackgroundMusic source and the clip it carries. The tests change a switch, a volume or a
 * track and read the sources back, using Advance when a clip has to run out. Saved settings are
 * checked by loading them into new AudioManager instances, which share only what was stored with
 * the fixture's manager.
 */
using FiveSpirits.Engine;
using FiveSpirits.Game;
using FiveSpirits.Tests.Fixtures;

namespace FiveSpirits.Tests.Game.Ui;

public class AudioManagerTests
{
    /// <summary>
    /// Nodes already marked destroyed are skipped, so one that is still listed under the root does
    /// not count as a playing effect.
    /// </summary>
    private static int TempAudioCount(BoardFixture f) => f.Root.Node.Children.Count(n => n.Name == "TempAudio" && !n.IsDestroyed);

    [Fact]
    public void Effects_play_on_sources_of_their_own_that_go_when_the_clip_ends_and_nothing_plays_with_effects_off()
    {
        using var f = new BoardFixture();
        var audio = f.Root.audioManager;
        audio.SfxVolume = 0.4f;

        var source = audio.PlaySound(ConstString.SEVictory);
        Assert.NotNull(source);
        Assert.Equal(0.4f, source!.Volume);
        Assert.Equal(1, TempAudioCount(f));
        audio.SfxVolume = 0.9f;
        Assert.Equal(0.4f, source.Volume); // a later volume is for later effects
        // The extra 0.1 seconds carry the clock past the clip's end, so the count of 0 shows that
        // the node went with its clip.
        f.Advance(source.Clip!.Length + 0.1);
        Assert.Equal(0, TempAudioCount(f));

        audio.SetSfx(false);
        Assert.Null(audio.PlaySound(ConstString.SEVictory));
        Assert.Null(audio.PlaySoundByDic(ConstString.SEEliminate1));
        Assert.Equal(0, TempAudioCount(f));
    }

    [Fact]
    public void A_pressed_button_of_the_screens_clicks()
    {
        using var f = new BoardFixture();
        var confirm = f.Root.uiManger.CertainPanel!.Node.Descendants().First(n => n.Name == "Btn_Certain").GetComponent<Button>()!;

        confirm.OnClick.Invoke();

        // Single fails on no sound and also on two, so the press has to make exactly one.
        var click = f.Root.Node.Children.Single(n => n.Name == "TempAudio").GetComponent<AudioSource>()!;
        Assert.Equal("Click3", click.Clip!.Name);
    }

    [Fact]
    public void A_looping_effect_stays_until_stopped_and_follows_the_mute()
    {
        using var f = new BoardFixture();
        var audio = f.Root.audioManager;
        var loop = audio.PlaySoundByDic(ConstString.SEEliminate1, loop: true)!;
        // An effect that plays once is gone after one clip length; this node must outlast three,
        // which only looping explains.
        f.Advance(loop.Clip!.Length * 3);
        Assert.Equal(1, TempAudioCount(f));

        audio.MuteAllSfx();
        Assert.True(loop.Mute);
        audio.UnmuteAllSfx();
        Assert.False(loop.Mute);
        audio.StopLoopingSound(loop);
        f.Step();
        Assert.Equal(0, TempAudioCount(f));
        Assert.Empty(audio.LoopingSounds);
    }

    [Fact]
    public void Music_switched_off_and_on_again_plays_the_track_the_current_screen_asked_for()
    {
        using var f = new BoardFixture();
        var audio = f.Root.audioManager;
        var music = audio.BackgroundMusic!;
        audio.PlayBackgroundMusicByDic(ConstString.BGMainMenuPanel);
        Assert.Same(audio.BGMusicClipDic[ConstString.BGMainMenuPanel], music.Clip);

        audio.MuteBackgroundMusic();
        // With the music muted the request leaves the old clip on the source, but it must be
        // remembered: unmuting below brings in this track, not the one that was playing before.
        audio.PlayBackgroundMusicByDic(ConstString.BGMainGamePanel); // entering a battle with the music off
        Assert.Same(audio.BGMusicClipDic[ConstString.BGMainMenuPanel], music.Clip);
        Assert.True(music.Mute);

        audio.UnmuteBackgroundMusic();
        Assert.Same(audio.BGMusicClipDic[ConstString.BGMainGamePanel], music.Clip);
        Assert.False(music.Mute);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
    }

    [Fact]
    public void The_music_volume_applies_at_once_and_the_settings_survive_a_restart()
    {
        using var f = new BoardFixture();
        var audio = f.Root.audioManager;
        // The defaults are read before anything is changed, so this line holds only when no other
        // settings are stored at the start.
        Assert.Equal((true, true, 0.2f, 0.6f), (audio.MusicOn, audio.SfxOn, audio.MusicVolume, audio.SfxVolume));
        audio.PlayBackgroundMusicByDic(ConstString.BGMainGamePanel);

        audio.SetMusicVolume(0.75f);
        Assert.Equal(0.75f, audio.BackgroundMusic!.Volume);
        audio.SetSfxVolume(0.3f);
        audio.SetMusic(false);
        audio.SetSfx(false);

        // This manager is built by hand and only loads, so its values prove that the Set methods
        // store what they are given without a separate save call.
        var next = new AudioManager();
        next.LoadSoundSettings();
        Assert.Equal((false, false, 0.75f, 0.3f), (next.MusicOn, next.SfxOn, next.MusicVolume, next.SfxVolume));
        // The reset is read through a third instance, which shows that the stored settings changed
        // and not just the fields of the instance that was reset.
        next.ResetSoundSettings();
        var third = new AudioManager();
        third.LoadSoundSettings();
        Assert.Equal((true, true, 0.2f, 0.6f), (third.MusicOn, third.SfxOn, third.MusicVolume, third.SfxVolume));
    }

    [Fact]
    public void An_unknown_sound_is_reported_once_and_the_game_goes_on()
    {
        using var f = new BoardFixture();
        var audio = f.Root.audioManager;
        using var log = new LogCapture();

        // Six requests for two missing names must give two warnings, one for each name, in the
        // order of the first requests.
        for (var i = 0; i < 3; i++)
        {
            Assert.Null(audio.PlaySoundByDic("Audio/EffectMusic/NoSuchSound"));
            audio.PlayBackgroundMusicByDic("Audio/BGMusic/NoSuchTrack");
        }

        Assert.Equal(["没有找到音频 Audio/EffectMusic/NoSuchSound", "没有找到音频 Audio/BGMusic/NoSuchTrack"], log.At(LogLevel.Warning));
        Assert.Equal(0, TempAudioCount(f));
    }
}
