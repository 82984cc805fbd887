using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Tuskfold.Playtest;

/// <summary>The yardstick: the window library alone, drawing one blended picture many times.</summary>
internal sealed class BareWindow : IDisposable
{
    private const int Side = 64;

    private readonly List<(Rectangle Place, float Degrees)> _quads = [];
    private readonly Texture2D _picture;

    /// <summary>Draws in the window that is open already.</summary>
    public BareWindow()
    {
        var image = Raylib.GenImageGradientRadial(Side, Side, 0, new(255, 200, 60, 230), new(60, 120, 255, 40));
        _picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_picture, TextureFilter.Bilinear);
    }

    /// <summary>A whole program: opens a window, presents one frame and says so.</summary>
    public static void Run(string width, string height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(int.Parse(width), int.Parse(height), nameof(BareWindow));
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine("shown");
        Raylib.CloseWindow();
    }

    /// <summary>Takes the places and sizes of a frame's quads.</summary>
    public void Imitate(DrawList frame)
    {
        _quads.Clear();
        foreach (var quad in frame.Quads)
        {
            var (across, down) = (quad.D.Position - quad.A.Position, quad.B.Position - quad.A.Position);
            var middle = (quad.A.Position + quad.C.Position) / 2;
            var degrees = float.RadiansToDegrees(MathF.Atan2(across.Y, across.X));
            _quads.Add((new(middle, across.Length(), down.Length()), degrees));
        }
    }

    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (var (place, degrees) in _quads)
            Raylib.DrawTexturePro(_picture, new(0, 0, Side, Side), place, place.Size / 2, degrees, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(_picture);
}
