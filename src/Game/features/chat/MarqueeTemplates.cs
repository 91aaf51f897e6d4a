namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>
/// The marquee strip with its one lane, and the five line looks by the sender's VIP band: plain for players without
/// VIP, then brighter and faster bands up to the highest.
/// </summary>
public static class MarqueeTemplates
{
    public const string Directory = "UIBulletinMessage";
    const int LaneCount = 1;
    static readonly Color[] BandColours = [UiTheme.Text, Color.FromBytes(120, 220, 120), Color.FromBytes(110, 180, 255), Color.FromBytes(210, 140, 255), UiTheme.Gold];

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIBulletinPanel.TemplateName, BuildPanel);
        for (var band = 1; band <= BandColours.Length; band++)
        {
            var look = band;
            UiKit.Template(templates, Directory, UIBulletinTrack.LineTemplatePrefix + look, () => BuildLine(look));
        }
    }

    static SceneObject BuildPanel()
    {
        var root = new SceneObject(UIBulletinPanel.TemplateName);
        var marquee = root.AddComponent<UIBulletinPanel>();
        // The strip's backing on an object of its own, so that it can go while no line runs without taking the lines.
        marquee.BGPanel = UiKit.Face(new SceneObject("Back", root), "Bar_Back", marquee.BaseWidth, marquee.BaseHeight, 1, sliced: true, color: new Color(1, 1, 1, 0.6f));
        marquee.BGPanel.Pivot = Pivot.TopLeft;
        marquee.BGPanel.Object.SetActive(false);
        marquee.collisionBox = root.AddComponent<BoxCollider>();
        marquee.PanelClick = EventListener.Get(root);
        for (var i = 0; i < LaneCount; i++)
            UiKit.Child(root, "Track" + i, 0, -marquee.BaseHeight / 2f - i * marquee.BaseHeight).AddComponent<UIBulletinTrack>();
        return root;
    }

    static SceneObject BuildLine(int band)
    {
        var root = new SceneObject(UIBulletinTrack.LineTemplatePrefix + band);
        var line = root.AddComponent<UIBulletinMessage>();
        line.MsgLabel = UiKit.Caption(root, "", UiTheme.CaptionSize, 3, Pivot.Left, BandColours[band - 1]);
        line.Speed = 70 + 10 * band;
        return line.Object;
    }
}
