namespace TowerDefence;

/// <summary>The words that things on the battlefield are built from.</summary>
public static class World
{
    public const float PixelsPerUnit = 100;

    /// <summary>A node showing the sprite at a path under "Sprites/".</summary>
    public static SpriteRenderer Picture(string path, int order = 0) =>
        new Node(Path.GetFileName(path))
            .Add(new SpriteRenderer(VZResource.LoadSprite($"Sprites/{path}")) { Order = order });

    /// <summary>A node that takes a pose for each moment of a time, from 0 to 1, whenever it becomes active.</summary>
    public static Animator Playing(float seconds, Action<float> pose, bool loops = false) =>
        new Animator { FirstState = "Play" }.State("Play", seconds, pose, loops);

    /// <summary>
    /// Evenly scattered numbers from 0 to 1, one series for each <paramref name="series"/>. Decoration uses these
    /// and leaves the random numbers to the rules.
    /// </summary>
    public static float Scatter(int index, int series) => (index + 1) * MathF.Sqrt(2 + 3 * series) % 1;
}
