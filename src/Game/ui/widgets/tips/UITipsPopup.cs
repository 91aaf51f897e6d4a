namespace Orlin.ProjectMirel.UI.Widgets.Tips;

/// <summary>The tooltip bubble: wraps its text, sizes its background and collider, aligns itself to its anchor point
/// and keeps itself inside the 960 × 640 area around the camera. A tap on it closes it.</summary>
public sealed class UITipsPopup : Component
{
    static TipManager? Tips => TipManager.Current;

    public const int MinWidth = 50, MinHeight = 30, PaddingX = 20, PaddingY = 20;
    const float HalfScreenWidth = 480, HalfScreenHeight = 320;

    public Label? lbTip;
    public Sprite? spBG;
    /// <summary>Holds the label and background; moved to align.</summary>
    public SceneObject? Pos;
    public BoxCollider? boxArea;
    public EventListener? eventTip;
    Aligment mAgn = Aligment.BOTTOM_CENTER;

    protected override void OnStart()
    {
        if (eventTip is not null) eventTip.OnClickEvent = _ => Tips?.CloseTip();
    }

    public void SetFontSize(int size)
    {
        if (size > 0 && lbTip is not null) lbTip.FontSize = size;
    }

    public void SetTipAnchor(Aligment alignment) => mAgn = alignment;

    public void SetTipText(string text, int maxCharPerLine)
    {
        var n = SpreadWidth(TextMarkupLength(text), maxCharPerLine);
        if (lbTip is null || spBG is null || Pos is null)
        {
            Assert.AssertNotNull(lbTip);
            return;
        }
        spBG.Width = spBG.Height = Widget.MinSize;
        lbTip.Text = Utility.AutoLineSkipTag(text, n);
        lbTip.ProcessText();
        var printed = lbTip.PrintedSize;
        spBG.Width = (int)(printed.X + PaddingX);
        spBG.Height = (int)(printed.Y + PaddingY);
        if (boxArea is not null) boxArea.Size = new Vector2(Math.Max(spBG.Width, MinWidth), Math.Max(spBG.Height, MinHeight));
        Pos.Transform.LocalPosition = AlignOffset(mAgn, spBG.Width, spBG.Height);
        KeepOnScreen();
    }

    /// <summary>The wrap width, grown so that a short last line of 1-3 characters is spread over the others.</summary>
    public static int SpreadWidth(int length, int n)
    {
        if (n <= 0) return n;
        int k = length / n, r = length % n;
        if (k < 1 || r is < 1 or > 3) return n;
        return r > k ? n + (r + k - 1) / k : n + 1;
    }

    static int TextMarkupLength(string text) => TextMarkup.Strip(text).Replace("\n", "").Length;

    /// <summary>Where <see cref="Pos"/> goes so that the named point of a bubble of size (w, h) sits at the origin.</summary>
    public static Vector3 AlignOffset(Aligment alignment, int w, int h) => alignment switch
    {
        Aligment.TOP_CENTER => new(0, -h / 2, 0),
        Aligment.TOP_LEFT => new(w / 2, -h / 2, 0),
        Aligment.TOP_RIGHT => new(-w / 2, -h / 2, 0),
        Aligment.BOTTOM_CENTER => new(0, h / 2, 0),
        Aligment.BOTTOM_LEFT => new(w / 2, h / 2, 0),
        Aligment.BOTTOM_RIGHT => new(-w / 2, h / 2, 0),
        Aligment.LEFT_CENTER => new(w / 2, 0, 0),
        Aligment.RIGHT_CENTER => new(-w / 2, 0, 0),
        _ => Vector3.Zero,
    };

    void KeepOnScreen()
    {
        var camera = Object.GetComponentInParent<Camera>();
        if (camera is null || Pos is null) return;
        var b = WidgetBounds.Relative(camera.Object, Object, includeInactive: true);
        var dx = b.X < -HalfScreenWidth ? -HalfScreenWidth - b.X : b.X + b.Width > HalfScreenWidth ? HalfScreenWidth - (b.X + b.Width) : 0;
        var dy = b.Y < -HalfScreenHeight ? -HalfScreenHeight - b.Y : b.Y + b.Height > HalfScreenHeight ? HalfScreenHeight - (b.Y + b.Height) : 0;
        Pos.Transform.LocalPosition += new Vector3(dx, dy, 0);
    }
}
