using Shared.Database;

namespace Tuskfold.Tests.Screens;

public sealed class ConsentTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Play();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Europe/Paris", false, true)]
    [InlineData("Atlantic/Canary", false, true)]
    [InlineData("Europe/Paris", true, false)]
    [InlineData("Europe/Belgrade", false, false)]
    [InlineData("europe/paris", false, false)]
    public void StartUpAsksOnlyInAListedZoneWithSharingOff(string zone, bool isSharing, bool asks)
    {
        RelaunchIn(zone, isSharing);
        Assert.Equal(asks, _game.Sees("Share my data"));
        Assert.Equal(asks ? GlobalSceneName.Loading : GlobalSceneName.Home, Scenes.ActiveName);
    }

    [Fact]
    public void StartUpGoesOnOnlyOnceSharingIsOnAndConfirmed()
    {
        RelaunchIn("Europe/Paris", isSharing: false);
        Assert.Equal((false, true), (_game.CanTap("OK"), _game.CanTap("Delete all my data")));
        _game.Tap("Share my data");
        _game.Run(1);
        Assert.Equal((true, false), (_game.CanTap("OK"), _game.CanTap("Delete all my data")));
        Assert.Equal(GlobalSceneName.Loading, Scenes.ActiveName);

        _game.Tap("OK");
        _game.WaitForStartUp();
        _game.WaitUntil(() => !GlobalUI.I.Popup.HasPopup);
        Assert.False(App.Current.Get<LocalAdMediation>().HasUserConsent);
        _game.Kill();
        _game.Start();
        Assert.True(App.Current.Get<LocalAdMediation>().HasUserConsent);
    }

    [Fact]
    public void EachPartnerOpensItsPageAndADoubleTapOpensOneMail()
    {
        RelaunchIn("Europe/Paris", isSharing: false);
        var partners = DBModel.I.Game.GdprPartnerLink.Values;
        foreach (var partner in partners)
            _game.Tap(partner.Title);
        Assert.Equal(partners.Select(partner => partner.Url), _game.Device.Links.Select(link => link.AbsoluteUri));

        _game.Device.Links.Clear();
        _game.Tap("Delete all my data");
        _game.Run(0.3f);
        _game.Tap("Delete all my data");
        var mail = Uri.UnescapeDataString(Assert.Single(_game.Device.Links).AbsoluteUri);
        Assert.StartsWith($"mailto:{WordService.I.GetWord("delete_all_my_data_mail_adress")}?subject=", mail);
        Assert.Contains(GDPRService.I.GetIDFA(), mail);
        Assert.DoesNotContain('{', mail);
    }

    [Theory]
    [InlineData("help@a.example", "help@a.example")]
    [InlineData("x?bcc=spy&y@a.example", "x%3Fbcc%3Dspy%26y@a.example")]
    [InlineData("help@a.example?bcc=spy@b.example", "")]
    [InlineData("help@a.example?body=x#", "")]
    [InlineData("", "")]
    public void NoMailTextCanAddAFieldToTheLink(string address, string recipient)
    {
        GDPRService.I.OpenMailer(address, "a b&cc=c", "{model}/{model}");
        Assert.Equal(
            $"mailto:{recipient}?subject=a%20b%26cc%3Dc&body=Test%20machine%2FTest%20machine",
            Assert.Single(_game.Device.Links).AbsoluteUri);
    }

    [Fact]
    public void TheTermsCanBeAcceptedOnceAndOnlyWhileTheSwitchIsOn()
    {
        var accepted = 0;
        var popup = GlobalUI.I.Popup.Create<ConfirmationOfTermsPopup>(ConfirmationOfTermsPopup.Path)!;
        popup.YesEvent += () => accepted++;
        popup.Show();
        _game.Tap("Terms of use");
        _game.Tap("Privacy policy");
        Assert.Equal(
            [GlobalWord.TermsURL, GlobalWord.PrivacyPolicyURL], _game.Device.Links.Select(link => link.AbsoluteUri));
        Assert.False(_game.CanTap("OK"));

        _game.Tap("I agree to all");
        var yes = _game.Reach("OK");
        _game.Tap(yes);
        _game.Tap(yes);
        _game.WaitUntil(() => !popup.Exists());
        Assert.Equal(1, accepted);
    }

    private void RelaunchIn(string zone, bool isSharing)
    {
        PlayerService.I.SetShareMyData(isSharing);
        _game.Quit();
        _game.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone(zone, TimeSpan.Zero, zone, zone);
        _game.Launch().Run(1);
    }
}
