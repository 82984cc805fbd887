/*
 * Maps linear progress to eased progress. The In curves have formulas of their own, and Mirror and
 * Both derive most of the others from them. At pins the ends to exactly 0 and 1, though the Back
 * and Elastic curves leave that range in between.
 */
namespace Tuskfold.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    OutElastic,
    /// <summary>
    /// Reaches 1 at 0.4 and again at 0.7, dipping between: 0.775 at 0.55.
    /// </summary>
    OutBounce,
}

public static class Easing
{
    /// <summary>The eased progress at <paramref name="t"/>, which runs from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Mirror(Ease.InSine, t),
        Ease.InOutSine => Both(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirror(Ease.InQuad, t),
        Ease.InOutQuad => Both(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirror(Ease.InCubic, t),
        Ease.InOutCubic => Both(Ease.InCubic, t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.OutBack => Mirror(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce =>
            t < 0.4f ? t * t / 0.16f : 1 - MathF.Abs(MathF.Sin((t - 0.4f) * MathF.PI / 0.3f)) * (1 - t) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    /// <summary>
    /// Turns the curve half round: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Mirror(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Joins two half-size curves, which meet at 0.5. InOutQuad at 0.75 is 1 - 0.5² / 2 = 0.875.
    /// </summary>
    private static float Both(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;
}
