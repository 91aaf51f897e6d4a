namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>The skill-fragment screens of the bundle "uifragmentrob": the combine screen, the target screen and the reports popup, with their rows.</summary>
public static partial class RobberyTemplates
{
    public const string Bundle = "uifragmentrob";
    public const string Directory = "UI/FragmentRob";
    const int ScreenDepth = 20, PopupDepth = 60;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIFragmentCombine.TemplateName, BuildCombine);
        UiKit.Template(templates, Directory, UIFragmentCombine.RowTemplate, BuildSkillRow);
        UiKit.Template(templates, Directory, UICircleSlotsController.SlotTemplate, BuildSlot);
        UiKit.Template(templates, Directory, UIFragmentRob.TemplateName, BuildRob);
        UiKit.Template(templates, Directory, UIFragmentPop.TemplateName, BuildPop);
        UiKit.Template(templates, Directory, UIFragmentPopupContent.TemplateName, BuildReportRow);
        UiKit.Template(templates, Directory, UIFragmentPopNotificationContent.TemplateName, BuildNoticeRow);
    }

    static EventListener Listener(Button button) => EventListener.Get(button.Object);

    /// <summary>A holder for a thing's icon, scaled so the icon fits the size given.</summary>
    static SceneObject IconRoot(SceneObject parent, string name, float x, float y, int size)
    {
        var root = UiKit.Child(parent, name, x, y);
        var scale = size / 90f;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);
        return root;
    }

    /// <summary>A looping swell of the target under a commander of its own.</summary>
    static OrlinAnimatorTotalCommander Swell(SceneObject parent, string name, SceneObject target, float to, float seconds, bool loop)
    {
        var host = UiKit.Child(parent, name);
        UiKit.Pulse(host, target, to, seconds, loop);
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }

    /// <summary>The robbery count: robberies left of the maximum and the time to the next one.</summary>
    static UIFragmentCombineTop CountBar(SceneObject parent, float x, float y, int depth)
    {
        var root = UiKit.Child(parent, "Top", x, y);
        var top = root.AddComponent<UIFragmentCombineTop>();
        UiKit.Sprite(root, "Back", "Panel_Inner", 300, 44, depth, sliced: true);
        UiKit.Label(root, "Caption", "抢夺次数", UiTheme.CaptionSize, depth + 1, -135, 0, Pivot.Left, UiTheme.Gold);
        top.lbCount = UiKit.Label(root, "lbCount", "", UiTheme.CaptionSize, depth + 1, -40, 0, Pivot.Left);
        top.lbCountDown = UiKit.Label(root, "lbCountDown", "", UiTheme.CaptionSize, depth + 1, 135, 0, Pivot.Right, UiTheme.Hint);
        top.btnPurchase = UiKit.Icon(root, "btnPurchase", "Plus", 170, 0, 36, depth + 1);
        return top;
    }
}
