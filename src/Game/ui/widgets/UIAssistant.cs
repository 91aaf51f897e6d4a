/// <summary>The shortcut bar over the main scene's screens; its instance exists while the bar does.</summary>
public sealed class UIAssistant : Engine.Component
{
    public static UIAssistant? Instance { get; private set; }

    /// <summary>Shows the bar over the current screen whatever its own rule says.</summary>
    public bool EnforceOn { get; set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
