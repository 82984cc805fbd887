using TowerDefence;

/// <summary>
/// Rigs a unit from the pictures "Units/Body/name" and "Units/Weapon/name". Its points are in the pixels of those
/// drawings, y down, so that they can be read off the files.
/// </summary>
/// <param name="Grip">Where the weapon's pivot rests on the body; null when there is no weapon to move.</param>
public sealed record UnitTemplate(string Name, Func<CharacterView> CreateView, (float X, float Y)? Grip)
{
    private const float PixelsPerUnit = 50;
    private const float LaneScale = 0.26f;
    private const float ColliderRadius = 0.2f;

    /// <summary>Every body is drawn standing on this line.</summary>
    private const float Ground = 66;

    // The body hides a loaded shell; an item to be thrown shows between the body and the paw.
    private const int RingOrder = 0, BodyOrder = DrawOrder.Shells + 1;
    private const int WeaponOrder = DrawOrder.ThrownItems + 1, BarOrder = WeaponOrder + 1;

    /// <summary>How much larger than drawn it is. Its feet stay on the ground.</summary>
    public float Size { get; init; } = 1;

    /// <summary>The mouth of the barrel, on the weapon's drawing.</summary>
    public (float X, float Y)? Muzzle { get; init; }

    /// <summary>Where a shell waits, hidden by the body or the barrel.</summary>
    public (float X, float Y)? Breech { get; init; }

    /// <summary>Evens out the projectiles, which the views scale by anything from 0.1 to 1.8.</summary>
    public float ProjectileScale { get; init; } = 1;

    public string Path => CharacterModel.PrefabFolder + Name;

    public CharacterVM Build()
    {
        var view = CreateView();
        var lift = new Vector3(0, Ground / PixelsPerUnit * (1 - 1 / Size), 0);
        var body = World.Picture($"Units/Body/{Name}", BodyOrder);
        var extent = body.Sprite?.WorldRect ?? default;
        body.Node.LocalPosition = lift;

        var weapon = Grip is null ? new Node("Weapon") : World.Picture($"Units/Weapon/{Name}", WeaponOrder);
        (weapon.LocalPosition, weapon.LocalEuler) = (view.Rest.Position, view.Rest.Euler);
        var hand = Frame("Hand", view.Rest.Position, Grip ?? default, isTurned: !view.Rest.IsMirrored).With(weapon);
        var hold = Breech is { } breech ? Frame("Hold", Shell.Breech, breech, scale: ProjectileScale)
            : ProjectileScale != 1 ? Frame("Hold", view.Rest.Position, Grip ?? default, scale: ProjectileScale)
            : hand;
        var muzzle = Muzzle is { } mouth ? MuzzleFlash(Point(mouth)) : null;
        muzzle?.SetParent(weapon);
        body.With(hand, hold);

        // An image, since only sprite renderers flash.
        var ring = Flat("Ring", RingOrder).Sized(extent.Width, 0.9f).At(0, lift.Y - Ground / PixelsPerUnit);
        var hpView = HpBar().Scaled(1 / Size).At(0, lift.Y + extent.Max.Y + 0.2f);
        view.Rig = new(body, ring, weapon, hold, muzzle);
        return new Node(Name)
            .Scaled(LaneScale * Size)
            .With(ring, body, hpView)
            .Also(new SortGroup(DrawOrder.Lane))
            .Also(new CircleCollider(ColliderRadius))
            .Also(view)
            .Add(new CharacterVM(view, hpView));
    }

    private static Vector3 Point((float X, float Y) pixel) => new Vector3(pixel.X, -pixel.Y, 0) / PixelsPerUnit;

    /// <summary>A frame for poses, placed so that one of its points lies on a pixel of the body.</summary>
    private static Node Frame(string name, Vector3 pose, (float, float) pixel, bool isTurned = false, float scale = 1)
    {
        var frame = new Node(name).Scaled(scale).Rotated(0, isTurned ? 180 : 0, 0);
        frame.LocalPosition = Point(pixel) - frame.ToWorld(pose);
        return frame;
    }

    private static Image Flat(string name, int order) => new Node(name).Add(
        new Image(VZResource.LoadSprite($"Sprites/Units/{name}")) { Fit = ImageFit.Stretch, Order = order });

    private static Node MuzzleFlash(Vector3 position)
    {
        var flash = World.Picture("Effects/muzzle", WeaponOrder).At(position.X, position.Y).Inactive();
        return flash.Add(World.Playing(0.16f, t =>
        {
            flash.Scaled(2 + t).Alpha = 1 - t * t;
            flash.SetActive(t < 1);
        }));
    }

    // Pictures rather than boxes: one quad each instead of nine.
    private static CharacterHpView HpBar() => Flat("Bar", BarOrder).Tinted(Theme.Ink).Sized(1.8f, 0.42f)
        .With(
            Flat("Bar", BarOrder).Fill(0.08f).Ref(out var white),
            Flat("Bar", BarOrder).Tinted(Tone.Theirs.Face).Fill(0.08f).Ref(out var red))
        .Add(new CharacterHpView(red, white));
}
