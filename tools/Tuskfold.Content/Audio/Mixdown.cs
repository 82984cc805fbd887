/*
 * Renders a recipe's notes, adds reverberation if asked, scales the clip by a single gain to the
 * wanted loudness and trims its end. The order matters: loudness is measured with the room already
 * in, and the peak is checked after the gain. A clip that is silent or too high is refused with a
 * ContentException rather than limited.
 */
using static Tuskfold.Content.Audio.Synthesiser;

namespace Tuskfold.Content.Audio;

/// <summary>Finishes a recipe's sound: adds the room, sets its loudness, and refuses clipping and silence.</summary>
public static class Mixdown
{
    private const double CeilingDb = -1;
    private const double SilenceDb = -60;
    private const double RoomSeconds = 0.9;

    // Echo lengths in samples with no common factor, so that they never line up and ring.
    private static readonly int[] Echoes = [1153, 1327, 1493, 1657, 1871, 2053];
    private static readonly int[] Diffusers = [211, 463];

    public static float[] Render(Recipe recipe)
    {
        var samples = Synthesiser.Render(recipe.Notes);
        if (recipe.Room > 0)
            samples = AddRoom(samples, recipe.Room);

        var loudness = Loudness(samples);
        // Written as a negation so that NaN is refused too. A clip of no samples measures minus
        // infinity and also stops here.
        if (!(loudness > SilenceDb))
            throw new ContentException("the clip is silent");

        // A clip at -24 dB with -18 wanted gets +6 dB, a factor of about 2.
        var gain = (float)Amplitude(recipe.Loudness - loudness);
        var peak = 0f;
        foreach (ref var sample in samples.AsSpan())
            peak = Math.Max(peak, Math.Abs(sample *= gain));
        if (peak > Amplitude(CeilingDb))
        {
            throw new ContentException(
                $"the clip would clip: it peaks at {20 * Math.Log10(peak):0.0} dB, over the {CeilingDb} dB allowed");
        }

        return TrimTail(samples);
    }

    /// <summary>The level in dB of the loudest tenth of a second, weighted roughly as the ear hears it.</summary>
    public static double Loudness(float[] samples)
    {
        var window = new double[Samples(0.1)];
        Filter bass = default, treble = default;
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var heard = bass.Next(samples[i], 80, 0.5).High;
            heard += 0.6 * treble.Next(heard, 1200, 0.5).High;
            // A running sum over the last 4410 squares: the slot still holds the square from 4410
            // samples ago, so it must be subtracted before the next line overwrites it.
            energy += heard * heard - window[i % window.Length];
            window[i % window.Length] = heard * heard;
            most = Math.Max(most, energy);
        }

        // Dividing by the whole window makes short sounds count as quieter: a steady 0.01 s burst
        // reads 10 dB lower than the same sound held for 0.1 s.
        return 10 * Math.Log10(most / window.Length);
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    private static float[] AddRoom(float[] dry, double amount)
    {
        // Makes room for the tail. Resize replaces only this method's reference, so the caller
        // must use the returned array.
        Array.Resize(ref dry, dry.Length + Samples(RoomSeconds));
        var wet = new float[dry.Length];
        foreach (var delay in Echoes)
        {
            var line = new float[delay];
            // Longer lines repeat less often and so lose more per pass, which makes them all fall
            // 60 dB in 0.9 s. For 1153 samples that is 1.74 dB, a factor of 0.82.
            var feedback = (float)Amplitude(SilenceDb * delay / Samples(RoomSeconds));
            var dulled = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                // Moving only halfway to the echo smooths it, so treble dies away sooner than
                // bass.
                dulled += 0.5f * (line[i % delay] - dulled);
                wet[i] += dulled;
                line[i % delay] = dry[i] + feedback * dulled;
            }
        }

        // All-pass stages, run one after the other over the wet sound: they smear the echoes in
        // time without favouring any frequency.
        foreach (var delay in Diffusers)
        {
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var echo = line[i % delay];
                line[i % delay] = wet[i] + 0.6f * echo;
                wet[i] = echo - 0.6f * line[i % delay];
            }
        }

        // Reverberating bass only muddies.
        Filter bass = default;
        for (var i = 0; i < dry.Length; i++)
            dry[i] += (float)(bass.Next(wet[i], 250, 0.7).High * amount / Math.Sqrt(Echoes.Length));
        return dry;
    }

    /// <summary>Drops the end that is too quiet to hear and fades what is left to exactly nothing.</summary>
    private static float[] TrimTail(float[] samples)
    {
        var floor = Amplitude(SilenceDb);
        var fade = Samples(0.005);
        // Keeps one fade's length beyond the last sample above the floor, so the fade falls almost
        // wholly on what is already inaudible, unless the clip ends first.
        var length = Math.Min(samples.Length, Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor) + fade);
        for (var i = 0; i < Math.Min(fade, length); i++)
            samples[length - 1 - i] *= (float)i / fade;
        return samples[..length];
    }
}
