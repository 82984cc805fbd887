namespace TowerDefence;

/// <summary>The lands that battles are fought in, as the templates "Prefabs/Bg/" and the land's name.</summary>
public static class Scenery
{
    /// <summary>How far above the units' line the middle of a land lies: their feet are then on its road.</summary>
    public const float CenterY = 0.5f;

    private const float SkyWidth = 11;
    private const float CloudLoopSeconds = 600;

    private static readonly string[] CloudyLands =
        ["meadow", "farm", "canyon", "savanna", "ruins", "beach", "lagoon", "floe", "harbour"];

    private static readonly string[] ClearLands = ["jungle", "reef", "aurora"];

    // A whole number of crossings in each loop hides the loop's seam.
    private static readonly (float Start, float Y, float Size, int Crossings)[] Clouds =
    [
        (0.32f, 2.75f, 0.85f, 6), (0.6f, 2.15f, 0.55f, 4), (0.88f, 3.3f, 0.7f, 5),
        (0.08f, 2.35f, 0.45f, 3), (0.5f, 4.6f, 1, 7), (0.15f, 5.6f, 0.8f, 6),
    ];

    /// <summary>The camera that shows a land and both fortresses whole, in any window.</summary>
    public static Node Camera() =>
        new Node("Camera").At(0, CenterY).Add(new Camera()).Ref(out var camera).Also(new LaneFitter(camera));

    [TemplateTable]
    private static IEnumerable<(string, Template)> Lands() =>
        from land in CloudyLands.Concat(ClearLands)
        select ($"{ResourcesData.BgPath}/{land}", (Template)Template.Of(() => Land(land)));

    private static Node Land(string land)
    {
        var root = new Node(land).At(0, CenterY).With(World.Picture($"Bg/{land}", DrawOrder.Land));
        return CloudyLands.Contains(land) ? root.With(Clouds.Select(Cloud)) : root;
    }

    private static Node Cloud((float Start, float Y, float Size, int Crossings) path)
    {
        Node cloud = World.Picture("Bg/cloud", DrawOrder.Clouds).Scaled(path.Size);
        cloud.Opacity = float.Lerp(0.6f, 1, path.Size);
        return cloud.Also(World.Playing(CloudLoopSeconds, Drift, loops: true));

        void Drift(float time) => cloud.At(((path.Start + time * path.Crossings) % 1 - 0.5f) * SkyWidth, path.Y);
    }

    /// <summary>Keeps a world unit at the same number of reference pixels, as the interface is.</summary>
    private sealed class LaneFitter(Camera camera) : Component
    {
        protected override void HandleCreated() => HandleUpdate();

        protected override void HandleUpdate() => camera.Size = Screen.Size.Y / 2 / World.PixelsPerUnit;
    }
}
