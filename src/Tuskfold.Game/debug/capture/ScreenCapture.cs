/// <summary>Saves a picture as a PNG file. The playtest tool's <c>capture</c> command starts it.</summary>
/// <param name="_camera">By default the first one in the scene.</param>
/// <param name="_thumbPath">The folder; it is made when missing.</param>
/// <param name="_shouldChildObjectName">Names the file after the first child, where there is one.</param>
public sealed class ScreenSingleCapture(
    Camera? _camera = null,
    string _thumbPath = "Assets/Resources",
    string _imageName = "",
    int _pixelWidth = 512,
    int _pixelHeight = 512,
    bool _shouldChildObjectName = false) : Component
{
    public string FilePath => Path.Join(
        _thumbPath, (_shouldChildObjectName && Node.Children is [var first, ..] ? first.Name : _imageName) + ".png");

    /// <summary>What the camera sees of the world, on a clear ground.</summary>
    /// <exception cref="InvalidOperationException">There is no camera.</exception>
    public void CaptureScreenShotAlpha() => Write(Snapshot.OfCamera(
        _camera ?? throw new InvalidOperationException("The scene has no camera."), _pixelWidth, _pixelHeight));

    /// <summary>The whole screen, at the window's size.</summary>
    public void CaptureScreenShot() => Write(Snapshot.OfScreen());

    protected override void HandleCreated() => _camera ??= Scenes.Find<Camera>();

    private void Write(byte[] png)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        File.WriteAllBytes(FilePath, png);
    }
}

/// <summary>Marks a node whose children are pictures to capture. It does nothing itself.</summary>
public sealed class ScreenMultiCapture : Component;
