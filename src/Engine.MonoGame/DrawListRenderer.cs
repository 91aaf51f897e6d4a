using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Engine.MonoGame;

/// <summary>
/// Replays a frame's draw list on the GPU with its sprite programs: each camera pass in its viewport of the window
/// with its view-projection, each batch with its texture, blend, filter and clip as a scissor. The picture is kept
/// between frames, and a frame redraws only the rectangles where it may differ from the one before (with a
/// software renderer every pixel drawn is processor time, and most frames move only a few figures). Where the
/// window's back buffer is kept between presents, it is the kept picture; elsewhere the picture is kept in a render
/// target and copied to the window.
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

    // Into the later passes' own picture, additive adds to the colour and leaves the coverage: laid over the world
    // with the picture's alpha, the sum comes out as added to the world.
    static readonly BlendState OverlayAdditive = new()
    {
        Name = "OverlayAdditive",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    readonly GraphicsDevice _device;
    // Every draw, the clears and the copy to the window included, goes through a textured program: a clear draws this white pixel.
    readonly SpriteShaders _shaders;
    // The shade of each batch of the frame, found when the batch is first drawn: 0 while not yet found, else the shade and one.
    byte[] _shades = new byte[256];
    readonly Texture2D _white;
    readonly GpuTextures _textures;
    readonly FrameDamage _damage = new();
    readonly DamageRegions _regions = new();
    readonly StillBack _still = new();
    readonly RenderTarget2D?[] _stillPictures = new RenderTarget2D?[2];
    readonly KeptOverlay _overlay = new();
    readonly KeptBoxes _boxes = new();
    // The kept boxes, each at its place in the window.
    RenderTarget2D? _boxPicture;
    // The rectangles of a frame drawn as usual, beside those drawn from kept boxes.
    readonly WindowRects _plain = new();
    RenderTarget2D? _overlayPicture;
    // The whole window as the rectangles drawn, for the frames drawn whole.
    readonly WindowRects _whole = new();
    // One rectangle, for the drawings made in one place (a picture's, a strip's).
    readonly WindowRects _one = new();
    // The box of the rectangles a batch lying inside them is drawn over at once.
    readonly WindowRects _span = new();
    readonly BackBufferProbe _probe;
    RenderTarget2D? _kept;
    // The window's size, which the kept picture is made at when a frame is first drawn into it.
    int _keptWidth, _keptHeight;
    // Whether the kept picture holds the frame last put on the window.
    bool _keptIsLast;
    // The whole of what is drawn into: the back buffer or the kept picture.
    XnaRectangle _targetBounds;
    VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    int[] _indices = new int[6144];
    readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];
    static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];
    // The still back's copy: a quad on each window rectangle.
    VertexPositionColorTexture[] _pieces = [];
    int[] _pieceIndices = [];

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new GpuTextures(device);
        Texture.UploadsAhead ??= new Queue<Texture>();
        _shaders = new SpriteShaders(device);
        _white = new Texture2D(device, 1, 1);
        // Sent as the uploads of pictures send their bytes: one form of the generic call, compiled once at the start.
        _white.SetData<byte>(0, new XnaRectangle(0, 0, 1, 1), [255, 255, 255, 255], 0, 4);
        _probe = new BackBufferProbe(device);
    }

    public int TextureCount => _textures.Count;

    /// <summary>Whether the last frame laid the passes over its first from their kept picture.</summary>
    public bool OverlayLaid => _overlay.Used;

    /// <summary>How many of the last frame's rectangles were drawn from a box kept from a frame before.</summary>
    public int FromKeptBoxes { get; private set; }

    /// <summary>The next frame is drawn whole: after a resize, a device reset or a focus change the window may not show what was drawn last.</summary>
    public void Invalidate()
    {
        _damage.Invalidate();
        _still.Invalidate();
        _overlay.Invalidate();
        _boxes.Invalidate();
    }

    /// <summary>Whether the window's back buffer holds the last presented frame when the next begins; null until known.</summary>
    public bool? BackBufferKept => _probe.Kept;

    /// <summary>
    /// Puts the frame on the window's back buffer, to be presented, and gives the window rectangles drawn; none, and
    /// nothing done, when the frame draws exactly what the one before drew and need not be presented. Where the back
    /// buffer is kept between presents, a frame draws the rectangles where it changed straight into it. Elsewhere a
    /// frame that changes a little is drawn into the kept picture where it changed, and the picture copied to the
    /// window; one whose whole drawing costs less than that copy and its changes is drawn straight into the window, as
    /// is one that changes everywhere (the kept picture is then out of date until a frame draws it whole again).
    /// </summary>
    public IReadOnlyList<XnaRectangle> Draw(DrawList list, Display display, bool mustPresent)
    {
        SendAhead();
        UploadFirst(list);
        _overlay.Begin();
        // The window holds the frame last presented but for the probe's mark, which the frame that settles it redraws.
        if (_probe.Look()) _damage.Invalidate(BackBufferProbe.Corner);
        if (_probe.Kept == true)
        {
            DropKept();
            _damage.Find(list, display, _regions);
            _still.Choose(_damage.Current, list, _regions.IsWhole);
            if (_still.LeavesPlacement) _regions.AddWhole();
            // A still back changed in part of the window waits for its picture as long as drawing its layers where
            // frames change costs less than the picture (a back that changes again soon would pay the picture each
            // time), then is drawn into it in that frame. Drawing a picture takes the device off the back buffer,
            // which keeps its pixels only when asked to: where it does not, the picture comes with a frame drawn whole.
            if (_still.MustBuild && !_regions.IsWhole && !_still.Defer(_damage.Current.PixelsIn(_regions.Rects) - Area(_regions.Rects), _damage.Current.Pixels)
                && !BackBufferSurvivesPictures)
                _regions.AddWhole();
            if (_regions.Rects.Count > 0) DrawInto(null, list, _damage.Current, _regions.Rects);
            EndFrame(list);
            return _regions.Rects;
        }
        KeepSize(display.Width, display.Height);
        _damage.Find(list, display, _regions);
        var frame = _damage.Current;
        _still.Choose(frame, list, _regions.IsWhole);
        if (_still.LeavesPlacement) _regions.AddWhole();
        var drawn = _regions.Rects;
        if (drawn.Count > 0 && frame.PixelsIn(drawn) + WindowMapping.Area(frame.Window) < frame.Pixels)
        {
            if (!_keptIsLast) drawn = _whole.Only(frame.Window);
            Fit(ref _kept, _keptWidth, _keptHeight);
            DrawInto(_kept, list, frame, drawn);
            _keptIsLast = true;
            CopyToWindow(_kept);
        }
        else if (drawn.Count > 0 || (mustPresent && !_keptIsLast))
        {
            drawn = _whole.Only(frame.Window);
            DrawInto(null, list, frame, drawn);
            _keptIsLast = false;
        }
        else if (mustPresent) CopyToWindow(_kept!);
        EndFrame(list);
        return drawn;
    }

    /// <summary>
    /// Sends the pictures asked for ahead, a slice of rows a frame while the frames wait for what comes before them
    /// (a battle's background layers went up whole in the frame that first drew them), each built its variant once
    /// it is all there.
    /// </summary>
    void SendAhead()
    {
        var pixels = AheadPixelsPerFrame;
        while (pixels > 0 && Texture.UploadsAhead?.TryPeek(out var ahead) == true)
        {
            if (!ahead.IsDestroyed && !_textures.SendAhead(ahead, ref pixels)) return;
            Texture.UploadsAhead.Dequeue();
            if (!ahead.IsDestroyed) DrawNothing(_textures.Get(ahead), BlendState.AlphaBlend, SamplerOf(ahead));
        }
    }

    // Two megabytes of pixels: a millisecond or two of a frame, held to two cores.
    const long AheadPixelsPerFrame = 512 * 1024;

    /// <summary>
    /// Sends the frame's new and changed pictures before it draws anything: the software renderer changes a texture
    /// only once every draw queued before, that reads it, has finished, so a glyph page that gained glyphs or a hit's
    /// recoloured sheet sent at its own batch held the frame for all the drawing queued ahead of it.
    /// </summary>
    void UploadFirst(DrawList list)
    {
        foreach (var batch in list.Batches) _textures.Get(batch.Texture);
    }

    /// <summary>Just before the window presents its back buffer: the probe's mark goes with the frame.</summary>
    public void Presenting() => _probe.Mark(Paint);

    void EndFrame(DrawList list)
    {
        // A texture on the screen stays uploaded while nothing redraws it.
        foreach (var batch in list.Batches) _textures.KeepUsed(batch.Texture);
        _textures.EndFrame();
    }

    void DropKept()
    {
        _kept?.Dispose();
        _kept = null;
        _keptIsLast = false;
    }

    /// <summary>
    /// Sets the viewport unless the device has it already: the library passes each one set on to the driver, and a
    /// frame sets the window's in each of its rectangles.
    /// </summary>
    void SetViewport(XnaRectangle bounds)
    {
        var now = _device.Viewport;
        if (now.Bounds != bounds || now.MinDepth != 0f || now.MaxDepth != 1f) _device.Viewport = new Viewport(bounds);
    }

    /// <summary>Fills a window rectangle of the back buffer with a colour as it is.</summary>
    void Paint(XnaRectangle rect, XnaColor color)
    {
        _device.SetRenderTarget(null);
        SetViewport(new XnaRectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight));
        _device.RasterizerState = Scissored;
        _device.ScissorRectangle = rect;
        FillQuad(color);
    }

    void DrawInto(RenderTarget2D? target, DrawList list, FrameRecord frame, WindowRects regions)
    {
        ConvertVertices(list);
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = Scissored;
        if (_still.MustBuild) BuildStill(list, frame);
        _overlay.Choose(frame, list, moving: _still.Placed && regions.Count == 1 && regions[0] == frame.Window);
        if (_overlay.MustDraw) DrawOverlay(list, frame);
        _targetBounds = target is null ? new XnaRectangle(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight) : target.Bounds;
        _device.SetRenderTarget(target);
        var stillEnd = _stillPictures[_still.Picture] is null ? 0 : _still.BatchEnd;
        regions = DrawKeptBoxes(target, list, frame, regions, stillEnd);
        if (regions.Count == 0) return;
        if (stillEnd > 0 && !_still.Placed) CopyStill(_stillPictures[_still.Picture]!, frame.Window, regions);
        else
            foreach (var region in regions) DrawBack(list, frame, region, stillEnd);
        DrawPasses(list, frame, 0, regions, stillEnd, PremultipliedAdditive, toPass: _overlay.Used ? 1 : int.MaxValue);
        if (_overlay.Used)
            foreach (var region in regions) DrawOverPicture(list, frame, _overlayPicture!, region);
        if (target is not null) _device.SetRenderTarget(null);
    }

    /// <summary>Whether the window's back buffer holds its pixels while the device draws into a picture and comes back.</summary>
    bool BackBufferSurvivesPictures => _device.PresentationParameters.RenderTargetUsage == RenderTargetUsage.PreserveContents;

    /// <summary>
    /// Draws the rectangles whose lower batches are kept (or are kept now) from their box, and gives the others. Only
    /// at rest into a back buffer that drawing into a picture leaves as it was.
    /// </summary>
    WindowRects DrawKeptBoxes(RenderTarget2D? target, DrawList list, FrameRecord frame, WindowRects regions, int stillEnd)
    {
        var usable = target is null && BackBufferSurvivesPictures && !_still.Placed
            && !_overlay.Used && (stillEnd > 0 || frame.WindowClear is not null) && !(regions.Count == 1 && regions[0] == frame.Window);
        FromKeptBoxes = 0;
        if (!usable)
        {
            _boxes.Skip();
            return regions;
        }
        _boxes.Begin(stillEnd);
        _plain.Clear();
        foreach (var region in regions)
        {
            var use = _boxes.Choose(frame, list, region, stillEnd, _still.BackKey);
            if (use.From == stillEnd)
            {
                _plain.Add(region);
                continue;
            }
            if (use.Build) BuildBox(list, frame, region, stillEnd, use.From);
            else FromKeptBoxes++;
            CopyStill(_boxPicture!, frame.Window, _one.Only(region));
            DrawPasses(list, frame, list.PassOf(use.From), _one.Only(region), use.From, PremultipliedAdditive);
        }
        _boxes.End();
        return _plain;
    }

    /// <summary>Draws a rectangle's back and its batches before <paramref name="end"/> into the boxes' picture.</summary>
    void BuildBox(DrawList list, FrameRecord frame, XnaRectangle region, int stillEnd, int end)
    {
        var window = frame.Window;
        if (Fit(ref _boxPicture, window.Width, window.Height)) _boxes.Invalidate();
        var bounds = _targetBounds;
        _targetBounds = _boxPicture.Bounds;
        _device.SetRenderTarget(_boxPicture);
        if (stillEnd > 0) CopyStill(_stillPictures[_still.Picture]!, window, _one.Only(region));
        else
        {
            SetViewport(window);
            _device.ScissorRectangle = region;
            Clear(frame.WindowClear!.Value);
        }
        DrawPasses(list, frame, 0, _one.Only(region), stillEnd, PremultipliedAdditive, toBatch: end);
        _device.SetRenderTarget(null);
        _targetBounds = bounds;
        _boxes.Built(region, end);
    }

    /// <summary>Draws the frame's still back, the window's clear and its leading batches, into its own picture.</summary>
    void BuildStill(DrawList list, FrameRecord frame)
    {
        var window = frame.Window;
        BeginPicture(ref _stillPictures[_still.Picture], window, frame.WindowClear ?? Engine.Color.Black);
        var pass = list.Passes[0];
        for (var b = pass.FirstBatch; b < _still.BatchEnd; b++) DrawBatch(list, frame, pass, b, _one.Only(window), PremultipliedAdditive);
        _device.SetRenderTarget(null);
        _still.Built();
    }

    /// <summary>Draws the later passes whole into their own picture, over transparency.</summary>
    void DrawOverlay(DrawList list, FrameRecord frame)
    {
        var window = frame.Window;
        BeginPicture(ref _overlayPicture, window, Engine.Color.Clear);
        DrawPasses(list, frame, 1, _one.Only(window), 0, OverlayAdditive);
        _device.SetRenderTarget(null);
        _overlay.Drawn(frame);
    }

    /// <summary>Makes the picture the window's size if it is not, and starts drawing into it from a clear.</summary>
    void BeginPicture(ref RenderTarget2D? picture, XnaRectangle window, Engine.Color clear)
    {
        Fit(ref picture, window.Width, window.Height);
        _targetBounds = picture.Bounds;
        _device.SetRenderTarget(picture);
        SetViewport(window);
        _device.ScissorRectangle = window;
        Clear(clear);
    }

    /// <summary>
    /// In a window rectangle drawn over the first pass, lays the later passes' picture where they reach and are as it
    /// holds them, and draws them where they changed.
    /// </summary>
    void DrawOverPicture(DrawList list, FrameRecord frame, RenderTarget2D picture, XnaRectangle region)
    {
        SetViewport(frame.Window);
        SetWholeQuad();
        foreach (var laid in _overlay.Laid)
        {
            var rect = WindowMapping.Intersect(laid, region);
            if (WindowMapping.IsEmpty(rect)) continue;
            _device.ScissorRectangle = rect;
            DrawQuad(picture, BlendState.AlphaBlend, SamplerState.PointClamp);
        }
        foreach (var changed in _overlay.Changed.Rects)
        {
            var rect = WindowMapping.Intersect(changed, region);
            if (!WindowMapping.IsEmpty(rect)) DrawPasses(list, frame, 1, _one.Only(rect), 0, PremultipliedAdditive);
        }
    }

    /// <summary>Puts the kept picture on the window's back buffer.</summary>
    void CopyToWindow(RenderTarget2D kept)
    {
        var window = new XnaRectangle(0, 0, kept.Width, kept.Height);
        SetViewport(window);
        _device.RasterizerState = Scissored;
        _device.ScissorRectangle = window;
        SetWholeQuad();
        DrawQuad(kept, BlendState.Opaque, SamplerState.PointClamp);
    }

    /// <summary>The quad over the whole viewport showing the whole of a picture drawn into a render target.</summary>
    void SetWholeQuad()
    {
        _quad[0] = new VertexPositionColorTexture(new(-1, -1, 0), XnaColor.White, new(0, 1));
        _quad[1] = new VertexPositionColorTexture(new(-1, 1, 0), XnaColor.White, new(0, 0));
        _quad[2] = new VertexPositionColorTexture(new(1, 1, 0), XnaColor.White, new(1, 0));
        _quad[3] = new VertexPositionColorTexture(new(1, -1, 0), XnaColor.White, new(1, 1));
    }

    /// <summary>
    /// Follows the window's size; the kept picture itself is made only when a frame is first drawn into it. The frames
    /// before the probe settles are most often drawn whole (a start's first ones are), and where the back buffer is
    /// kept none is drawn into a picture: making it took milliseconds of a start's first frame for nothing.
    /// </summary>
    void KeepSize(int width, int height)
    {
        if (_keptWidth == width && _keptHeight == height) return;
        (_keptWidth, _keptHeight) = (width, height);
        DropKept();
        _damage.Invalidate();
    }

    /// <summary>Makes the picture anew at the size if it is not that size; true when it did, and it holds nothing yet.</summary>
    bool Fit([System.Diagnostics.CodeAnalysis.NotNull] ref RenderTarget2D? picture, int width, int height)
    {
        if (picture is { } held && held.Width == width && held.Height == height) return false;
        picture?.Dispose();
        picture = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        // Laid on the window pixel for pixel, the picture is copied by the software renderer's cheap path, which copies
        // exactly. The game's own pictures stay as they are: that path is chosen for each 64-pixel tile by all that the
        // tile holds, and a sprite's edges would come out a level apart from one frame to the next.
        BgraStorage.Give(picture);
        return true;
    }

    void ConvertVertices(DrawList list)
    {
        var count = list.VertexCount;
        if (_vertices.Length < count) _vertices = new VertexPositionColorTexture[System.Math.Max(count, _vertices.Length * 2)];
        DeviceVertex.Convert(list.Vertices, _vertices.AsSpan(0, count));
        if (_indices.Length < list.IndexCount) _indices = new int[System.Math.Max(list.IndexCount, _indices.Length * 2)];
        if (_shades.Length < list.Batches.Count) _shades = new byte[System.Math.Max(list.Batches.Count, _shades.Length * 2)];
        Array.Clear(_shades, 0, list.Batches.Count);
    }

    Shade ShadeOf(DrawList list, int b)
    {
        if (_shades[b] == 0)
        {
            var batch = list.Batches[b];
            _shades[b] = (byte)(SpriteShaders.Of(_vertices, list.Indices.Slice(batch.IndexStart, batch.IndexCount)) + 1);
        }
        return (Shade)(_shades[b] - 1);
    }

    /// <summary>What the frame's passes are drawn over in one window rectangle: the still back's picture, or the window's clear.</summary>
    void DrawBack(DrawList list, FrameRecord frame, XnaRectangle region, int stillEnd)
    {
        SetViewport(frame.Window);
        _device.ScissorRectangle = region;
        if (stillEnd > 0)
        {
            foreach (var strip in _still.Uncovered) DrawStillBatches(list, frame, WindowMapping.Intersect(strip, region));
            CopyStillPlaced(_stillPictures[_still.Picture]!, frame.Window, region);
        }
        else if (frame.WindowClear is { } windowClear) Clear(windowClear);
    }

    /// <summary>
    /// Draws the passes from <paramref name="fromPass"/> (to <paramref name="toPass"/>) inside the window rectangles,
    /// their clears and batches from <paramref name="fromBatch"/> on. Each batch is drawn in every rectangle before the
    /// next: the rectangles do not overlap, so each pixel still sees the batches in their order, and the device's state
    /// changes once a batch rather than once a batch in each rectangle.
    /// </summary>
    void DrawPasses(DrawList list, FrameRecord frame, int fromPass, WindowRects regions, int fromBatch, BlendState additive, int toPass = int.MaxValue, int toBatch = int.MaxValue)
    {
        for (var p = fromPass; p < System.Math.Min(toPass, list.Passes.Count); p++)
        {
            var pass = list.Passes[p];
            if (pass.FirstBatch >= toBatch) break;
            var (viewport, passClear) = frame.PassAt(p);
            if (!Reaches(viewport, regions)) continue;
            SetViewport(viewport);
            if (passClear is { } clear)
                foreach (var region in regions)
                {
                    var inRegion = WindowMapping.Intersect(viewport, region);
                    if (WindowMapping.IsEmpty(inRegion)) continue;
                    _device.ScissorRectangle = inRegion;
                    Clear(clear);
                }
            for (var b = System.Math.Max(pass.FirstBatch, fromBatch); b < System.Math.Min(toBatch, pass.FirstBatch + pass.BatchCount); b++) DrawBatch(list, frame, pass, b, regions, additive);
        }
    }

    static bool Reaches(XnaRectangle box, WindowRects regions)
    {
        foreach (var region in regions)
            if (!WindowMapping.IsEmpty(WindowMapping.Intersect(box, region))) return true;
        return false;
    }

    /// <summary>
    /// Draws a batch in each window rectangle it reaches, its states set once for them all; in one draw over them all
    /// where every item that reaches them lies inside them (a figure whose every limb changed), since each of its
    /// pixels is then in one rectangle and drawn once, in its order.
    /// </summary>
    void DrawBatch(DrawList list, FrameRecord frame, CameraPass pass, int b, WindowRects regions, BlendState additive)
    {
        ref readonly var placed = ref frame.BatchAt(b);
        if (placed.IndexCount <= 0) return;
        var applied = false;
        var inside = regions.Count > 1 && Inside(frame, placed, regions, out var span) ? _span.Only(span) : regions;
        foreach (var region in inside)
        {
            if (WindowMapping.IsEmpty(WindowMapping.Intersect(placed.Bounds, region))) continue;
            var (firstVertex, vertexCount, indexCount) = CopyIndices(list.Indices, frame, placed, region, spanning: inside != regions);
            if (indexCount == 0) continue;
            if (!applied)
            {
                var batch = list.Batches[b];
                _device.BlendState = batch.Opaque ? BlendState.Opaque : batch.Blend == BlendMode.Additive ? additive : BlendState.AlphaBlend;
                _device.SamplerStates[0] = SamplerOf(batch.Texture);
                _shaders.Apply(ShadeOf(list, b), _textures.Get(batch.Texture), ToXna(pass.ViewProjection));
                applied = true;
            }
            _device.ScissorRectangle = WindowMapping.Intersect(placed.State.Scissor, region);
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, firstVertex, vertexCount, _indices, placed.FirstIndex, indexCount / 3);
        }
    }

    /// <summary>
    /// Whether every item of the batch that reaches the rectangles lies inside them, and the box of the rectangles it
    /// reaches. Which items reach them is noted in <see cref="_reaching"/> on the way, for the one draw over the box
    /// to copy just those.
    /// </summary>
    bool Inside(FrameRecord frame, in FrameRecord.Batch placed, WindowRects regions, out XnaRectangle span)
    {
        span = default;
        // An item lies inside the batch's box: only the rectangles that reach the box can reach it.
        _batchRegions.Clear();
        foreach (var region in regions)
            if (!WindowMapping.IsEmpty(WindowMapping.Intersect(placed.Bounds, region)))
            {
                span = WindowMapping.Union(span, region);
                _batchRegions.Add(region);
            }
        if (_reaching.Length < placed.ItemCount) _reaching = new bool[System.Math.Max(placed.ItemCount, _reaching.Length * 2)];
        for (var i = placed.FirstItem; i < placed.FirstItem + placed.ItemCount; i++)
        {
            var bounds = frame.ItemAt(i).Bounds;
            _reaching[i - placed.FirstItem] = false;
            if (WindowMapping.IsEmpty(WindowMapping.Intersect(bounds, span))) continue;
            long reached = 0;
            foreach (var region in _batchRegions) reached += WindowMapping.Area(WindowMapping.Intersect(bounds, region));
            if (reached != 0 && reached != WindowMapping.Area(bounds)) return false;
            _reaching[i - placed.FirstItem] = reached != 0;
        }
        return true;
    }

    // Of the batch last found inside the rectangles, which of its items reach them, from its first item on.
    bool[] _reaching = new bool[256];
    // The rectangles that reach the batch being tested.
    readonly WindowRects _batchRegions = new();

    /// <summary>Draws the still back's clear and batches themselves in a window rectangle the placed picture leaves.</summary>
    void DrawStillBatches(DrawList list, FrameRecord frame, XnaRectangle strip)
    {
        if (WindowMapping.IsEmpty(strip)) return;
        SetViewport(frame.Window);
        _device.ScissorRectangle = strip;
        if (frame.WindowClear is { } windowClear) Clear(windowClear);
        var pass = list.Passes[0];
        for (var b = pass.FirstBatch; b < _still.BatchEnd; b++) DrawBatch(list, frame, pass, b, _one.Only(strip), PremultipliedAdditive);
    }

    /// <summary>
    /// Puts the still back's picture, pixel for pixel, in the window rectangles, as the clear and its batches would have
    /// drawn it there: one draw of a quad on each rectangle, its corners on whole pixels, reading each pixel's own
    /// point of the picture (a draw of the whole picture in each rectangle was a draw, and its set-up, per rectangle).
    /// </summary>
    void CopyStill(RenderTarget2D still, XnaRectangle window, WindowRects regions)
    {
        SetViewport(window);
        _device.ScissorRectangle = window;
        if (_pieces.Length < regions.Count * 4)
        {
            _pieces = new VertexPositionColorTexture[regions.Count * 4];
            _pieceIndices = new int[regions.Count * 6];
            for (var q = 0; q < regions.Count; q++)
                for (var k = 0; k < 6; k++) _pieceIndices[q * 6 + k] = q * 4 + QuadIndices[k];
        }
        var (width, height) = ((float)window.Width, (float)window.Height);
        for (var q = 0; q < regions.Count; q++)
        {
            var r = regions[q];
            var (u0, v0, u1, v1) = ((r.Left - window.X) / width, (r.Top - window.Y) / height, (r.Right - window.X) / width, (r.Bottom - window.Y) / height);
            _pieces[q * 4] = new VertexPositionColorTexture(new(u0 * 2f - 1f, 1f - v1 * 2f, 0), XnaColor.White, new(u0, v1));
            _pieces[q * 4 + 1] = new VertexPositionColorTexture(new(u0 * 2f - 1f, 1f - v0 * 2f, 0), XnaColor.White, new(u0, v0));
            _pieces[q * 4 + 2] = new VertexPositionColorTexture(new(u1 * 2f - 1f, 1f - v0 * 2f, 0), XnaColor.White, new(u1, v0));
            _pieces[q * 4 + 3] = new VertexPositionColorTexture(new(u1 * 2f - 1f, 1f - v1 * 2f, 0), XnaColor.White, new(u1, v1));
        }
        Apply(still, BlendState.Opaque, SamplerState.PointClamp);
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _pieces, 0, regions.Count * 4, _pieceIndices, 0, regions.Count * 2);
    }

    /// <summary>Puts the still back's picture, scaled and moved where the camera has moved since it was drawn, in a window rectangle.</summary>
    void CopyStillPlaced(RenderTarget2D still, XnaRectangle window, XnaRectangle region)
    {
        SetViewport(window);
        _device.ScissorRectangle = region;
        SetWholeQuad();
        var placement = _still.Placement;
        _quad[0].Position = new(placement.X, placement.Y, 0);
        _quad[1].Position = new(placement.X, placement.YMax, 0);
        _quad[2].Position = new(placement.XMax, placement.YMax, 0);
        _quad[3].Position = new(placement.XMax, placement.Y, 0);
        DrawQuad(still, BlendState.Opaque, SamplerState.LinearClamp);
    }

    /// <summary>
    /// Copies the indices of a batch's items that reach the window rectangle (or, <paramref name="spanning"/> the
    /// rectangles the batch was just found inside, any of them), relative to the first vertex they use, and gives that vertex, how many follow and
    /// how many indices were copied: each draw hands the device only its
    /// own vertices rather than the whole frame's, and only the triangles the rectangle can show rather than every
    /// one of a batch that spans the window (a list's labels joined into one), which the device would transform and
    /// set up for each rectangle only to cut them away.
    /// </summary>
    (int First, int Count, int Indices) CopyIndices(ReadOnlySpan<int> indices, FrameRecord frame, in FrameRecord.Batch placed, XnaRectangle region, bool spanning)
    {
        var whole = !spanning && WindowMapping.Contains(region, placed.Bounds);
        var first = int.MaxValue;
        var last = 0;
        var written = placed.FirstIndex;
        for (var i = placed.FirstItem; i < placed.FirstItem + placed.ItemCount; i++)
        {
            ref readonly var item = ref frame.ItemAt(i);
            if (!whole && (spanning ? !_reaching[i - placed.FirstItem] : WindowMapping.IsEmpty(WindowMapping.Intersect(item.Bounds, region)))) continue;
            for (var k = item.IndexStart; k < item.IndexStart + item.IndexCount; k++)
            {
                var index = indices[k];
                first = System.Math.Min(first, index);
                last = System.Math.Max(last, index);
                _indices[written++] = index;
            }
        }
        if (written == placed.FirstIndex) return (0, 0, 0);
        for (var k = placed.FirstIndex; k < written; k++) _indices[k] -= first;
        return (first, last - first + 1, written - placed.FirstIndex);
    }

    /// <summary>
    /// Draws nothing with each blend a clear and the first pictures use, so that the device builds its program and the
    /// software renderer its shader variants now (for a window that is waiting on something else) rather than in the
    /// first frame.
    /// </summary>
    public void WarmUp()
    {
        DrawNothing(_white, BlendState.Opaque, SamplerState.LinearClamp);
        DrawNothing(_white, BlendState.AlphaBlend, SamplerState.LinearClamp);
    }

    /// <summary>
    /// A draw that covers no pixel, in the states a frame draws with, in the sprites' usual shades (white or one colour;
    /// colours across a sprite are rare): the software renderer builds a shader variant for each program, blend, depth
    /// test, filter and kind of texture size (a power of two or not) it meets, tens of milliseconds each where its cache
    /// does not hold it yet.
    /// </summary>
    void DrawNothing(Texture2D texture, BlendState blend, SamplerState sampler)
    {
        _device.SetRenderTarget(null);
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = Scissored;
        // Every corner on one point.
        Array.Clear(_quad);
        foreach (var shade in Shades) DrawQuad(texture, blend, sampler, shade);
    }

    static readonly Shade[] Shades = [Shade.Plain, Shade.Flat];

    /// <summary>
    /// Fills the viewport with a colour, under the scissor: a quad, so nothing outside the scissor is touched; where the
    /// scissor is the whole target, the device's own clear, which the software renderer does without running a shader
    /// over every pixel.
    /// </summary>
    void Clear(Engine.Color color)
    {
        if (_device.ScissorRectangle == _targetBounds && _device.Viewport.Bounds == _targetBounds) _device.Clear(ClearOptions.Target, PremultipliedColor.Of(color).ToVector4(), 0, 0);
        else FillQuad(PremultipliedColor.Of(color));
    }

    void FillQuad(XnaColor c)
    {
        _quad[0] = new VertexPositionColorTexture(new(-1, -1, 0), c, default);
        _quad[1] = new VertexPositionColorTexture(new(-1, 1, 0), c, default);
        _quad[2] = new VertexPositionColorTexture(new(1, 1, 0), c, default);
        _quad[3] = new VertexPositionColorTexture(new(1, -1, 0), c, default);
        DrawQuad(_white, BlendState.Opaque, shade: Shade.Flat);
    }

    // A fill samples its one white pixel with the batches' usual filter, which reads it the same as any other: each
    // other sampler would be one more shader variant for the software renderer to build.
    void DrawQuad(Texture2D texture, BlendState blend, SamplerState? sampler = null, Shade shade = Shade.Copy)
    {
        Apply(texture, blend, sampler ?? SamplerState.LinearClamp, shade);
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _quad, 0, 4, QuadIndices, 0, 2);
    }

    /// <summary>Sets the states of a draw in the window's clip space: a copy of a picture unless a shade says otherwise.</summary>
    void Apply(Texture2D texture, BlendState blend, SamplerState sampler, Shade shade = Shade.Copy)
    {
        _device.BlendState = blend;
        _device.SamplerStates[0] = sampler;
        _shaders.Apply(shade, texture, XnaMatrix.Identity);
    }

    static long Area(WindowRects rects)
    {
        long sum = 0;
        foreach (var r in rects) sum += WindowMapping.Area(r);
        return sum;
    }

    SamplerState SamplerOf(Texture texture) => texture.Filter == FilterMode.Point || _textures.IsOneColour(texture) ? SamplerState.PointClamp : SamplerState.LinearClamp;

    static XnaMatrix ToXna(System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public void Dispose()
    {
        _kept?.Dispose();
        foreach (var picture in _stillPictures) picture?.Dispose();
        _overlayPicture?.Dispose();
        _boxPicture?.Dispose();
        _textures.Dispose();
        _white.Dispose();
        _shaders.Dispose();
    }
}
