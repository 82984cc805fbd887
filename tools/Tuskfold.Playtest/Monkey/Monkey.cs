namespace Tuskfold.Playtest;

/// <summary>A player without a plan, led by nothing but its random numbers and what is on the screen.</summary>
internal sealed partial class Monkey(GameDriver game, Random random, Journal journal, Visits visits)
{
    /// <summary>After so long at a standstill it makes for a battle, and no relaunch comes to its rescue.</summary>
    private const float RestlessSeconds = 40;

    private const int FramesPerDrawing = 20;

    /// <summary>Controls are preferred by how their paths end. The first that is in reach wins.</summary>
    private static readonly string[] Fighting = ["Fight on", "Unit 3", "Unit 2", "Unit 1", "/Battle", "Tabs/Home"];

    /// <summary>Even chances would seldom get far, so it takes a fancy to each of these in turn.</summary>
    private static readonly string[][] Fancies =
    [
        ["Mission", .. Fighting],
        ["Evolve", "Unlock 2", "Unlock 3", "Buy Meat", "Tabs/Upgrade"],
        ["Give up", "Retreat", "/Battle", "Tabs/Home"],
        ["Upgrade card", "Free draw", "Draw x10", "Tabs/Boost"],
        [],
        ["Confirm", "Tabs/Shop"],
        ["Double", "Faster", "MeatVideo", .. Fighting],
    ];

    private readonly Referee _referee = new(visits);
    private int _fancy;

    /// <summary>Whether it watches ads to their end.</summary>
    private bool _isPatient;

    /// <summary>How many frames in a hundred are of an odd length.</summary>
    private int _unevenness;

    private Input Pointer => game.App.Input;

    private bool IsRestless => _referee.Standstill > RestlessSeconds;

    public void Play(int frames)
    {
        (int Weight, Action Act)[] actions =
        [
            (600, Tap), (80, DoubleTap), (70, TapAnywhere), (25, Hold), (35, Drag), (35, TurnWheel), (50, Linger),
            (15, ChangeMood), (12, ChangeFancy),
            (6, Pause), (6, Resize), (4, JumpClock), (6, SwitchAds), (2, Windfall), (2, Relaunch),
        ];
        Action[] lots = [.. actions.SelectMany(action => Enumerable.Repeat(action.Act, action.Weight))];
        game.AfterFrame = HandleFrame;
        Launch();
        while (journal.Frame < frames)
        {
            Any(lots)();
            Pass(random.Next(16));
        }
    }

    private void HandleFrame()
    {
        if (++journal.Frame % FramesPerDrawing == 0)
            game.App.Draw();
    }

    private void Pass(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step(seconds: random.Next(100) >= _unevenness ? GameDriver.FrameTime : random.Next(20) switch
            {
                0 => 0,
                1 => 3 * random.NextSingle(),
                _ => App.LongestFrame * random.NextSingle(),
            });
            _referee.CheckFrame();
        }
    }

    private void ChangeMood() => (_isPatient, _unevenness) = (Any(true, false), Any(5, 50, 100, 100));

    private void ChangeFancy()
    {
        if (Scenes.ActiveName == GlobalSceneName.Home)
            _fancy = (_fancy + 1) % Fancies.Length;
    }

    private void Linger() => Pass(random.Next(90));

    private void Tap() => Press("tap", Aim(), frames: random.Next(4));

    private void TapAnywhere() => Press("tap", Anywhere(), frames: random.Next(4));

    private void Hold() => Press("hold", Aim(), frames: random.Next(20, 90));

    // Both are aimed first: the second tap lands on a screen that has had no time to answer the first.
    private void DoubleTap()
    {
        var first = Aim();
        var second = random.Next(2) == 0 ? first : Aim();
        Press("tap", first, frames: 0);
        Pass(random.Next(3));
        Press("tap again", second, frames: 0);
    }

    private void Drag()
    {
        var (from, to, frames) = (random.Next(2) == 0 ? Aim() : Anywhere(), Anywhere(), random.Next(1, 20));
        journal.Note($"drag from {from} to {to} in {frames} frames");
        game.PointAt(from.Point);
        Pointer.PressPointer();
        for (var frame = 1; frame <= frames; frame++)
        {
            Pass(1);
            game.PointAt(Vector2.Lerp(from.Point, to.Point, (float)frame / frames));
        }

        Pointer.ReleasePointer();
    }

    private void TurnWheel()
    {
        var (spot, notches) = (Anywhere(), random.Next(-9, 8));
        journal.Note($"turn the wheel by {notches} over {spot}");
        game.PointAt(spot.Point);
        Pointer.TurnWheel(notches);
    }

    private void Press(string verb, Spot spot, int frames)
    {
        journal.Note($"{verb} {spot}");
        if (spot.Control is { } control && control.Exists())
            visits.CountTap(control);
        game.PointAt(spot.Point);
        Pointer.PressPointer();
        Pass(frames);
        Pointer.ReleasePointer();
    }

    private Spot Aim()
    {
        var fancy = random.Next(3) == 0 ? [] : IsRestless ? Fighting : Fancies[_fancy];

        // A battle takes a hundred taps, and few would end by themselves if each could give it up.
        var mayRetreat = random.Next(20) == 0 || fancy.Contains("Retreat");
        Node[] controls = [.. GameDriver.Controls.Where(control => mayRetreat || control.Name != "Retreat")];
        if (controls.Length == 0 || (_isPatient && Scenes.Find<AdPlacard>() is { IsFinished: false }))
            return Anywhere();
        var fancied = fancy.SelectMany(end => controls.Where(control => control.Path.EndsWith(end)));
        var chosen = fancied.FirstOrDefault() ?? Any(controls);
        return new(chosen.Bounds.Center, chosen);
    }

    // A little beyond the screen, where a wide window has its bars.
    private Spot Anywhere()
    {
        var point = 1.05f * Screen.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        return new(point, Input.HitTest(point));
    }

    private T Any<T>(params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    private readonly record struct Spot(Vector2 Point, Node? Control)
    {
        public override string ToString() => $"{Control?.Path ?? "nothing"} ({(int)Point.X}, {(int)Point.Y})";
    }
}
