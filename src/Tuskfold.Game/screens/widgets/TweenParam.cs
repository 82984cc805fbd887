/*
 * Holds immutable tween settings for a number or a vector, linear over a duration of 1 by default,
 * and the master data path.
 */
namespace Tuskfold.Common;

/// <summary>A tween's settings.</summary>
public sealed record TweenParam(float Val = 0, float Dur = 1, float Delay = 0, Ease Ease = Ease.Linear);

/// <inheritdoc cref="TweenParam"/>
public sealed record TweenVector3Param(Vector3 Val = default, float Dur = 1, float Delay = 0, Ease Ease = Ease.Linear);

public static class Const
{
    public const string MasterDataPath = "MasterData";
}
