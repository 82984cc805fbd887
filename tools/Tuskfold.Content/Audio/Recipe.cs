namespace Tuskfold.Content.Audio;

/// <summary>Everything that makes one clip. content/audio/README.md describes how it is written.</summary>
/// <param name="Loudness">The level of its loudest moment, in dB below full scale.</param>
/// <param name="Room">How much reverberation is mixed in.</param>
public sealed record Recipe(IReadOnlyList<Note> Notes, double Loudness, double Room);

/// <summary>A voice sounding once, its times in seconds.</summary>
/// <param name="Shift">Semitones from the pitch its layers are written at.</param>
public sealed record Note(IReadOnlyList<Layer> Voice, double Start, double Length, double Shift, double Gain);

public enum Wave { Sine, Triangle, Square, Saw, Noise, Crackle }

/// <summary>One oscillator with its filters and envelope. Times are in seconds and pitches in hertz.</summary>
public sealed record Layer(Wave Wave)
{
    public double[] At { get; init; } = [0];
    public double[] Shift { get; init; } = [0];
    public double[] Gain { get; init; } = [1];
    public double? Length { get; init; }
    public double Attack { get; init; }
    public double Decay { get; init; } = double.PositiveInfinity;
    public double Sustain { get; init; }
    public double Release { get; init; } = 0.03;
    public Sweep Pitch { get; init; } = new([Tuning.A4]);
    public double? Glide { get; init; }
    public Sweep? Low { get; init; }
    public Sweep? Band { get; init; }
    public Sweep? High { get; init; }
    public double Q { get; init; } = 0.7;
    public double Width { get; init; } = 0.5;
    public double Drive { get; init; }
    public Wobble Vibrato { get; init; }
    public Wobble Tremolo { get; init; }
    public Wobble Fm { get; init; }
}

/// <summary>A sine that sways something else.</summary>
public readonly record struct Wobble(double Rate, double Depth)
{
    public double At(double time) => Depth == 0 ? 0 : Depth * Math.Sin(Math.Tau * Rate * time);
}

/// <summary>A frequency passing through evenly spaced points, at an even pace to the ear.</summary>
public sealed record Sweep(double[] Points)
{
    public double At(double progress)
    {
        var position = progress * (Points.Length - 1);
        var index = (int)position;
        return index >= Points.Length - 1
            ? Points[^1]
            : Points[index] * Math.Pow(Points[index + 1] / Points[index], position - index);
    }
}

/// <summary>Note names and their pitches.</summary>
public static class Tuning
{
    public const double A4 = 440;

    public static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    /// <summary>How far a name such as C5, F#4 or Bb3 lies above A4; null for any other word.</summary>
    public static int? Semitones(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8'])
            return null;
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return "C D EF G A B".IndexOf(name[0]) + accidental - 9 + 12 * (name[^1] - '4');
    }
}
