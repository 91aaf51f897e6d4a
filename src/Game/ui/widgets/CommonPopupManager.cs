/// <summary>The shared popup dialogs.</summary>
public sealed class CommonPopupManager;
