/*
 * Checks the settings popup: its sound and vibration switches, its links, and the way from it to
 * the consent popup. The tests start on the home screen, open "Settings" and tap through. Those
 * about Europe change the clock's zone and relaunch. They turn sharing on first, because start-up
 * would otherwise stop to ask for it and never reach Home.
 */
namespace Tuskfold.Game.Tests;

public sealed class SettingsTests : HomeTest
{
    /// <summary>
    /// Two quick taps count as one; if both counted, the sound would be on again. The relaunch then
    /// shows that both switches are stored.
    /// </summary>
    [Fact]
    public void TheSwitchesIgnoreABounceAndAreKept()
    {
        Game.Tap("Settings");
        Game.DoubleTap("Sound");
        Assert.False(VZAudioManager.Instance.EnableSound);
        Assert.True(Game.Sees("Sound off") && Game.Sees("Vibration on"));
        Game.Tap("Vibration");
        Game.Tap("Close");
        Game.Reach("Battle");

        Game.Relaunch();
        Game.Tap("Settings");
        Game.Tap("Sound");
        Assert.True(Game.Sees("Sound on") && Game.Sees("Vibration off"));
        Assert.True(VZAudioManager.Instance.EnableSound);
    }

    /// <summary>
    /// Turning the sound back on must not start the music of the battle that is over.
    /// </summary>
    [Fact]
    public void TheBattleTuneDoesNotComeBackAtHomeWithTheSound()
    {
        Arrive(battles: 1);
        WinABattle();
        Game.Tap("Settings");
        Game.Tap("Sound");
        // Keeps the two taps far enough apart for both to count, unlike the double tap that is
        // ignored as a bounce.
        Game.Run(0.3f);
        Game.Tap("Sound");
        Assert.Equal((true, false), (VZAudioManager.Instance.EnableSound, Game.Audio.Music.IsPlaying));
    }

    [Fact]
    public void ADoubleTapOpensOnePopup()
    {
        Game.DoubleTap("Settings");
        Assert.Single(Scenes.FindAll<SettingPopup>());
    }

    /// <summary>
    /// Four taps leave two links, one for each page.
    /// </summary>
    [Fact]
    public void EachLinkOpensOnceAndTheEuropeanOnesAreHiddenElsewhere()
    {
        Game.Tap("Settings");
        Game.DoubleTap("Terms of use");
        Game.DoubleTap("Privacy policy");
        Assert.Equal([new(GlobalWord.TermsURL), new(GlobalWord.PrivacyPolicyURL)], Game.Device.Links);
        Assert.False(Game.Sees("Contact us") || Game.Sees("Data settings"));
    }

    [Fact]
    public void InEuropeThereIsAMailAndTheConsentPopup()
    {
        PlayerService.I.SetShareMyData(true);
        Game.Clock.Zone = ManualClock.NewZone("Europe/Paris");
        Game.Relaunch();
        Game.Tap("Settings");
        Game.Tap("Contact us");
        Assert.Equal("mailto", Assert.Single(Game.Device.Links).Scheme);

        Game.Tap("Data settings");
        Game.Reach("Share my data");
        // Works at once, because sharing was on before the popup opened.
        Game.Tap("OK");
        Game.Tap("Close");
        Game.Reach("Battle");
    }

    [Fact]
    public void TheConsentPopupOpenedHereLetsThePlayerOutWithSharingOff()
    {
        PlayerService.I.SetShareMyData(true);
        Game.Clock.Zone = ManualClock.NewZone("Europe/Paris");
        Game.Relaunch();
        Game.Tap("Settings");
        Game.Tap("Data settings");
        Game.Tap("Share my data");
        Game.Run(1);
        Assert.False(Game.CanTap("OK"));
        // The settings popup beneath has a "Close" of its own, so the name of the popup is given
        // too.
        Game.Tap("GDPRConfigPopup/Close");
        Game.WaitUntil(() => !IsOpen<GDPRConfigPopup>());
        Assert.True(Game.CanTap("Data settings"));

        // Sharing stays off, so start-up asks again, and there it has no way out.
        Game.Quit();
        Game.Launch().Run(1);
        Assert.True(Game.Sees("Share my data"));
        Assert.False(Game.CanTap("OK") || Game.CanTap("Close"));
        Assert.Equal(GlobalSceneName.Loading, Scenes.ActiveName);
    }
}
