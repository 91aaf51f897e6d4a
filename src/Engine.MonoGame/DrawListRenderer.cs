using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Replays a frame's draw list on the GPU with the stock effect: each camera pass in its viewport of the window
/// with its view-projection, each batch with its texture, blend, filter and clip as a scissor.
/// </summary>
sealed class DrawListRenderer : IDisposable
{
    // Textures are uploaded premultiplied, so additive adds the colour as it is.
    static readonly BlendState PremultipliedAdditive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice _device;
    // Every draw, the clear included, goes through the one textured program: the clear draws this white pixel.
    readonly BasicEffect _effect;
    readonly Texture2D _white;
    readonly GpuTextures _textures;
    VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    int[] _indices = new int[6144];
    readonly VertexPositionColorTexture[] _clearQuad = new VertexPositionColorTexture[4];
    static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new GpuTextures(device);
        Texture.UploadsAhead ??= new Queue<Texture>();
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false, World = XnaMatrix.Identity, View = XnaMatrix.Identity };
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    public int TextureCount => _textures.Count;

    public void Draw(DrawList list, Display display)
    {
        var window = new XnaRectangle(0, 0, display.Width, display.Height);
        _device.Viewport = new Viewport(window);
        _device.RasterizerState = RasterizerState.CullNone;
        // A first pass over the whole window clears it to its own colour, or not at all when an opaque quad hides it all.
        var whole = list.Passes.Count > 0 && ToWindow(list.Passes[0].PixelRect, display, window) == window ? list.Passes[0] : null;
        if (whole is not { ClearHidden: true }) _device.Clear(whole?.ClearColor is { } first ? Premultiply(first.WithAlpha(1f)) : XnaColor.Black);
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = Scissored;
        while (Texture.UploadsAhead?.TryDequeue(out var ahead) == true)
            if (!ahead.IsDestroyed) _textures.Get(ahead);

        var count = list.VertexCount;
        if (_vertices.Length < count) _vertices = new VertexPositionColorTexture[System.Math.Max(count, _vertices.Length * 2)];
        var source = list.Vertices;
        for (var i = 0; i < count; i++)
        {
            var v = source[i];
            _vertices[i] = new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(v.Position.X, v.Position.Y, v.Position.Z), Premultiply(v.Color), new Microsoft.Xna.Framework.Vector2(v.UV.X, v.UV.Y));
        }
        if (_indices.Length < list.IndexCount) _indices = new int[System.Math.Max(list.IndexCount, _indices.Length * 2)];

        for (var p = 0; p < list.Passes.Count; p++)
        {
            var pass = list.Passes[p];
            var viewport = ToWindow(pass.PixelRect, display, window);
            if (viewport.Width <= 0 || viewport.Height <= 0) continue;
            _device.Viewport = new Viewport(viewport);
            _device.ScissorRectangle = viewport;
            if (pass.ClearColor is { } clear && !pass.ClearHidden && pass != whole) Clear(clear);
            for (var b = pass.FirstBatch; b < pass.FirstBatch + pass.BatchCount; b++)
            {
                var batch = list.Batches[b];
                // Under an opaque quad over the whole pass: only the part of the batch from that quad on shows.
                var (start, indexCount) = (System.Math.Max(batch.IndexStart, pass.FirstShownIndex), batch.IndexStart + batch.IndexCount - System.Math.Max(batch.IndexStart, pass.FirstShownIndex));
                if (indexCount <= 0) continue;
                var scissor = batch.Clip is { } clip ? ClipToWindow(clip, pass, viewport) : viewport;
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;
                _device.ScissorRectangle = scissor;
                _device.BlendState = batch.Opaque ? BlendState.Opaque : batch.Blend == BlendMode.Additive ? PremultipliedAdditive : BlendState.AlphaBlend;
                _device.SamplerStates[0] = batch.Texture.Filter == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
                _effect.Texture = _textures.Get(batch.Texture);
                _effect.Projection = ToXna(pass.ViewProjection);
                _effect.CurrentTechnique.Passes[0].Apply();
                var (firstVertex, vertexCount) = CopyIndices(list.Indices, start, indexCount);
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, firstVertex, vertexCount, _indices, start, indexCount / 3);
            }
        }
        _textures.EndFrame();
    }

    /// <summary>
    /// Copies a batch's indices relative to the first vertex they use and gives that vertex and how many follow,
    /// so each draw hands the device only its own vertices rather than the whole frame's.
    /// </summary>
    (int First, int Count) CopyIndices(ReadOnlySpan<int> indices, int start, int count)
    {
        var first = int.MaxValue;
        var last = 0;
        for (var k = start; k < start + count; k++)
        {
            first = System.Math.Min(first, indices[k]);
            last = System.Math.Max(last, indices[k]);
        }
        for (var k = start; k < start + count; k++) _indices[k] = indices[k] - first;
        return (first, last - first + 1);
    }

    /// <summary>
    /// Draws nothing once, so that the device builds its program now (for a window that is waiting on something else)
    /// rather than in the first frame.
    /// </summary>
    public void WarmUp()
    {
        // Every corner on one point: the quad covers no pixel.
        var nothing = new VertexPositionColorTexture[4];
        _device.BlendState = BlendState.AlphaBlend;
        _effect.Projection = XnaMatrix.Identity;
        _effect.Texture = _white;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, nothing, 0, 4, QuadIndices, 0, 2);
    }

    /// <summary>Fills the pass's viewport with its clear colour: a quad under the viewport and scissor, so nothing outside is touched.</summary>
    void Clear(Engine.Color color)
    {
        var c = Premultiply(color.WithAlpha(1f));
        _clearQuad[0] = new VertexPositionColorTexture(new(-1, -1, 0), c, default);
        _clearQuad[1] = new VertexPositionColorTexture(new(-1, 1, 0), c, default);
        _clearQuad[2] = new VertexPositionColorTexture(new(1, 1, 0), c, default);
        _clearQuad[3] = new VertexPositionColorTexture(new(1, -1, 0), c, default);
        _device.BlendState = BlendState.Opaque;
        _effect.Texture = _white;
        _effect.Projection = XnaMatrix.Identity;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _clearQuad, 0, 4, QuadIndices, 0, 2);
    }

    /// <summary>A rectangle of screen pixels (origin bottom left) as window pixels (origin top left).</summary>
    static XnaRectangle ToWindow(RectF screen, Display display, XnaRectangle window)
    {
        var topLeft = display.ScreenToWindow(new Vector2(screen.X, screen.YMax));
        var bottomRight = display.ScreenToWindow(new Vector2(screen.XMax, screen.Y));
        return Snap(topLeft, bottomRight, window);
    }

    /// <summary>A world clip through the pass's projection onto the window, kept inside the viewport.</summary>
    static XnaRectangle ClipToWindow(RectF clip, CameraPass pass, XnaRectangle viewport)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[clip.Min, clip.Max, new(clip.X, clip.YMax), new(clip.XMax, clip.Y)])
        {
            var ndc = Vector4.Transform(new Vector4(corner, 0f, 1f), pass.ViewProjection);
            var p = new Vector2(viewport.X + (ndc.X / ndc.W + 1f) * 0.5f * viewport.Width, viewport.Y + (1f - ndc.Y / ndc.W) * 0.5f * viewport.Height);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Snap(min, max, viewport);
    }

    static XnaRectangle Snap(Vector2 topLeft, Vector2 bottomRight, XnaRectangle bounds)
    {
        var x0 = System.Math.Max(bounds.Left, (int)MathF.Round(topLeft.X));
        var y0 = System.Math.Max(bounds.Top, (int)MathF.Round(topLeft.Y));
        var x1 = System.Math.Min(bounds.Right, (int)MathF.Round(bottomRight.X));
        var y1 = System.Math.Min(bounds.Bottom, (int)MathF.Round(bottomRight.Y));
        return new XnaRectangle(x0, y0, System.Math.Max(0, x1 - x0), System.Math.Max(0, y1 - y0));
    }

    static XnaColor Premultiply(Engine.Color c)
    {
        var a = System.Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(c.R * a, c.G * a, c.B * a, a);
    }

    static XnaMatrix ToXna(Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        _textures.Dispose();
        _white.Dispose();
        _effect.Dispose();
    }
}
