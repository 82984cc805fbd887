/*
 * These tests cover the places where the game meets the machine it runs on: packaged files, links,
 * the advertising id, stored values, time zone, log and haptics. Each opens a FrameStage whose
 * simulated device, clock and host can be set and inspected. Most then call a static wrapper and
 * compare what came back or what reached the device.
 */
namespace Tuskfold.Game.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void NoResourcePathReachesOutsideThePackagedContent()
    {
        using var game = FrameStage.Open();
        // The file really exists, so a null for it cannot be put down to absence. It is tried by
        // its absolute path and by a relative one that climbs out of the content folder; the third
        // path stays inside but yields no text.
        var outside = Path.Combine(game.Host.DataFolder, "outside");
        File.WriteAllText(outside, "secret");
        string[] paths = [outside, Path.GetRelativePath(game.Host.ContentFolder, outside), "Sprites/Icons/Coin"];

        var errors = game.ExpectErrors(() => Assert.All(paths, path => Assert.Null(VZResource.LoadText(path))));

        Assert.Equal(paths.Length, errors.Length);
        Assert.Equal(
            "Sprites/Tuskfold/Buf/FortressHpUp", VZResource.LoadCardEffectIcon(CardEffectType.FortressHpUp)?.Name);
    }

    [Fact]
    public void OnlyWebAndMailLinksReachTheOpener()
    {
        using var game = FrameStage.Open();
        string[] allowed = ["https://a.example/terms", "http://a.example/", "mailto:help@a.example"];
        string[] refused = ["file:///etc/passwd", "/bin/sh", "javascript:x()", "--help", "a.example; reboot", ""];

        // Links open only for http, https and mailto. The other six, with the empty text among
        // them, each log one error and do not throw, so the loop reaches the end.
        var errors = game.ExpectErrors(() => Array.ForEach([.. allowed, .. refused], Links.Open));

        Assert.Equal(allowed, game.Device.Links.Select(link => link.AbsoluteUri));
        Assert.Equal(refused.Length, errors.Length);
    }

    [Fact]
    public void TheAdvertisingIdAndAStoredDefaultLastAsLongAsTheInstallation()
    {
        string id;
        using (var game = FrameStage.Open())
        {
            id = CommonNativePlugin.GetAndroidADID();
            // Reading a missing value stores the default that was given. That is why the later
            // read returns true although its own default is false.
            Assert.True(SaveFileUtility.Get("flag", true));
            game.Kill();
            game.Launch();
            Assert.Equal(id, CommonNativePlugin.GetAndroidADID());
            Assert.True(SaveFileUtility.Get("flag", false));
        }

        // A stage opened anew counts as another installation and gets another id.
        using var other = FrameStage.Open();
        Assert.NotEqual(Guid.Parse(id), Guid.Parse(CommonNativePlugin.GetAndroidADID()));
    }

    /// <summary>
    /// An IANA name is kept whatever the region. A Windows zone spans several countries, so the
    /// region picks the city: FI gives Helsinki. A region outside the zone, such as JP, or an empty
    /// one falls back to the zone's default, Kiev. An unknown zone keeps its name. GDPR follows the
    /// resulting zone and not the region, so Tokyo with FI is false.
    /// </summary>
    [Theory]
    [InlineData("Europe/Paris", "", "Europe/Paris", true)]
    [InlineData("Europe/Paris", "BG", "Europe/Paris", true)]
    [InlineData("FLE Standard Time", "FI", "Europe/Helsinki", true)]
    [InlineData("FLE Standard Time", "EE", "Europe/Tallinn", true)]
    [InlineData("FLE Standard Time", "LV", "Europe/Riga", true)]
    [InlineData("FLE Standard Time", "LT", "Europe/Vilnius", true)]
    [InlineData("FLE Standard Time", "BG", "Europe/Sofia", true)]
    [InlineData("FLE Standard Time", "UA", "Europe/Kiev", false)]
    [InlineData("FLE Standard Time", "JP", "Europe/Kiev", false)]
    [InlineData("FLE Standard Time", "", "Europe/Kiev", false)]
    [InlineData("GTB Standard Time", "CY", "Asia/Nicosia", true)]
    [InlineData("W. Europe Standard Time", "CH", "Europe/Zurich", true)]
    [InlineData("Tokyo Standard Time", "FI", "Asia/Tokyo", false)]
    [InlineData("Nowhere Standard Time", "FI", "Nowhere Standard Time", false)]
    public void AWindowsTimeZoneIsReadInTheMachinesRegion(string zone, string region, string iana, bool isGdpr)
    {
        using var game = FrameStage.Open();
        game.Clock.Zone = ManualClock.NewZone(zone, hours: 2);
        game.Device.Region = region;
        Assert.Equal((iana, isGdpr), (CommonNativePlugin.GetTimeZoneNeme(), GDPRService.I.IsGDPRTimeZone));
    }

    [Fact]
    public void TheLogWrappersFollowTheLogsSwitch()
    {
        using var game = FrameStage.Open();
        Log.IsEnabled = true;
        VZDebug.AdLog("shown");
        Log.IsEnabled = false;
        VZDebug.LogError("hidden");
        // The output ends with the first message, which shows both its format and that nothing was
        // written after the switch went off.
        Assert.EndsWith("<color=olive>[AdService] shown</color>", game.ErrorOutput.ToString().TrimEnd());
    }

    [Fact]
    public void HapticsAreMediumAndFollowThePlayersOption()
    {
        using var game = FrameStage.Open(withData: true);
        PlayerOptionService.I.Init();
        List<Haptic> played = [];
        HapticManager.OnPlay.Subscribe(played.Add);

        // Heavy is played as a medium impact, None plays nothing, and after the option is switched
        // off Medium is silent too. One entry remains.
        VZVibrateManager.Instance.PlayVibrate(VibrateType.Heavy);
        VZVibrateManager.Instance.PlayVibrate(VibrateType.None);
        PlayerOptionService.I.SwitchEnableVibe();
        VZVibrateManager.Instance.PlayVibrate(VibrateType.Medium);

        Assert.Equal([Haptic.MediumImpact], played);
    }
}
