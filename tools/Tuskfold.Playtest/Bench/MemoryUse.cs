/*
 * Measures what frames allocate in this process, and measures peak memory and heap growth in child
 * processes. BytesPerFrame steps and draws a running game and divides the allocations by the
 * frames. Peak and Leak each start a reporting method of this class as a child, which writes two
 * byte counts that the parent reads in the same order.
 */
using System.Diagnostics;

namespace Tuskfold.Playtest;

/// <summary>What a frame allocates, and what a run of battles leaves behind.</summary>
internal static class MemoryUse
{
    private const int Frames = 1200;
    private const double Megabyte = 1 << 20;

    public static Figure BytesPerBattleFrame()
    {
        using var crowd = new Crowd(200);
        return new(BytesPerFrame(crowd.Game, crowd.Step), crowd.Describe());
    }

    public static Figure BytesPerHomeFrame()
    {
        // After some battles, when the header and the footer have everything on show.
        using var game = GameDriver.Play();
        PlayBattles(game, 4);
        game.Run(5);
        return new(BytesPerFrame(game, () => game.Step()), $"over {Frames} frames");
    }

    public static Figure Peak()
    {
        using var child = new ChildProcess(ReportPeak);
        var (empty, peak) = (ReadMegabytes(child), ReadMegabytes(child));
        return new(Math.Round(peak), $"{empty:F0} MB with the window still empty");
    }

    public static Figure Leak()
    {
        using var child = new ChildProcess(ReportHeaps);
        var (early, late) = (ReadMegabytes(child), ReadMegabytes(child));
        // A ratio, so 1 means that the later battles left nothing behind: 40 MB and then 50 MB
        // give 1.25.
        return new(late / early, $"{late:F2} MB after 100 battles, {early:F2} MB after 10");
    }

    private static double ReadMegabytes(ChildProcess child) => long.Parse(child.ReadLine()) / Megabyte;

    /// <summary>
    /// Counts the calling thread's allocations only, so the step has to do its work on that thread.
    /// The division drops the remainder: 1199 bytes over 1200 frames give 0.
    /// </summary>
    private static long BytesPerFrame(GameDriver game, Action step)
    {
        // The first drawing fills the atlas and sizes the lists.
        game.App.Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            step();
            game.App.Draw();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    private static void ReportPeak()
    {
        using var window = FrameCost.OpenWindow();
        // The peak of a process never falls, so this reading has to come before the game is
        // created.
        Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
        using var game = new GameDriver();
        game.AfterFrame = () =>
        {
            window.PumpInput(game.App.Input);

            // Two frames a second load the same pictures as sixty, in far less time.
            var frame = game.App.Draw();
            // Presents frames 1, 31, 61 and so on, and any frame between them that wants a
            // release.
            if (GameTime.Frame % 30 == 1 || frame.IsReleaseWanted)
                window.Present(frame);
        };
        PlayBattles(game.Start(), 10);
        Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64);
    }

    private static void ReportHeaps()
    {
        using var game = GameDriver.Play();
        // Both rounds play on in the same game, so the readings come after 10 and after 100
        // battles.
        foreach (var battles in (int[])[10, 90])
        {
            PlayBattles(game, battles);
            game.Run(5);
            Console.WriteLine(GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    private static void PlayBattles(GameDriver game, int battles)
    {
        var player = new SensiblePlayer(game);
        for (var i = 0; i < battles; i++)
        {
            player.Fight();
            player.ClaimMissions();
            player.DrawCards();
            if (!player.Evolve())
                player.BuyUpgrades();
        }
    }
}
