namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Once the global manager is up, the battle music "Fight!" loops; space plays the button sound.</summary>
public sealed class TestAudio : Component
{
    public bool started;

    public event Action<bool>? Done;

    protected override void OnUpdate()
    {
        if (GlobalManager.Instance is not { Initialized: true, AudioManager: { } audio }) return;
        if (!started)
        {
            audio.PlayBGM("bgm", "Fight!", 1, bOnce: false);
            started = true;
            Done?.Invoke(true);
        }
        if (EngineHost.RequireCurrent().Input.GetKeyDown(Key.Space)) audio.PlaySound("sound_ui", "BtnFunction", 1, 0);
    }
}
