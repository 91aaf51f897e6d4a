namespace Game.Tests.UI.Framework;

/// <summary>
/// A panel that writes each of its steps to <see cref="Steps"/>. Its effects finish at once unless
/// <see cref="HoldEffects"/> is set; then the test finishes them through <see cref="FinishEffects"/>.
/// </summary>
sealed class RecordingPanel : OrlinUIBase
{
    readonly Queue<Action> _pending = new();

    public List<string> Steps { get; } = [];

    public bool HoldEffects { get; set; }

    /// <summary>A step whose name is given throws after recording itself.</summary>
    public string? Throwing { get; set; }

    public int PendingEffects => _pending.Count;

    public void FinishEffects()
    {
        while (_pending.TryDequeue(out var done)) done();
    }

    public string Trace => string.Join(" ", Steps);

    void Record(string step)
    {
        Steps.Add(step);
        if (Throwing == step) throw new InvalidOperationException(step + " broke");
    }

    protected override void DoInit() => Record("Init");
    protected override void DoPrepare() => Record("Prepare");
    protected override void DoShowOffscreen() => Record("Offscreen");
    protected override void DoArrange() => Record("Arrange");
    protected override void DoShowOnscreen() => Record("Onscreen");
    protected override void DoClearData() => Record("ClearData");
    protected override void DoDispose() => Record("Dispose");
    protected override void DoDestroy() => Record("Destroy");

    protected override void PlayEnterEffects(Action onEnterScreen) => Effect("Enter", onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => Effect("Exit", onExitScreen);

    void Effect(string name, Action done)
    {
        Record(name);
        if (HoldEffects) _pending.Enqueue(done);
        else done();
    }
}
