/*
 * These tests cover the player's settings: first-run defaults, sound options and the choice of
 * master data environment. The constructor launches a new player, and a test launches again to see
 * which values were saved. The volume test checks the audio output itself, not just the stored
 * option.
 */
using Tuskfold.Common;

namespace Tuskfold.Game.Tests;

public sealed class PlayerSettingsTests : RulesTest
{
    public PlayerSettingsTests() => Launch();

    [Fact]
    public void FirstRunDefaultsAreSetOnceAndLaterChoicesStand()
    {
        var options = PlayerOptionService.I;
        Assert.Equal(("prd", true), (PlayerService.I.MasterEnv, PlayerService.I.IsShareMyData));
        Assert.Equal((true, true, false, 1f), (options.Sound, options.Vibe, options.Noti, options.SeVolume));

        PlayerService.I.SetShareMyData(false);
        options.SwitchEnableSound();
        options.SetBgmVolume(0.4f);
        Launch();
        options = PlayerOptionService.I;
        Assert.False(PlayerService.I.IsShareMyData);
        // Vibe was never touched and keeps its default, while the three changed settings survive
        // the second launch without being set back to their defaults.
        Assert.Equal((false, true, 0.4f), (options.Sound, options.Vibe, options.BgmVolume));
    }

    [Fact]
    public void VolumesAndTheSoundSwitchReachTheSpeakers()
    {
        var options = PlayerOptionService.I;
        // Music has to be playing first; otherwise the check after the switch would pass without
        // the switch doing anything.
        VZAudioManager.Instance.PlayBGM(SoundPath.BGM_INGAME);
        options.SetSeVolume(0.25f);
        options.SetBgmVolume(0.5f);
        Assert.Equal((0.25f, 0.5f), (Game.Audio.Effects.Volume, Game.Audio.Music.Volume));

        options.SwitchEnableSound();
        Assert.False(Game.Audio.Music.IsPlaying);
        options.SwitchEnableSound();
        Assert.True(Game.Audio.Music.IsPlaying);
    }

    /// <summary>
    /// An experiment's value counts only while the remote value is "prdCtrl", and without one that
    /// falls back to "prd". Any other remote value wins, as "testC" does over "testA".
    /// </summary>
    [Theory]
    [InlineData("prd", null, "prd")]
    [InlineData("prdCtrl", null, "prd")]
    [InlineData("prdCtrl", "testA", "testA")]
    [InlineData("testC", "testA", "testC")]
    public void RemoteValuesChooseTheEnvironmentAndAChangeForgetsTheMasterVersion(
        string remote, string? experiment, string expected)
    {
        var values = Game.Host.Settings.RemoteValues;
        values[GlobalMasterEnv.Key] = remote;
        if (experiment is not null)
            values[LocalPlayAnalytics.KeyPrefix + GlobalMasterEnv.Key] = experiment;
        RemoteConfigService.I.InitSdk();
        AnalyticsService.I.InitAnalyticsSDK();
        PlayerService.I.SetGameVersion(7);

        Assert.Equal(expected, PlayerService.I.SetMasterEnv());
        // The player starts in "prd", so the version 7 survives there and drops to 0 when the
        // environment changes.
        Assert.Equal(expected == "prd" ? 7 : 0, PlayerService.I.GameVersion);
        Launch();
        Assert.Equal(expected, PlayerService.I.MasterEnv);
    }
}
