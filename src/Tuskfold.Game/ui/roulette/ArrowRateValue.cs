/// <summary>One segment of the roulette's dial.</summary>
/// <param name="rate">Its share of the dial, in percent.</param>
/// <param name="magnifyRate">What it multiplies by.</param>
public sealed class ArrowRateValue(float rate, int magnifyRate)
{
    public readonly float _rate = rate;
    public readonly int _magnifyRate = magnifyRate;

    /// <summary>Its picture and that picture's highlight, once the dial is laid out.</summary>
    public Image? _cell, _cellOn;
}
