using Engine;

/// <summary>The home screen component on "__MainStageLogic".</summary>
public sealed class UIMainStage : Component
{
    public bool HasActivePanel { get; private set; }

    public void ExitScene() => HasActivePanel = false;
}
