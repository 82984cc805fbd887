/// <summary>The parts of a unit that its view moves.</summary>
/// <param name="Character">The body, drawn facing left, with everything that it carries under it.</param>
/// <param name="Ring">The shadow on the ground, whose rim takes the side's colour.</param>
/// <param name="Weapon">The weapon or barrel; for a thrower, the paw.</param>
/// <param name="Hold">Where a projectile hangs until it is released.</param>
/// <param name="Muzzle">The flash of a shot, which plays each time it becomes active.</param>
public sealed record UnitRig(Node Character, Graphic Ring, Node Weapon, Node Hold, Node? Muzzle);

/// <summary>Where a weapon's grip is in the frame of the hand, and its angle about z.</summary>
/// <param name="IsMirrored">Weapons are drawn to the right and bodies to the left, so most take a half turn.</param>
public readonly record struct Pose(float Angle, float X, float Y, bool IsMirrored = true)
{
    public Vector3 Position => new(X, Y, 0);

    public Vector3 Euler => new(0, IsMirrored ? 180 : 0, Angle);
}
