namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>
/// An endless horizontal strip: the children "Left" and "Right" are filled sprites showing the two complementary parts
/// of one picture, moved on by <see cref="AnimationSpeed"/> cycles per second of wall-clock time. The strip's width is
/// the right sprite's local x scale.
/// </summary>
public sealed class RewindSprite : Component
{
    Sprite? left, right;
    Vector2 pos, size;
    public float Offset;
    public float AnimationSpeed;
    long prevTick = -1;

    protected override void OnUpdate()
    {
        if (!Prepare()) return;
        Display();
        var now = SystemClock.Now.Ticks;
        if (prevTick >= 0) Offset += AnimationSpeed * ((now - prevTick) / TimeSpan.TicksPerMillisecond) / 1000f;
        prevTick = now;
    }

    void Display()
    {
        while (Offset < 0) Offset += 1;
        while (Offset > 1) Offset -= 1;
        left!.Transform.LocalPosition = new Vector3(size.X * (Offset - 1) + 0.5f, pos.Y, 0);
        left.FillAmount = Offset;
        right!.Transform.LocalPosition = new Vector3(size.X * Offset, pos.Y, 0);
        right.FillAmount = 1 - Offset;
    }

    /// <summary>Finds the two sprites once; without one the strip reports it and switches itself off.</summary>
    bool Prepare()
    {
        if (left is not null && right is not null) return true;
        left = Object.FindChild("Left")?.GetComponent<Sprite>();
        right = Object.FindChild("Right")?.GetComponent<Sprite>();
        if (left is null || right is null)
        {
            left = right = null;
            DebugLog.LogError($"Left/Right component is missing: {Object.Path}", "UI");
            Enabled = false;
            return false;
        }
        var p = left.Transform.LocalPosition;
        pos = new Vector2(p.X, p.Y);
        var s = right.Transform.LocalScale;
        size = new Vector2(s.X, s.Y);
        foreach (var (sprite, inverted) in new[] { (left, true), (right, false) })
        {
            sprite.Kind = SpriteKind.Filled;
            sprite.FillDirection = FillDirection.Horizontal;
            sprite.Invert = inverted;
        }
        return true;
    }
}
