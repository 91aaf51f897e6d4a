namespace Engine;

/// <summary>The engine loop without a window, stepped by tests frame by frame, at any window size.</summary>
public sealed class HeadlessHost : EngineHost
{
    /// <summary>A host whose window is that many pixels; tests resize it through <see cref="EngineHost.Display"/>.</summary>
    public HeadlessHost(int width = Display.DesignWidth, int height = Display.DesignHeight) => Display.SetSize(width, height);

    public const float DefaultDelta = 1f / 60f;

    public void StepFrames(int frames, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps until the condition holds; false when it still does not after the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float delta = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(delta);
        }
        return condition();
    }
}
