using Engine;

/// <summary>The home screen's top panel: its global notification widget and bulletin panel.</summary>
public static class UIMainSceneTopPanel
{
    public static Component? globalNotification { get; set; }

    public static Component? globalBulletinPanel { get; set; }

    /// <summary>Raised with whether any red pack is available.</summary>
    public static event Action<bool>? OnRedpackChanged;

    public static void RaiseRedpackChanged(bool available) => Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OnRedpackChanged, available);
}
