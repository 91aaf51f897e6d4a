namespace Orlin.ProjectMirel.UI.Scripts;

/// <summary>
/// Runs a screen script: each step once the one before is done, at most one a frame. The script ends when its last
/// step is done, which is when what it shows is on screen (announced to the host under that step's words); a script still running after its
/// limit (<see cref="Limit"/> seconds unless it asks for more) stops and says at which step it was held.
/// </summary>
public sealed class ScriptDriver : Component
{
    static MissingResources MissingResources => MissingResources.Current;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;
    static NetManager? Net => NetManager.Current;

    public const float Limit = 150;
    const string Category = "Script";

    ScreenScript? _script;
    int _step;
    float _elapsed;

    public bool Done { get; private set; }

    public bool GaveUp { get; private set; }

    public bool Ended => Done || GaveUp;

    /// <summary>A driver that lives across the scene loads of the script.</summary>
    public static ScriptDriver Start(ScreenScript script)
    {
        var o = new SceneObject(nameof(ScriptDriver));
        o.DontDestroyOnLoad();
        var driver = o.AddComponent<ScriptDriver>();
        driver._script = script;
        Log.Info(Category, $"script {script.Name}: {script.Steps.Count} steps");
        return driver;
    }

    protected override void OnUpdate()
    {
        if (_script is null || Ended) return;
        if (MissingResources.First is { } fault)
        {
            // No frame can bring a screen whose resource category the build lacks.
            GaveUp = true;
            Log.Error(Category, $"script {_script.Name} gave up at step {_step + 1} ({_script.Steps[_step].What}): {fault}");
            return;
        }
        if ((_elapsed += Time.UnscaledDeltaTime) > _script.Limit)
        {
            GaveUp = true;
            Log.Error(Category, $"script {_script.Name} gave up after {_script.Limit} s at step {_step + 1}: {_script.Steps[_step].What}; {WhatStands()}");
            return;
        }
        var step = _script.Steps[_step];
        if (!step.Run()) return;
        Log.Info(Category, $"script {_script.Name} step {_step + 1}: {step.What}");
        if (++_step < _script.Steps.Count) return;
        Done = true;
        Log.Info(Category, $"script {_script.Name} done after {_elapsed:0.0} s");
        // What the last step waited for is what the script shows; the window's frame times name it from here on.
        EngineHost.Current?.AnnounceShown(step.What);
    }

    /// <summary>
    /// What the game stood at when the script gave up: a step is held by a screen that never came, a block on the
    /// input, a board that waits for a press or a login that ended, and a run that stalls once in a while under load
    /// has only this line to say which.
    /// </summary>
    static string WhatStands()
    {
        var top = IntentStack.IsActive ? IntentStack.Peek() : null;
        var boards = Boards;
        var board = boards?.Board is { } shown ? $"a board ({shown.State}) saying \"{boards.Queue.FirstOrDefault()?.Message}\"" : "no board";
        var net = Net;
        return $"scene {EngineHost.Current?.Scenes.ActiveName}, on top {top?.GetType().Name ?? "nothing"}{(top is { IsPresent: false } ? " (not shown)" : "")}, "
            + $"{ScreenBlocker.Counter} input blocks, {ScreenLoadingBlocker.Count} loading veils, {board}, "
            + $"{(net is null ? "no connection manager" : $"{net.WaitingCount} requests waiting{(net.IsLoggingIn ? ", logging in" : "")}")}";
    }
}
