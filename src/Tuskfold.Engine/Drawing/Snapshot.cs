/*
 * Paints a draw list onto an off-screen Skia surface and returns it as PNG bytes. The public
 * methods only choose the list, the ground colour and the size; Render does the rest, batch by
 * batch in list order, so later quads cover earlier ones. For each quad, Draw builds a triangle
 * fan, and ColorMatrix packs its tint, effect and added colour into one Skia filter. The lists
 * come from App.Current, so an app must be running.
 */
using SkiaSharp;

namespace Tuskfold.Engine;

/// <summary>Draws the present frame in software, to a PNG image. It needs no window.</summary>
public static class Snapshot
{
    /// <summary>Everything that the window shows.</summary>
    public static byte[] OfScreen() => Render(App.Current.Draw(), DrawList.Backdrop, Screen.WindowSize);

    /// <summary>The world alone as one camera sees it, on a clear ground.</summary>
    public static byte[] OfCamera(Camera camera) =>
        Render(App.Current.Get<Painter>().Paint(App.Current.Stage, camera), Color.Clear, Screen.WindowSize);

    /// <summary>The same in a picture of any size, whose height spans the camera's view.</summary>
    public static byte[] OfCamera(Camera camera, int width, int height)
    {
        Vector2 size = new(width, height);
        return Render(App.Current.Get<Painter>().Paint(App.Current.Stage, camera, size), Color.Clear, size);
    }

    private static byte[] Render(DrawList list, Color ground, Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear(new SKColorF(ground.R, ground.G, ground.B, ground.A));
        // Kept for one call, so that a texture used by several batches is decoded or copied just
        // once; the loop after the drawing disposes them.
        Dictionary<Texture, SKShader> shaders = [];
        foreach (var batch in list.Batches)
        {
            if (!shaders.TryGetValue(batch.Texture, out var shader))
                shaders[batch.Texture] = shader = CreateShader(batch.Texture);
            // Undoes the clip at the end of each batch. Clips only ever intersect, so without this
            // a batch would also be cut by those before it.
            using var restore = new SKAutoCanvasRestore(surface.Canvas);
            surface.Canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
            foreach (var quad in list.Quads.Slice(batch.Start, batch.Count))
                Draw(surface.Canvas, quad, shader, new(batch.Texture.Width, batch.Texture.Height));
        }

        foreach (var shader in shaders.Values)
            shader.Dispose();
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKShader CreateShader(Texture texture)
    {
        // A texture with a file is decoded from it; one without, such as a page of ShapeAtlas, is
        // copied from its pixels, whose alpha is not premultiplied.
        using var encoded = texture.File is null ? null : SKImage.FromEncodedData(texture.File);
        using var image = encoded?.ToRasterImage(ensurePixelData: true) ?? SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), texture.Pixels);
        // Pictures may be shown far below their own size and need mipmaps; atlas shapes are
        // rasterised at the size shown.
        var sampling = new SKSamplingOptions(
            SKFilterMode.Linear, encoded is null ? SKMipmapMode.None : SKMipmapMode.Linear);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
    }

    private static void Draw(SKCanvas canvas, Quad quad, SKShader shader, Vector2 textureSize)
    {
        Vertex[] corners = [quad.A, quad.B, quad.C, quad.D];
        var positions = Array.ConvertAll(corners, corner => new SKPoint(corner.Position.X, corner.Position.Y));
        // Skia wants texture coordinates in texels, not fractions: a Uv of 0.5 on a page 1024 wide
        // becomes 512.
        var texels = Array.ConvertAll(
            corners, corner => new SKPoint(corner.Uv.X * textureSize.X, corner.Uv.Y * textureSize.Y));
        using var filter = SKColorFilter.CreateColorMatrix(ColorMatrix(quad));
        // With no shader, this white is what goes into the filter, so a flat quad comes out in its
        // own tint.
        using var paint = new SKPaint { Color = SKColors.White, ColorFilter = filter };
        // A quad that samples a single point is a flat colour, which the shader cannot map.
        var isFlat = quad.A.Uv == quad.C.Uv;
        paint.Shader = isFlat ? null : shader;
        canvas.DrawVertices(SKVertexMode.TriangleFan, positions, isFlat ? null : texels, null, paint);
    }

    // The same sum as the window's shader: tint, then drain to grey or flash to white, then add.
    private static float[] ColorMatrix(Quad quad)
    {
        // One signed number holds both effects, so they exclude each other: 0.25 is a quarter of
        // flash, -0.25 a quarter of grey.
        var (flash, grey) = (Math.Max(quad.Effect, 0), Math.Max(-quad.Effect, 0));
        ReadOnlySpan<float> brightness = [0.3f, 0.59f, 0.11f];
        // Four rows of five: the factors for red, green, blue and alpha, then a constant to add.
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // At grey 0.5 the red row's shares are 0.65, 0.295 and 0.055. The tint goes by
                // column, because it must colour the input before the channels are mixed.
                var share = float.Lerp(row == column ? 1 : 0, brightness[column], grey);
                matrix[row * 5 + column] = share * Channel(quad.Color, column) * (1 - flash);
            }

            // At a flash of 1 the factors above are all 0 and this constant is at least 1, which
            // gives white whatever the texture holds.
            matrix[row * 5 + 4] = flash + Channel(quad.Added, row);
        }

        // Row 3, column 3: only the tint's alpha changes the opacity.
        matrix[18] = Channel(quad.Color, 3);
        return matrix;

        // Red is the lowest byte and alpha the highest: index 3 of 0x80FFFFFF gives 128 / 255,
        // about 0.5.
        static float Channel(uint color, int index) => (color >> index * 8 & 255) / 255f;
    }
}
