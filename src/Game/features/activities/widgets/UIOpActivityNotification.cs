namespace Orlin.ProjectMirel.Features.Activities.Widgets;

/// <summary>
/// The activity panels' news marquee: each text in turn enters at the widget's origin and scrolls left; the next one
/// follows <see cref="intervalTime"/> seconds after the previous one has fully come in, and lines are dropped once
/// they are a whole design width out on the left.
/// </summary>
public sealed class UIOpActivityNotification : Component
{
    public enum EState { None = 0, Delay = 1, Move = 2 }

    // The widest design width: a line this far left of the origin is off every screen.
    const float OutLeft = -1136;

    public Label? lbSampleLabel;
    public float speed = 70;
    public float intervalTime = 1.5f;
    public bool bStart;
    public int curIndex;
    public float delayTime;
    public EState state = EState.None;
    public readonly List<string> notifications = [];
    public readonly List<Label> allLabels = [];

    protected override void OnStart()
    {
        if (lbSampleLabel is not null) lbSampleLabel.Pivot = Pivot.Left;
    }

    public void SetData(IEnumerable<string> texts)
    {
        foreach (var line in allLabels) EngineObject.Destroy(line.Object);
        allLabels.Clear();
        notifications.Clear();
        notifications.AddRange(texts);
        curIndex = 0;
        bStart = true;
        state = EState.Delay;
        delayTime = 0;
    }

    public void AddData(string text)
    {
        notifications.Add(text);
        bStart = true;
        if (state != EState.Move) state = EState.Delay;
    }

    protected override void OnUpdate()
    {
        if (!bStart) return;
        // A fixed step per frame, as the lines were designed to read at thirty frames a second.
        var step = speed / 30f;
        foreach (var line in allLabels) line.Transform.LocalPosition -= new Vector3(step, 0, 0);
        if (state == EState.Move) CheckLines();
        if (state != EState.Delay) return;
        delayTime += Time.DeltaTime;
        if (delayTime <= intervalTime) return;
        CreateLine();
        state = EState.Move;
    }

    void CheckLines()
    {
        var stillComing = false;
        for (var i = 0; i < allLabels.Count; i++)
        {
            var line = allLabels[i];
            var right = line.Transform.LocalPosition.X + line.Width;
            if (right <= OutLeft)
            {
                EngineObject.Destroy(line.Object);
                allLabels.RemoveAt(i--);
                continue;
            }
            if (right >= 0) stillComing = true;
        }
        if (allLabels.Count > 0 && stillComing) return;
        state = EState.Delay;
        delayTime = 0;
    }

    void CreateLine()
    {
        if (notifications.Count == 0 || lbSampleLabel is null) return;
        if (curIndex >= notifications.Count) curIndex = 0;
        var copy = SceneObject.Instantiate(lbSampleLabel.Object);
        copy.Transform.SetParent(Object.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        var line = copy.GetComponent<Label>()!;
        line.Pivot = Pivot.Left;
        line.Overflow = LabelOverflow.ResizeFreely;
        line.Text = notifications[curIndex];
        line.ProcessText();
        allLabels.Add(line);
        curIndex++;
    }
}
