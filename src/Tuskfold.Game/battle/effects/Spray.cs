namespace TowerDefence;

/// <summary>Describes a handful of pictures that fly apart and fade each time their node becomes active.</summary>
/// <param name="Picture">The path under "Sprites/".</param>
/// <param name="Seconds">The life of one picture.</param>
public sealed record Spray(string Picture, int Count, float Seconds)
{
    /// <summary>How far they fly, across and up.</summary>
    public Vector2 Reach { get; init; }

    /// <summary>Half the width of the strip that they start from.</summary>
    public float Spread { get; init; }

    /// <summary>How far they all rise by the end; negative to fall.</summary>
    public float Rise { get; init; }

    public (float Start, float End) Size { get; init; } = (1, 1);

    /// <summary>The most that one turns, in degrees.</summary>
    public float Spin { get; init; }

    /// <summary>The seconds between the first one's start and the last one's.</summary>
    public float Stagger { get; init; }

    public Color Tint { get; init; } = Color.White;

    public Node Build()
    {
        var pieces = Enumerable.Range(0, Count).Select(_ => World.Picture(Picture, DrawOrder.Effects)).ToArray();
        return new Node(pieces[0].Node.Name).With(pieces).Also(World.Playing(Seconds + Stagger, progress =>
        {
            for (var i = 0; i < pieces.Length; i++)
                Pose(pieces[i], i, (progress * (Seconds + Stagger) - Stagger * i / Count) / Seconds);
        }));
    }

    private void Pose(SpriteRenderer piece, int index, float age)
    {
        piece.Node.Opacity = age is < 0 or >= 1 ? 0 : Math.Min(1, (1 - age) * 3);
        if (piece.Node.Opacity == 0)
            return;
        var (sin, cos) = MathF.SinCos(World.Scatter(index, 1) * MathF.Tau);
        var (flown, vigour) = (Ease.OutCubic.At(age), 0.7f + 0.3f * World.Scatter(index, 0));
        var start = new Vector2(Spread * (2 * World.Scatter(index, 3) - 1), 0);
        piece.Color = Tint;
        piece.Node.Offset = start + new Vector2(cos, sin) * Reach * flown * vigour + new Vector2(0, Rise * age * age);
        piece.Node.LocalScale = new(float.Lerp(Size.Start, Size.End, flown) * vigour);
        piece.Node.LocalEuler = new(0, 0, Spin * cos * (1 + age));
    }
}
