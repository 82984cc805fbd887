/*
 * Disturbs a running game with relaunches, pauses, new window sizes, clock jumps, failing ads and
 * sudden wealth. The choices come from the monkey's random numbers, so adding or moving a draw
 * changes the course of all that follows. Each mishap is written to the journal, whose fingerprint
 * covers the text, and most are also counted by kind.
 */
namespace Tuskfold.Playtest;

// What befalls the game from outside.
internal sealed partial class Monkey
{
    // The second is one in which the game asks for consent.
    private static readonly TimeZoneInfo[] Zones =
    [
        TimeZoneInfo.Utc,
        ManualClock.NewZone("Europe/Berlin", hours: 1),
        ManualClock.NewZone("Pacific/Honolulu", hours: -10),
    ];

    private void Launch()
    {
        // Each launch gets a new seed, drawn from the monkey's own numbers so that it depends on
        // them alone.
        game.Host = game.Host with { Seed = random.Next() };
        game.Launch();
        _referee.HandleLaunch();
        Scenes.OnLoaded.Subscribe(_ => ChangeFancy());
    }

    private void Relaunch()
    {
        if (IsRestless)
            return;
        var isAbrupt = random.Next(2) == 0;
        Suffer(isAbrupt ? "abrupt relaunches" : "clean relaunches", $"relaunch {(isAbrupt ? "abruptly" : "cleanly")}");
        if (isAbrupt)
            game.Kill();
        else
            game.Quit();
        // Time passes while the game is down, from nothing to a whole day, so the next launch
        // finds it gone.
        game.Clock.Advance(TimeSpan.FromMinutes(Any(0, 1, 60, 24 * 60)));
        Launch();
    }

    // As the window does it when it is minimised, which may be in the middle of a press.
    private void Pause()
    {
        var (spot, minutes) = (Aim(), Any(0, 0, 5, 600));
        Suffer("pauses", $"pause for {minutes} minutes while pressing {spot}");
        game.PointAt(spot.Point);
        Pointer.PressPointer();
        Pass(random.Next(2));
        // Held until the method returns, so game time stands still while the wall clock moves, and
        // goes on only after the game is resumed.
        using var halt = GameTime.Halt();
        // The press is cancelled before the pause, so that it is not still held down when the game
        // resumes.
        Pointer.CancelPointer();
        game.App.SetPaused(true);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        Pass(random.Next(60));
        game.App.SetPaused(false);
    }

    private void Resize()
    {
        // Four fixed shapes, one of them square, or a random one from 200 x 200 up to 2599 x 1599.
        var (width, height) = Any(
            (640, 1136), (360, 640), (540, 1200), (900, 900), (random.Next(200, 2600), random.Next(200, 1600)));
        Suffer("resizes", $"resize to {width} x {height}");
        Screen.Resize(width, height);
    }

    private void JumpClock()
    {
        // The zone changes first, because the way to midnight is measured in local time.
        var clock = game.Clock;
        if (random.Next(5) == 0)
            clock.Zone = Any(Zones);
        var toMidnight = TimeSpan.FromDays(1) - clock.GetLocalNow().TimeOfDay;
        // At 22:30 midnight is 1.5 hours off. The jumps end at most 3 seconds before it, or on it
        // or up to 8 days later, or go back by 1 to 59 minutes or 1 to 47 hours.
        var jump = Any(
            toMidnight - TimeSpan.FromSeconds(3 * random.NextDouble()),
            toMidnight + TimeSpan.FromDays(random.Next(9)),
            TimeSpan.FromMinutes(-random.Next(1, 60)),
            TimeSpan.FromHours(-random.Next(1, 48)));
        clock.Advance(jump);
        // Judged by sign, since a jump to just before midnight goes backwards when midnight is
        // nearer than that.
        Suffer(
            jump < TimeSpan.Zero ? "clock jumps backwards" : "clock jumps forwards",
            $"set the clock to {clock.GetLocalNow():s} in {clock.Zone.Id}");
    }

    private void SwitchAds()
    {
        // The two failures are drawn independently, and each call replaces the earlier setting, so
        // ads can recover.
        var ads = game.App.Get<LocalAdMediation>();
        (ads.FailsToLoad, ads.FailsToDisplay) = (random.Next(6) == 0, random.Next(5) == 0);
        journal.Note($"let ads fail to load: {ads.FailsToLoad}, to display: {ads.FailsToDisplay}");
    }

    private void Windfall()
    {
        if (!_referee.HasStarted)
            return;
        var (coins, gems) = (Any(30, 300, 1500), Any(10, 100, 500));
        Suffer("windfalls", $"find {coins} coins and {gems} gems");
        _referee.Grant(coins, gems);
    }

    /// <summary>
    /// Takes the action unformatted, so that the journal can write it the same way under any
    /// culture.
    /// </summary>
    private void Suffer(string kind, FormattableString action)
    {
        visits.Count(kind);
        journal.Note(action);
    }
}
