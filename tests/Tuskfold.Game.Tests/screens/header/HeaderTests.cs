/*
 * Checks the top of the home screen: the daily mission button, the offer of a faster battle and
 * the speed toggle. Tests set progress, wallet, purchases or clock directly, then enter Home with
 * Arrive where the screen must reflect them, and tap the buttons. What the player sees is compared
 * with what the services hold, since the two may differ for a while.
 */
namespace Tuskfold.Game.Tests;

public sealed class HeaderTests : HomeTest
{
    /// <summary>
    /// Read anew at each use. After a claim it gives the next level's mission, so a test that needs
    /// the claimed one must keep it first.
    /// </summary>
    private static MissionData Mission => DailyMissionService.I.GetCurrentMission()!;

    /// <summary>
    /// The wallet is paid while the label still shows 0. Killing the game in between must neither
    /// lose the reward nor pay it twice.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimIsSavedOnceAndAtOnceThoughTheLabelWaitsForTheGems(bool quitsInFlight)
    {
        Arrive(battles: 3);
        var mission = Mission;
        Assert.False(Game.CanTap("Mission"));
        MissionKeyService.I.AddKey(mission.MissionKey, val: mission.ClearCount);
        Assert.True(Game.Sees($"{mission.Title} {mission.ClearCount}/{mission.ClearCount}"));

        Game.DoubleTap("Mission");
        Game.WaitUntil(() => Gems > 0);
        Assert.True(Game.Sees("<sprite name=Gem> 0"));
        if (quitsInFlight)
        {
            Game.KillAndRelaunch();
        }

        Game.Run(4);
        Assert.Equal((mission.Gem, 2), (Gems, Mission.Level));
        Assert.True(Game.Sees($"<sprite name=Gem> {mission.Gem}") && Game.Sees("Daily 2/"));
    }

    [Fact]
    public void ADayWithoutAMissionHidesTheButton()
    {
        Arrive(battles: 3);
        Assert.True(Shows("Mission"));
        // Moves the next day's missions up by ten levels, so that none is left for the level that
        // day begins with.
        Master.DailyMission.Values.Where(row => row.GroupId == 2).ToList()
            .ForEach(row => row.MissionLevel += 10);

        Game.Clock.Advance(TimeSpan.FromDays(1));
        MissionKeyService.I.AddKey(MissionKey.EnemyDefeat);
        Assert.False(Shows("Mission"));
    }

    /// <summary>
    /// A video closed early leaves the speed at 1, and a whole one gives double speed for five
    /// minutes. With a ticket in the wallet the tap works at once and spends it.
    /// </summary>
    [Fact]
    public void ASpeedUpCostsATicketOrElseAWholeVideo()
    {
        Game.Tap("Faster");
        Game.Tap("AdPlacard/Close");
        Assert.Equal(1, Progress.InGamePlaySpeed);

        Game.Tap("Faster");
        Game.Tap("AdPlacard/Collect");
        Game.Reach("Speed");
        Assert.Equal(2, Progress.InGamePlaySpeed);
        Assert.True(Game.Sees("05:00"));

        Wallet.AddFreeSpeedUpTicket(1);
        // Ends the bought time, which must bring the speed back to 1 before the ticket is tried.
        Progress.UpdateSpeedUpTime(0);
        Assert.Equal(1, Progress.InGamePlaySpeed);
        Game.Tap("Faster");
        Assert.Equal((2, false), (Progress.InGamePlaySpeed, Wallet.HasFreeSpeedUpTicket(1)));
    }

    /// <summary>
    /// With the parameter at 2, evolution 1 is too early in timeline 1, but not in timeline 2. On
    /// the Upgrade tab both header buttons are gone.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    public void TheSpeedUpWaitsForItsEvolutionInTheFirstTimelineOnly(int timeline, int evolution, bool isOffered)
    {
        Parameter("show_speed_up_reward_evolution_level").Number = 2;
        Progress.NextTimeline(timeline);
        Progress.UpdateEvolutionLevel(evolution);
        Arrive(battles: 3);
        Assert.Equal(isOffered, Game.CanTap("Faster"));

        Game.Tap("Footer/Upgrade");
        Assert.False(Game.CanTap("Faster") || Shows("Mission"));
    }

    /// <summary>
    /// The small product adds 0.5 and running time adds 1, so both together give 1 + 0.5 + 1 = 2.5.
    /// The big product gives 3 with or without time.
    /// </summary>
    [Theory]
    [InlineData("", true, 2)]
    [InlineData("small", false, 1.5f)]
    [InlineData("small", true, 2.5f)]
    [InlineData("big", false, 3)]
    [InlineData("big", true, 3)]
    public void TheToggleGoesBetweenNormalAndTheFastestSpeedOwned(string product, bool isTimed, float fastest)
    {
        if (product == "small")
            PlayerPurchaseProductService.I.SetSmallSpeedUp();
        if (product == "big")
            PlayerPurchaseProductService.I.SetBigSpeedUp();
        Progress.UpdateSpeedUpTime(isTimed ? 60 : 0);
        Progress.UpdateInGamePlaySpeed(1);
        Arrive(battles: 3);
        // Of these cases only the small product without running time still has something to gain
        // from a video.
        Assert.Equal(product == "small" && !isTimed, Game.CanTap("Faster"));

        Game.Tap("Speed");
        Assert.Equal(fastest, Progress.InGamePlaySpeed);
        var fastLook = Look();
        Game.Tap("Speed");
        Assert.Equal(1, Progress.InGamePlaySpeed);
        Assert.NotEqual(fastLook, Look());

        // Compared by sprites, so the toggle must look different at normal and at fast speed.
        Sprite?[] Look() => [.. Game.Find<SpeedUpRewardButton>().Node.GetAll<Image>().Select(image => image.Sprite)];
    }
}
