/*
 * Checks when start-up asks for consent to data sharing, what the consent popup lets the player
 * do, how mail links are built, and the popup for the terms. Each test case gets a newly started
 * game from the constructor. The start-up tests go through RelaunchIn, which changes the zone and
 * the sharing flag and starts the game again. Links and mails are read from the device's list of
 * opened links.
 */
namespace Tuskfold.Game.Tests;

public sealed class ConsentTests() : GameTest(GameDriver.Play())
{
    /// <summary>
    /// Both conditions must hold. The zone is matched by its exact name: Belgrade is in Europe but
    /// not listed, the Canaries are listed without the prefix, and lower-case letters do not match.
    /// </summary>
    [Theory]
    [InlineData("Europe/Paris", false, true)]
    [InlineData("Atlantic/Canary", false, true)]
    [InlineData("Europe/Paris", true, false)]
    [InlineData("Europe/Belgrade", false, false)]
    [InlineData("europe/paris", false, false)]
    public void StartUpAsksOnlyInAListedZoneWithSharingOff(string zone, bool isSharing, bool asks)
    {
        RelaunchIn(zone, isSharing);
        Assert.Equal(asks, Game.Sees("Share my data"));
        Assert.Equal(asks ? GlobalSceneName.Loading : GlobalSceneName.Home, Scenes.ActiveName);
    }

    /// <summary>
    /// The switch turns "OK" on and the delete button off, but does not leave the loading scene by
    /// itself; that takes the tap on "OK".
    /// </summary>
    [Fact]
    public void StartUpGoesOnOnlyOnceSharingIsOnAndConfirmed()
    {
        RelaunchIn("Europe/Paris", isSharing: false);
        Assert.Equal((false, true), (Game.CanTap("OK"), Game.CanTap("Delete all my data")));
        Game.Tap("Share my data");
        Game.Run(1);
        Assert.Equal((true, false), (Game.CanTap("OK"), Game.CanTap("Delete all my data")));
        Assert.Equal(GlobalSceneName.Loading, Scenes.ActiveName);

        Game.Tap("OK");
        Game.WaitForStartUp();
        Game.WaitUntil(() => !GlobalUI.I.Popup.HasPopup);
        // The ad mediation has no consent yet in the run in which it was given. It has it after
        // the next launch, which also shows that the answer outlives a kill.
        Assert.False(App.Current.Get<LocalAdMediation>().HasUserConsent);
        Game.KillAndRelaunch();
        Assert.True(App.Current.Get<LocalAdMediation>().HasUserConsent);
    }

    [Fact]
    public void EachPartnerOpensItsPageAndADoubleTapOpensOneMail()
    {
        RelaunchIn("Europe/Paris", isSharing: false);
        var partners = Master.GdprPartnerLink.Values;
        foreach (var partner in partners)
            Game.Tap(partner.Title);
        Assert.Equal(partners.Select(partner => partner.Url), Game.Device.Links.Select(link => link.AbsoluteUri));

        Game.Device.Links.Clear();
        Game.Tap("Delete all my data");
        // The second tap comes 0.3 seconds later and must still open no second mail.
        Game.Run(0.3f);
        Game.Tap("Delete all my data");
        var mail = Uri.UnescapeDataString(Assert.Single(Game.Device.Links).AbsoluteUri);
        Assert.StartsWith($"mailto:{WordService.I.GetWord("delete_all_my_data_mail_adress")}?subject=", mail);
        Assert.Contains(GDPRService.I.GetIDFA(), mail);
        // A brace left in the text would be a placeholder that was not filled in.
        Assert.DoesNotContain('{', mail);
    }

    /// <summary>
    /// Reserved characters before the @ are escaped, so "?" becomes %3F and "&amp;" becomes %26,
    /// while the @ itself stays. Both {model} marks are filled in before the body is escaped.
    /// </summary>
    [Theory]
    [InlineData("help@a.example", "help@a.example")]
    [InlineData("x?bcc=spy&y@a.example", "x%3Fbcc%3Dspy%26y@a.example")]
    public void NoMailTextCanAddAFieldToTheLink(string address, string recipient)
    {
        GDPRService.I.OpenMailer(address, "a b&cc=c", "{model}/{model}");
        Assert.Equal(
            $"mailto:{recipient}?subject=a%20b%26cc%3Dc&body=Test%20machine%2FTest%20machine",
            Assert.Single(Game.Device.Links).AbsoluteUri);
    }

    /// <summary>
    /// A refused address opens no link at all and reports one error that quotes it.
    /// </summary>
    [Theory]
    [InlineData("help@a.example, spy@b.example")]
    [InlineData("help spy@b.example")]
    [InlineData("Help <spy@b.example>")]
    [InlineData("help(spy)@a.example")]
    [InlineData(" help@a.example")]
    [InlineData("\"help spy\"@a.example")]
    [InlineData("help@a.example?bcc=spy@b.example")]
    [InlineData("help@a.example?body=x#")]
    [InlineData("help@[127.0.0.1]")]
    [InlineData("")]
    public void AnythingButOnePlainAddressOpensNoMailAndIsReported(string address)
    {
        var errors = Game.ExpectErrors(() => GDPRService.I.OpenMailer(address, "subject", "body"));
        Assert.Empty(Game.Device.Links);
        Assert.Contains($"\"{address}\" is not one plain address", Assert.Single(errors));
    }

    [Fact]
    public void TheTermsCanBeAcceptedOnceAndOnlyWhileTheSwitchIsOn()
    {
        EnterFrameLoop();
        var accepted = 0;
        var popup = GlobalUI.I.Popup.Create<ConfirmationOfTermsPopup>(ConfirmationOfTermsPopup.Path)!;
        popup.YesEvent += () => accepted++;
        popup.Show();
        Game.Tap("Terms of use");
        Game.Tap("Privacy policy");
        Assert.Equal(
            [GlobalWord.TermsURL, GlobalWord.PrivacyPolicyURL], Game.Device.Links.Select(link => link.AbsoluteUri));
        Assert.False(Game.CanTap("OK"));

        Game.Tap("I agree to all");
        // The control is kept, so that both taps go to the same button even when the first has
        // begun to close the popup.
        var yes = Game.Reach("OK");
        Game.Tap(yes);
        Game.Tap(yes);
        Game.WaitUntil(() => !popup.Exists());
        Assert.Equal(1, accepted);
    }

    /// <summary>
    /// The flag is set while the old game still runs, and the zone is changed between the two runs,
    /// so the new start-up sees both. It runs for one second and does not wait for start-up to end,
    /// because the popup can hold that back for good.
    /// </summary>
    private void RelaunchIn(string zone, bool isSharing)
    {
        PlayerService.I.SetShareMyData(isSharing);
        Game.Quit();
        Game.Clock.Zone = ManualClock.NewZone(zone);
        Game.Launch().Run(1);
    }
}
