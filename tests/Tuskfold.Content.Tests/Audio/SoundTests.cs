/*
 * Checks the sound recipes from text to finished clips. One test parses a score and compares its
 * notes, one renders each wave and measures it, and the last reads the baked files in the content
 * folder beside the test program, which must exist beforehand.
 */
using System.Runtime.InteropServices;
using Tuskfold.Content.Audio;

namespace Tuskfold.Content.Tests;

public sealed class SoundTests
{
    [Fact]
    public void AScoreHoldsRepeatsInheritsAndTransposes()
    {
        var notes = RecipeParser.Parse("""
            tempo 60
            voice tune
              sine
            voice drum
              noise length=0.1
            chord fifth A3 E4
            section one
              tune C#5 . . Bb4 | - fifth  # the B flat is tied over the bar
              drum . x
            section two like one
              tune A4 | %
            play one
            tempo 120
            play two+2
            """).Notes;

        (double, double, double)[] Played(Wave wave) =>
            [.. notes.Where(n => n.Voice.Any(layer => layer.Wave == wave)).Select(n => (n.Start, n.Length, n.Shift))];

        // Each tuple is start and length in seconds, then semitones from A4. At tempo 60 a bar
        // lasts 4 seconds: Bb4 takes the last beat and is held for half the next bar, 3 in all.
        // The drum's single bar repeats to fill two. Section two runs at double speed, raised by
        // 2, but its drum hits stay at 0.
        Assert.Equal([(0, 1, 4), (3, 3, 1), (6, 2, -12), (6, 2, -5), (8, 2, 2), (10, 2, 2)], Played(Wave.Sine));
        Assert.Equal([(2, 2, 0), (6, 2, 0), (9, 1, 0), (11, 1, 0)], Played(Wave.Noise));
    }

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("square")]
    [InlineData("saw")]
    public void EveryWaveIsInTuneAndInPhaseWithASine(string wave)
    {
        var samples = Synthesiser.Render(RecipeParser.Parse($"{wave} pitch=A3 shift=12 length=1").Notes);
        var matched = samples.Select((sample, i) => sample * Math.Sin(Math.Tau * 440 * i / Synthesiser.SampleRate));
        // Twice the average is the strength of the in-phase 440 Hz part: for waves of height 1,
        // about 1 for a sine, 0.81 triangle, 1.27 square and 0.64 saw. An inverted wave would come
        // out negative.
        Assert.InRange(2 * matched.Average(), 0.6, 1.3);
    }

    [Fact]
    public void ShippedClipsAreEvenlyLoudWithHeadroomAndQuietEnds()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        var clips = ContentManifest.Read(folder).Clips;
        Assert.InRange(clips["BGM/ingame_bgm"].Seconds, 90, 180);
        Assert.All(clips.Values, clip =>
        {
            var wav = File.ReadAllBytes(Path.Combine(folder, clip.File));
            var samples = Array.ConvertAll(MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray(), s => s / 32768f);
            Assert.Equal(clip.Seconds, (float)samples.Length / BitConverter.ToInt32(wav, 24), tolerance: 0.001);
            Assert.InRange(Mixdown.Loudness(samples), -22.5, -14.5);
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.9);
            Assert.InRange(samples[..4].Concat(samples[^40..]).Max(Math.Abs), 0, 0.005);
        });
    }
}
