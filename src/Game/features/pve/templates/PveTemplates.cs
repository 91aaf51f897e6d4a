namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;

/// <summary>The campaign's screens and boards, all built in code under one directory.</summary>
public static class PveTemplates
{
    public const string Directory = "UI/Pve";

    public static void Register(Templates templates)
    {
        SweepTemplates.Register(templates);
        ChapterTemplates.Register(templates);
        MapTemplates.Register(templates);
        PlayPointTemplates.Register(templates);
        ActivityTemplates.Register(templates);
    }

    /// <summary>The strip a campaign screen shows the home screen's announcements in, its right edge at x.</summary>
    public static UINotificationAttacher Ticker(SceneObject parent, float x, float y, int depth)
    {
        // The borrowed ticker is drawn at 5/7 of its home size: the strip is as much narrower.
        var (root, back) = UiKit.TickerStrip(parent, x, y, 372, 28, depth);
        var attacher = root.AddComponent<UINotificationAttacher>();
        (attacher.goRoot, attacher.goBackground) = (root, back.Object);
        back.Object.SetActive(false);
        return attacher;
    }
}
