using Engine;

/// <summary>The home screen's top panel: its global notification widget and bulletin panel.</summary>
public static class UIMainSceneTopPanel
{
    public static Component? globalNotification { get; set; }

    public static Component? globalBulletinPanel { get; set; }
}
