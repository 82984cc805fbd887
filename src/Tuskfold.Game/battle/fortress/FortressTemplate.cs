namespace TowerDefence;

/// <summary>How a fortress is put together. Its origin is level with a unit's middle, where blows are aimed.</summary>
internal static class FortressTemplate
{
    private const float FootY = -0.2f;
    private const float FlagY = 1.52f;

    // A unit's depth is that of its middle, so this is level with a unit whose feet are at the fortress's foot.
    private const float Depth = 0.14f;

    private static readonly Spray Dust = new("Effects/dust", 28, 0.7f)
    {
        Spread = 0.55f,
        Reach = new(0.3f, 0.14f),
        Rise = 0.4f,
        Size = (0.5f, 1.15f),
        Spin = 14,
        Stagger = 1.15f,
    };

    private static readonly Spray Blasts = new("Effects/explosion", 5, 0.35f)
    {
        Spread = 0.4f,
        Reach = new(0.1f, 0.4f),
        Size = (0.25f, 0.85f),
        Spin = 25,
        Stagger = 0.8f,
    };

    private static readonly Spray Chips = new("Units/Projectile/Stone", 10, 0.9f)
    {
        Reach = new(1.3f, 0.9f),
        Rise = -0.9f,
        Size = (0.12f, 0.12f),
        Spin = 300,
        Stagger = 0.5f,
    };

    [Template(FortressVM.TemplatePath)]
    private static FortressVM Build()
    {
        // The pictures face right, and a fortress faces left until it is mirrored for the player.
        var house = new Node("House").Add(new SpriteRenderer { Order = 1 }).Rotated(0, 180, 0)
            .With(Flag().Ref(out var flag));
        var body = new Node("Body").Scaled(0.96f).Also(new SortGroup(DrawOrder.Lane)).With(house);
        body.LocalPosition = new(0, FootY, Depth);

        var bar = Ui.Box(Theme.Ink, 16).Sized(124, 32).At(0, 1.82f).Scaled(1 / World.PixelsPerUnit).With(
            Ui.Box(Color.White, 12).Fill(4).Ref(out var white),
            Ui.Box(Tone.Theirs.Face, 12).Fill(4).Ref(out var red),
            Ui.Outlined("", Theme.SmallText).Fill(6, 0, 6, 0).Ref(out var hpText));
        var canvas = new Node("Hp").At(-0.3f, 0.25f).Also(new SortGroup(DrawOrder.FortressBars)).With(bar);

        var fall = new Node("Fall").Inactive().At(0, FootY)
            .With(Rubble(), Blasts.Build().At(0, 0.75f), Chips.Build().At(0, 0.7f), Dust.Build().At(0, 0.08f));

        return new Node("Fortress")
            .With(World.Picture("Effects/shadow", DrawOrder.Shadows).At(0, FootY).Scaled(1.5f, 1.3f))
            .With(body, canvas, fall)
            .Add(new FortressVM(canvas, house, flag, red, white, hpText, fall));
    }

    private static SpriteRenderer Flag()
    {
        var flag = World.Picture("Tuskfold/Fortress/flag").At(0, FlagY);
        return flag.Also(World.Playing(1.1f, t => flag.Scaled(1 + 0.09f * float.SinPi(2 * t), 1), loops: true));
    }

    private static Node Rubble()
    {
        Node heap = World.Picture("Effects/rubble", DrawOrder.Lane);
        heap.LocalPosition = new(0, -0.02f, Depth - 0.01f);
        return heap.Also(World.Playing(1.3f, t => heap.Scaled(0.9f, 0.9f * Ease.InOutQuad.At(t))));
    }
}
