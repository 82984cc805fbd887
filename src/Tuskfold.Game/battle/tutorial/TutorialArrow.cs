namespace Tuskfold.InGame;

/// <summary>The tutorials' bouncing pointer.</summary>
public static class TutorialArrow
{
    private const float Side = 84;
    private const float Bounce = 18;

    /// <summary>A hidden arrow that points down at its own position; turn it to point another way.</summary>
    public static Node Build(string name = "TutorialArrow")
    {
        var pointer = new Node("Pointer").Sized(Side).Add(new Image(VZResource.LoadSprite("Sprites/Icons/Pointer")));
        var bounce = new Animator { FirstState = "Bounce", IsRealTime = true }
            .State("Bounce", 0.6f, time => pointer.At(0, Side / 2 + Bounce * MathF.Sin(time * MathF.PI)), loops: true);
        return new Node(name).With(pointer).Also(bounce).Inactive();
    }
}
