namespace Tuskfold.Content.Audio;

/// <summary>Turns notes into samples. The same notes always give the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44_100;

    // Nothing starts or stops faster than this, which is what keeps clicks out.
    private const double ShortestRamp = 0.002;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Render(IEnumerable<Note> notes)
    {
        // A tune strikes the same few hundred tones thousands of times.
        Dictionary<(Layer, double, int), float[]> tones = [];
        List<(int Start, float Gain, float[] Tone)> strikes = [];
        foreach (var note in notes)
        {
            foreach (var layer in note.Voice)
            {
                var length = Samples(layer.Length ?? note.Length);
                for (var i = 0; i < Math.Max(layer.At.Length, layer.Shift.Length); i++)
                {
                    var shift = note.Shift + Nth(layer.Shift, i);
                    if (!tones.TryGetValue((layer, shift, length), out var tone))
                        tones[(layer, shift, length)] = tone = Tone(layer, shift, length, seed: tones.Count);
                    var gain = (float)(note.Gain * Nth(layer.Gain, i));
                    strikes.Add((Samples(note.Start + Nth(layer.At, i)), gain, tone));
                }
            }
        }

        var mix = new float[strikes.Select(strike => strike.Start + strike.Tone.Length).DefaultIfEmpty().Max()];
        foreach (var (start, gain, tone) in strikes)
        {
            for (var i = 0; i < tone.Length; i++)
                mix[start + i] += gain * tone[i];
        }

        return mix;
    }

    private static double Nth(double[] values, int index) => values[index % values.Length];

    private static float[] Tone(Layer layer, double shift, int held, int seed)
    {
        var release = Samples(Math.Max(layer.Release, ShortestRamp));
        var attack = Math.Max(layer.Attack, ShortestRamp);
        var glide = layer.Glide ?? (double)(held + release) / SampleRate;
        var random = new Random(seed);
        Filter low = default, band = default, high = default;
        double phase = 0, spark = 0;
        var tone = new float[held + release];
        for (var i = 0; i < tone.Length; i++)
        {
            var time = (double)i / SampleRate;
            var progress = time / glide;
            var step = layer.Pitch.At(progress) * Tuning.Ratio(shift + layer.Vibrato.At(time)) / SampleRate;
            var fall = Math.Pow(0.1, Math.Max(0, time - attack) / layer.Decay);
            var turn = phase - Math.Floor(phase);
            var value = layer.Wave switch
            {
                // Modulation dies away with the note, as the overtones of something struck do.
                Wave.Sine => Math.Sin(Math.Tau * phase + fall * layer.Fm.At(phase)),
                Wave.Triangle => 4 * Math.Abs((turn + 0.75) % 1 - 0.5) - 1,
                Wave.Saw => Saw(turn, step),
                Wave.Square => Saw(turn, step) - Saw((turn + layer.Width) % 1, step),
                Wave.Noise => 2 * random.NextDouble() - 1,
                _ => (spark = random.NextDouble() < step ? random.NextDouble() : spark * 0.993)
                    * (2 * random.NextDouble() - 1),
            };
            phase += step;

            if (layer.Low is not null)
                value = low.Next(value, layer.Low.At(progress), layer.Q).Low;
            if (layer.Band is not null)
                value = band.Next(value, layer.Band.At(progress), layer.Q).Band;
            if (layer.High is not null)
                value = high.Next(value, layer.High.At(progress), layer.Q).High;
            if (layer.Drive > 0)
                value = Math.Tanh(value * layer.Drive);

            var envelope = Ramp(time / attack) * Ramp((double)(tone.Length - 1 - i) / release)
                * double.Lerp(fall, 1, layer.Sustain) * (1 - (layer.Tremolo.Depth - layer.Tremolo.At(time)) / 2);
            tone[i] = (float)(value * envelope);
        }

        return tone;
    }

    private static double Ramp(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>
    /// A sawtooth with its jump rounded over two samples, so that high notes do not alias. It falls, which puts it in
    /// phase with the sine and the triangle: a rising one would cancel their fundamental when layered with them.
    /// </summary>
    private static double Saw(double turn, double step)
    {
        var rounding = turn < step ? Math.Pow(1 - turn / step, 2)
            : turn > 1 - step ? -Math.Pow(1 - (1 - turn) / step, 2)
            : 0;
        return 1 - 2 * turn - rounding;
    }
}
