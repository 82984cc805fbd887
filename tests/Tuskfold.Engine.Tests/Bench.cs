/*
 * Launches the engine for one test on a fresh temporary folder and drives it by hand in fixed
 * steps of a sixtieth of a second. A test spawns nodes, feeds pointer input and steps frames,
 * while reported errors gather in a list. TakeErrors hands that list over and empties it, and
 * Dispose fails the test if anything is left, so expected errors must be taken first.
 */
namespace Tuskfold.Engine.Tests;

/// <summary>A bare launch on a temporary folder. An error that the test does not take fails it.</summary>
internal sealed class Bench : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly List<string> _errors = [];

    public Bench(Action<string>? writeContent = null)
    {
        // Folder exists by now, because property initializers run before the constructor body.
        writeContent?.Invoke(Folder);
        App = new(new()
        {
            DataFolder = Folder,
            ContentFolder = writeContent is null ? null : Folder,
            Templates = typeof(Bench).Assembly,
            ErrorOutput = Output,
        });
        Errors.OnReport.Subscribe(_errors.Add);
    }

    public App App { get; }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tuskfold-").FullName;

    public StringWriter Output { get; } = new();

    public static Node Box(float width, float height) => new Node().Sized(width, height);

    public static T Spawn<T>(T item) where T : IHasNode
    {
        item.Node.SetParent(Scenes.Root);
        return item;
    }

    public static Node Canvas(int order, params ReadOnlySpan<Node> children) =>
        Spawn(new Node("Canvas").Fill().Also(new Canvas(order)).With(children));

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.005f, $"Expected {expected}, but it is {actual}.");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Step(Frame);
    }

    /// <summary>
    /// Rounded rather than cut, so that float division landing just under a whole number loses no
    /// frame: 0.45 s gives 27.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Presses at the first point and releases at the last, a frame for each.</summary>
    public void Stroke(params Vector2[] points)
    {
        // The release takes a frame of its own after the last point, so n points take n + 1 frames
        // and a tap takes two.
        for (var i = 0; i < points.Length; i++)
        {
            App.Input.MovePointer(Screen.ToWindow(points[i]));
            if (i == 0)
                App.Input.PressPointer();
            Step();
        }

        App.Input.ReleasePointer();
        Step();
    }

    public void Tap(float x, float y) => Stroke(new Vector2(x, y));

    public string[] TakeErrors()
    {
        var taken = _errors.ToArray();
        _errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        // The app goes first so that errors from its teardown are still gathered, and the
        // assertion comes last so that its failure leaves no folder behind.
        App.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(_errors);
    }
}
