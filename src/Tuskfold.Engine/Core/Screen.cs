namespace Tuskfold.Engine;

/// <summary>
/// The part of the window that the game fills. Screen space, in which the interface and the pointer live, has its
/// origin in the middle, y up, and is measured in reference pixels whatever the window's size.
/// </summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(640, 1136);

    /// <summary>The size in reference pixels.</summary>
    public static Vector2 Size => View.Size;

    /// <summary>Where the game lies in the window, in pixels from its top left; the rest is bars.</summary>
    public static Rect Pixels => View.Pixels;

    /// <summary>
    /// The part of <see cref="Pixels"/> that nothing covers, from its bottom left: on a desktop, all of it.
    /// </summary>
    public static Rect SafeArea => new(0, 0, Pixels.Width, Pixels.Height);

    public static Vector2 WindowSize => View.Window;

    /// <summary>Window pixels to one reference pixel.</summary>
    public static float Scale => View.Scale;

    /// <summary>Whether the reference height, not the reference width, is what spans the screen.</summary>
    public static bool MatchesHeight
    {
        get => View.MatchesHeight;
        set
        {
            View.MatchesHeight = value;
            View.Fit();
        }
    }

    public static Observable<Unit> OnResize => View.Resized;

    private static Viewport View => App.Current.Viewport;

    public static void Resize(int windowWidth, int windowHeight)
    {
        var window = new Vector2(Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        if (window == View.Window)
            return;
        View.Window = window;
        View.Fit();
        View.Resized.OnNext(Unit.Default);
    }

    public static Vector2 ToWindow(Vector2 point) => Vector2.Transform(point, View.ToWindow);

    public static Vector2 FromWindow(Vector2 pixel) => (pixel - Pixels.Center) / Scale * new Vector2(1, -1);
}

internal sealed class Viewport
{
    private const float WidestAspect = 3f / 4;
    private const float TallestAspect = 640f / 1500;

    public Vector2 Window { get; set; } = Screen.ReferenceSize;
    public bool MatchesHeight { get; set; }
    public Rect Pixels { get; private set; } = new(Vector2.Zero, Screen.ReferenceSize);
    public Vector2 Size { get; private set; } = Screen.ReferenceSize;
    public float Scale { get; private set; } = 1;
    public Subject<Unit> Resized { get; } = new();

    public Matrix3x2 ToWindow => Onto(Pixels, Scale);

    /// <summary>From screen space to a rectangle of pixels.</summary>
    public static Matrix3x2 Onto(Rect pixels, float scale) =>
        new(scale, 0, 0, -scale, pixels.Center.X, pixels.Center.Y);

    public void Fit()
    {
        var width = MathF.Ceiling(Math.Min(Window.X, Window.Y * WidestAspect));
        var height = MathF.Ceiling(Math.Min(Window.Y, Window.X / TallestAspect));
        Pixels = new(MathF.Floor((Window.X - width) / 2), MathF.Floor((Window.Y - height) / 2), width, height);
        Scale = MatchesHeight ? height / Screen.ReferenceSize.Y : width / Screen.ReferenceSize.X;
        Size = Pixels.Size / Scale;
        App.Current.Stage.Root.Size = Size;
    }
}
