namespace Orlin.ProjectMirel.UI.Framework.Text;

/// <summary>
/// A speech bubble: the child "Text" holds the words, the child "Background" is scaled to them plus the margins.
/// Setting a text shows the bubble (an empty text hides it) and, with <see cref="FadeoutTimeSec"/> above 0, it hides
/// itself that many seconds of wall-clock time later.
/// </summary>
public sealed class ChatBubble : Component
{
    const string Category = "UI";

    public Sprite? background;
    public Label? text;
    public float LeftMargin;
    public float RightMargin;
    public float TopMargin;
    public float BottomMargin;

    /// <summary>Seconds shown before hiding; 0 or less never hides.</summary>
    public float FadeoutTimeSec;

    /// <summary>Wall-clock ticks of the last show, -1 when not counting.</summary>
    public long appearTime = -1;

    public string Text
    {
        get => text?.Text ?? "";
        set
        {
            if (text is not null)
            {
                text.Text = value ?? "";
                FitBackground();
            }
            Visible = !string.IsNullOrEmpty(value);
        }
    }

    public bool Visible
    {
        get => Object.ActiveSelf;
        set
        {
            Object.SetActive(value);
            appearTime = SystemClock.Now.Ticks;
        }
    }

    protected override void OnCreate()
    {
        PrepareWidgets();
        DebugLog.LogWarning("ChatBubble prepareWidgets", Category);
        Visible = false;
    }

    protected override void OnUpdate()
    {
        if (appearTime < 0 || FadeoutTimeSec <= 0) return;
        if (SystemClock.Now.Ticks - appearTime <= (long)(FadeoutTimeSec * TimeSpan.TicksPerSecond)) return;
        appearTime = -1;
        Object.SetActive(false);
    }

    void PrepareWidgets()
    {
        foreach (var child in Object.Children)
        {
            if (child.Name == "Background") background = child.GetComponent<Sprite>();
            else if (child.Name == "Text") text = child.GetComponent<Label>();
        }
        if (text is null) DebugLog.LogError("ChatBubble Text label is missing!", Category);
    }

    void FitBackground()
    {
        if (background is null || text is null) return;
        var scale = text.Transform.LocalScale;
        background.Transform.LocalScale = new Vector3(
            scale.X * text.Width + LeftMargin + RightMargin, scale.Y * text.Height + TopMargin + BottomMargin, 1);
        background.Transform.LocalPosition = new Vector3(-LeftMargin, -BottomMargin, 0);
    }
}
