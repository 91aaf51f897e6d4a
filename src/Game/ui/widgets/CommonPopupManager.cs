/// <summary>The shared popup dialogs.</summary>
public sealed class CommonPopupManager
{
    /// <summary>Opens the campaign level's screen; the campaign screens are not built yet, so the request is logged.</summary>
    public void OnCallPVEDuplication(int duplicationId) => DebugLog.LogWarning("the campaign level screen is not built yet: " + duplicationId, DebugLog.defaultLogType);
}
