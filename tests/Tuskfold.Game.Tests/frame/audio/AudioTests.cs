/*
 * Checks the audio manager through the clips that the game reports as started and through the
 * state of its music and effect channels. Listen opens the stage and copies each clip name into
 * _played, so a test calls it before it asks for any sound. Fades need game time, which the tests
 * supply with Run.
 */
using System.Reflection;
using Tuskfold.Common;

namespace Tuskfold.Game.Tests;

public sealed class AudioTests
{
    private const string Tune = SoundPath.BGM_INGAME;

    private readonly List<string> _played = [];

    private static VZAudioManager Audio => VZAudioManager.Instance;

    [Fact]
    public void AnEffectStartsAtMostOnceAnIntervalAndOthersAreUnaffected()
    {
        using var game = Listen();
        Array.ForEach(["hit", "coin", "hit"], name => Audio.PlaySE(name));
        game.Run(0.05f);
        // Only 0.05 seconds have passed since the first hit, so this one is dropped. The next
        // comes after 0.15 and is heard.
        Audio.PlaySE("hit", 0.1f);
        game.Run(0.1f);
        Audio.PlaySE("hit", 0.1f);
        Audio.SetSoundEnable(false);
        Audio.PlaySE("slash");

        Assert.Equal(["hit", "coin", "hit"], _played);
        Assert.False(game.Audio.Effects.IsPlaying);
    }

    [Fact]
    public void EveryNamedSoundExistsAndAnUnknownOneIsReportedOnce()
    {
        using var game = Listen();
        foreach (var sound in typeof(SoundPath).GetFields(BindingFlags.Public | BindingFlags.Static))
            Assert.NotNull(VZResource.LoadAudioClip($"{sound.Name.Split('_')[0]}/{sound.GetValue(null)}"));
        // The folder in the line above is the part of the field name before the underscore, as in
        // BGM for BGM_INGAME.
        Assert.Single(game.ExpectErrors(() => Array.ForEach(["nothing", "nothing"], name => Audio.PlaySE(name))));
        Assert.Empty(_played);
    }

    [Fact]
    public void MusicAskedForWhileSoundIsOffFadesInWhenItIsSwitchedOn()
    {
        using var game = Listen();
        Audio.SetBgmVolume(0.4f);
        Audio.SetSoundEnable(false);
        // False means that nothing started, but the request is remembered and begins from silence
        // once sound is on.
        Assert.False(Audio.PlayBGM(Tune));

        Audio.SetSoundEnable(true);
        Assert.Equal(0, game.Audio.Music.Volume);
        game.Run(0.5f);

        Assert.Equal(0.4f, game.Audio.Music.Volume);
        Assert.False(Audio.PlayBGM(Tune));
        Assert.Equal([Tune], _played);
    }

    [Fact]
    public void ACrossFadeStartsTheNextMusicAndAFadeOutForgetsIt()
    {
        using var game = Listen();
        Assert.True(Audio.PlayBGM(Tune));
        // Cross-fading to the same tune still starts it again, hence two plays. Both fades take
        // 0.4 seconds together, inside the 0.5 that are run.
        Audio.CrossFadeBGM(Tune, 0.2f, 0.2f);
        game.Run(0.5f);
        Assert.Equal((2, 1), (_played.Count, game.Audio.Music.Volume));

        Audio.FadeOutBGM(0.2f);
        game.Run(0.2f);
        Assert.False(Audio.IsBGMPlaying());
        // Switching sound on would start remembered music, so the silence afterwards shows that
        // the fade-out cleared the request.
        Audio.SetSoundEnable(true);
        Assert.False(Audio.IsBGMPlaying());
    }

    private GameDriver Listen()
    {
        var game = FrameStage.Open();
        game.Audio.OnPlay.Subscribe(clip => _played.Add(clip.Name));
        return game;
    }
}
