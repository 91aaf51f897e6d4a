using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Keys and pointers of the current frame. The backend or a test feeds raw events from any thread; at the
/// start of each frame the host applies them in order: the frame state below changes and colliders get
/// their handler calls (<see cref="PointerRouter"/>). The frame state holds until the next frame begins.
/// </summary>
public sealed class Input
{
    /// <summary>The pointer id of the mouse, whose left button stands for one touch; the only pointer that hovers.</summary>
    public const int MousePointer = 0;

    sealed class TouchState(int id, Vector2 position)
    {
        public readonly int Id = id;
        public Vector2 Position = position;
        public Vector2 Delta;
        public bool Began = true;
        public bool Moved;
        public bool Ended;
    }

    readonly object _gate = new();
    ValueList<InputEvent> _pending = new();
    ValueList<InputEvent> _applying = new();
    readonly KeySet _held = new();
    readonly KeySet _wentDown = new();
    readonly KeySet _wentUp = new();
    readonly List<TouchState> _touches = [];
    readonly StringBuilder _text = new();
    readonly PointerRouter _router = new();

    // ---- feeding: the backend or a test ----

    public void PointerDown(int pointerId, Vector2 screen) => Enqueue(new(InputEvent.Kinds.PointerDown, pointerId, screen));

    public void PointerMove(int pointerId, Vector2 screen) => Enqueue(new(InputEvent.Kinds.PointerMove, pointerId, screen));

    public void PointerUp(int pointerId, Vector2 screen) => Enqueue(new(InputEvent.Kinds.PointerUp, pointerId, screen));

    /// <summary>The mouse wheel turned at the mouse pointer; positive is away from the player.</summary>
    public void Wheel(float delta) => Enqueue(new(InputEvent.Kinds.Wheel, Wheel: delta));

    public void KeyDown(Key key) => Enqueue(new(InputEvent.Kinds.KeyDown, Key: key));

    public void KeyUp(Key key) => Enqueue(new(InputEvent.Kinds.KeyUp, Key: key));

    /// <summary>Text the player committed (typed characters, or a finished input-method composition such as Chinese).</summary>
    public void TextInput(string text) => Enqueue(new(InputEvent.Kinds.Text, Text: text));

    // ---- one-liners for tests; each takes effect in the next frame ----

    public void Click(Vector2 screen, int pointerId = MousePointer)
    {
        PointerDown(pointerId, screen);
        PointerUp(pointerId, screen);
    }

    /// <summary>Presses at from, moves there in even steps and releases at to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, int pointerId = MousePointer)
    {
        PointerDown(pointerId, from);
        for (var i = 1; i <= steps; i++) PointerMove(pointerId, Vector2.Lerp(from, to, i / (float)steps));
        PointerUp(pointerId, to);
    }

    public void MoveMouse(Vector2 screen) => PointerMove(MousePointer, screen);

    public void PressKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    void Enqueue(InputEvent e)
    {
        lock (_gate) _pending.Add(e);
    }

    // ---- frame state ----

    public bool GetKeyDown(Key key) => _wentDown.Contains(key);

    public bool GetKeyUp(Key key) => _wentUp.Contains(key);

    /// <summary>The key is held now.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>A keyboard key went down this frame (touches are counted by <see cref="TouchCount"/>).</summary>
    public bool AnyKeyDown => _wentDown.Count > 0;

    public KeyModifiers Modifiers =>
        (GetKey(Key.Shift) ? KeyModifiers.Shift : 0) | (GetKey(Key.Control) ? KeyModifiers.Control : 0) | (GetKey(Key.Alt) ? KeyModifiers.Alt : 0);

    /// <summary>Fingers on the screen this frame: held ones count, and so do ones lifted this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Touches in the order they went down.</summary>
    public Touch GetTouch(int index)
    {
        var t = _touches[index];
        var phase = t.Began ? TouchPhase.Began : t.Ended ? TouchPhase.Ended : t.Moved ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(t.Id, t.Position, t.Delta, phase);
    }

    /// <summary>Where the last pointer event was, in screen points.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Text committed this frame.</summary>
    public string TextThisFrame { get; private set; } = "";

    /// <summary>The object whose area the mouse is over, among those that handle hover.</summary>
    public SceneObject? Hovered => _router.Hovered;

    /// <summary>The object last selected by a press, among those that handle selection.</summary>
    public SceneObject? Selected => _router.Selected;

    /// <summary>An object whose handlers also hear every event delivered to any area (the tutorial watches this way).</summary>
    public SceneObject? GenericReceiver
    {
        get => _router.GenericReceiver;
        set => _router.GenericReceiver = value;
    }

    /// <summary>The pointers held down now, each with what it pressed and drags.</summary>
    public IEnumerable<PointerEvent> PressedPointers => _router.PressedPointers;

    /// <summary>The topmost collider under a screen point, or null.</summary>
    public BoxCollider? HitTest(Vector2 screen)
    {
        var hits = HitTester.RaycastAll(screen);
        return hits.Count > 0 ? hits[0].Area : null;
    }

    /// <summary>Every collider under a screen point, topmost first.</summary>
    public IReadOnlyList<ClickHit> HitTestAll(Vector2 screen) => HitTester.RaycastAll(screen);

    internal void BeginFrame()
    {
        _wentDown.Clear();
        _wentUp.Clear();
        _text.Clear();
        WheelDelta = 0;
        _touches.RemoveAll(t => t.Ended);
        foreach (var t in _touches)
        {
            t.Began = t.Moved = false;
            t.Delta = Vector2.Zero;
        }

        lock (_gate) (_pending, _applying) = (_applying, _pending);
        foreach (var e in _applying) Apply(e);
        _applying.Clear();
        TextThisFrame = _text.ToString();
    }

    void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEvent.Kinds.KeyDown:
                if (_held.Add(e.Key)) _wentDown.Add(e.Key);
                break;
            case InputEvent.Kinds.KeyUp:
                if (_held.Remove(e.Key)) _wentUp.Add(e.Key);
                break;
            case InputEvent.Kinds.Text:
                _text.Append(e.Text);
                break;
            case InputEvent.Kinds.Wheel:
                WheelDelta += e.Wheel;
                _router.Wheel(PointerPosition, e.Wheel);
                break;
            case InputEvent.Kinds.PointerDown:
                PointerPosition = e.Position;
                if (_router.IsPressed(e.PointerId)) break;
                _touches.Add(new TouchState(e.PointerId, e.Position));
                _router.Down(e.PointerId, e.Position);
                break;
            case InputEvent.Kinds.PointerMove:
                PointerPosition = e.Position;
                if (FindTouch(e.PointerId) is { } moved)
                {
                    moved.Delta += e.Position - moved.Position;
                    moved.Position = e.Position;
                    moved.Moved = true;
                }
                _router.Move(e.PointerId, e.Position);
                break;
            case InputEvent.Kinds.PointerUp:
                PointerPosition = e.Position;
                if (FindTouch(e.PointerId) is not { } lifted) break;
                lifted.Delta += e.Position - lifted.Position;
                lifted.Position = e.Position;
                lifted.Ended = true;
                _router.Up(e.PointerId, e.Position);
                break;
        }
    }

    // A loop rather than List.Find: a lambda capturing the id would allocate on every pointer event.
    TouchState? FindTouch(int id)
    {
        foreach (var t in _touches)
            if (t.Id == id && !t.Ended) return t;
        return null;
    }
}
