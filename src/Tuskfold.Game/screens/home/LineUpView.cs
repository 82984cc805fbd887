namespace Tuskfold.Home;

/// <summary>Up to three units of one side, fidgeting on the road before their fortress.</summary>
public sealed class LineUpView(Image[] units) : Component
{
    private const float Side = 116;
    private const float BreathSeconds = 1.1f;

    // Where the player's units stand, from the middle of the screen; the enemy's are their mirror image.
    private static readonly Vector2[] Feet = [new(-66, -134), new(-196, -148), new(-130, -60)];

    public static LineUpView Build(bool isPlayer)
    {
        Image[] units = [.. Feet.Select((feet, slot) => Unit(feet, phase: 0.3f * slot + (isPlayer ? 0 : 0.5f)))];
        return Ui.Group(isPlayer ? "Ours" : "Theirs").Scaled(isPlayer ? 1 : -1, 1)
            .With(units.OrderByDescending(unit => unit.Node.Offset.Y))
            .Add(new LineUpView(units));
    }

    /// <param name="names">The units' template names; any beyond the third stay at home.</param>
    public void Show(IEnumerable<string> names)
    {
        List<Sprite?> sprites =
            [.. names.Take(units.Length).Select(name => VZResource.LoadSprite($"Sprites/Tuskfold/Thumb/{name}"))];
        foreach (var (slot, unit) in units.Index())
            unit.Sprite = sprites.ElementAtOrDefault(slot);
    }

    private static Image Unit(Vector2 feet, float phase)
    {
        var unit = Ui.Picture().Sized(Side).Pivoted(new(0.5f, 0.08f)).At(feet.X, feet.Y);
        return unit.Also(new Animator { FirstState = "Breathe" }.State("Breathe", BreathSeconds, Breathe, loops: true));

        void Breathe(float time)
        {
            var swell = 0.035f * float.SinPi(2 * (time + phase));
            unit.Scaled(1 - swell / 2, 1 + swell);
        }
    }
}
