/*
 * Splits a signal into low, band and high parts that add up to the input, one sample per call,
 * with its memory held in the struct, so a copy runs on separately.
 */
namespace Tuskfold.Content.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off sweeps.</summary>
public struct Filter
{
    private double _cutoff, _gain, _first, _second;

    public (double Low, double Band, double High) Next(double input, double cutoff, double q)
    {
        // The tangent is costly, so it is recomputed only when the cut-off changes.
        if (cutoff != _cutoff)
            (_cutoff, _gain) = (cutoff, Math.Tan(Math.PI * cutoff / Synthesiser.SampleRate));

        var band = (_first + _gain * (input - _second)) / (1 + _gain * (_gain + 1 / q));
        var low = _second + _gain * band;
        _first = 2 * band - _first;
        _second = 2 * low - _second;
        return (low, band / q, input - band / q - low);
    }
}
