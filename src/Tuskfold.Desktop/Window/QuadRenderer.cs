/*
 * Draws a DrawList with OpenGL through raylib's low-level calls. For each frame, Draw lets the
 * texture cache start decoding, clears the screen and has Upload copy the quads into one vertex
 * buffer; each batch then sets its clip and texture and draws its own range of that buffer.
 * Reserve makes the array and the buffer together, so both hold the same number of corners.
 * Creating and using the renderer needs the window's OpenGL context to be open.
 */
using Raylib_cs;

namespace Tuskfold.Desktop;

/// <summary>Draws a frame with one shader, one upload of vertices and one call for each batch.</summary>
internal sealed unsafe class QuadRenderer : IDisposable
{
    /// <summary>
    /// Two triangles, A B C and A C D, so A and C are each stored twice.
    /// </summary>
    private const int CornersPerQuad = 6;

    /// <summary>
    /// Positions are in pixels from the top left. In a window of 400 by 800, the point (100, 200)
    /// becomes (-0.5, -0.5), and the flip of y makes it (-0.5, 0.5). The sign of effect chooses its
    /// meaning: above zero flashes to white, below zero drains to grey.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec4 positionAndUv;
        layout(location = 1) in vec4 color;
        layout(location = 2) in float effect;
        layout(location = 3) in vec4 added;
        uniform vec2 windowSize;
        out vec2 uv;
        flat out vec4 tint;
        flat out float _FlashAmount;
        flat out float greyness;
        flat out vec3 _MainColor;

        void main()
        {
            uv = positionAndUv.zw;
            tint = color;
            _FlashAmount = max(effect, 0.0);
            greyness = max(-effect, 0.0);
            _MainColor = added.rgb;
            gl_Position = vec4((positionAndUv.xy / windowSize * 2.0 - 1.0) * vec2(1.0, -1.0), 0.0, 1.0);
        }
        """;

    // The same sum as Snapshot's: tint, then drain to grey or flash to white, then add.
    private const string FragmentShader = """
        #version 330
        uniform sampler2D page;
        in vec2 uv;
        flat in vec4 tint;
        flat in float _FlashAmount;
        flat in float greyness;
        flat in vec3 _MainColor;
        out vec4 result;

        void main()
        {
            vec4 color = texture(page, uv) * tint;
            vec3 drained = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), greyness);
            result = vec4(mix(drained, vec3(1.0), _FlashAmount) + _MainColor, color.a);
        }
        """;

    private readonly TextureCache _textures = new();
    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly int _windowSize;
    private Corner[] _corners = [];
    private uint _buffer;

    public QuadRenderer()
    {
        _windowSize = Raylib.GetShaderLocation(_shader, "windowSize");
        Reserve(2048 * CornersPerQuad);
    }

    public void Draw(DrawList frame, int width, int height)
    {
        var (size, backdrop) = (new Vector2(width, height), DrawList.Backdrop.Pack());
        _textures.BeginFrame(frame.Batches);
        Rlgl.Viewport(0, 0, width, height);
        // The packed colour holds red in its lowest byte, then green, then blue.
        Rlgl.ClearColor((byte)backdrop, (byte)(backdrop >> 8), (byte)(backdrop >> 16), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        // This has to come before the vertex array is enabled, because growing the buffer ends
        // with the array disabled.
        Upload(frame.Quads);

        // Quads are drawn whichever way their corners wind, mirrored ones included.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniform(_windowSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.EnableVertexArray(_layout);
        Rlgl.EnableScissorTest();
        foreach (var batch in frame.Batches)
        {
            var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
            // OpenGL measures the scissor box from the bottom. With a height of 800, a clip from y
            // 100 to 300 starts at 500 and is 200 high.
            Rlgl.Scissor((int)min.X, height - (int)max.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            Rlgl.EnableTexture(_textures.Use(batch.Texture, frame.Quads.Slice(batch.Start, batch.Count)));
            Rlgl.DrawVertexArray(batch.Start * CornersPerQuad, batch.Count * CornersPerQuad);
        }

        // Clearing obeys the scissor test, so if it stayed on, the next frame would clear only the
        // last batch's clip.
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        _textures.EndFrame(frame.IsReleaseWanted);
    }

    public void Dispose()
    {
        _textures.Dispose();
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_layout);
        Raylib.UnloadShader(_shader);
    }

    private void Upload(ReadOnlySpan<Quad> quads)
    {
        var count = quads.Length * CornersPerQuad;
        // Doubling keeps a slowly growing frame from reallocating each time: 3000 quads need 18000
        // corners, more than the first 12288, so room for 36000 is made.
        if (count > _corners.Length)
            Reserve(count * 2);
        var next = 0;
        foreach (ref readonly var quad in quads)
        {
            foreach (var vertex in (ReadOnlySpan<Vertex>)[quad.A, quad.B, quad.C, quad.A, quad.C, quad.D])
                _corners[next++] = new(vertex, quad.Color, quad.Effect, quad.Added);
        }

        fixed (Corner* corners = _corners)
            Rlgl.UpdateVertexBuffer(_buffer, corners, count * sizeof(Corner), 0);
    }

    /// <summary>
    /// Old contents are dropped, so Upload calls this before it fills the array. The first call
    /// unloads buffer 0, which OpenGL ignores.
    /// </summary>
    private void Reserve(int count)
    {
        _corners = new Corner[count];
        Rlgl.EnableVertexArray(_layout);
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, count * sizeof(Corner), true);
        // Each attribute remembers the buffer bound when it is set, so all four are set again for
        // a new buffer. The offsets follow the fields of Corner: the vertex, the colour, the
        // effect, and the added colour in the last four bytes. The colours' bytes are scaled from
        // 0 to 255 down to 0 to 1.
        Rlgl.SetVertexAttribute(0, 4, Rlgl.FLOAT, false, sizeof(Corner), 0);
        Rlgl.SetVertexAttribute(1, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Corner), sizeof(Vertex));
        Rlgl.SetVertexAttribute(2, 1, Rlgl.FLOAT, false, sizeof(Corner), sizeof(Vertex) + sizeof(uint));
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Corner), sizeof(Corner) - sizeof(uint));
        for (var attribute = 0u; attribute < 4; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// The order and size of these fields are what the graphics card reads; a change here needs the
    /// same change in Reserve and in the shader's inputs.
    /// </summary>
    private readonly record struct Corner(Vertex Vertex, uint Color, float Effect, uint Added);
}
