namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

/// <summary>
/// The play-mode hub on the kit's full-screen frame: the cards the play modes' features declare, the tall one on the
/// left and the others in rows beside it.
/// </summary>
public static class PlayPointTemplates
{
    const string HubDirectory = "UIMainScene";
    const int Depth = 20, CardSize = 200, PictureSize = 150, Columns = 3, ColumnWidth = 240, RowHeight = 260;

    public static void Register(Templates templates)
    {
        // The hub's panel is one of the home screen's resources.
        UiKit.Template(templates, HubDirectory, PlayPointIntents.TemplateName, BuildHub);
    }

    static SceneObject BuildHub()
    {
        var panelRoot = new SceneObject(PlayPointIntents.TemplateName);
        panelRoot.AddComponent<Panel>().Depth = Depth;
        var hub = panelRoot.AddComponent<PPBackgoundCtrl>();
        var root = UiKit.Child(panelRoot, "root");
        hub.root = root;
        var frame = UiKit.Screen(root, "冒险");
        hub.btnBack = EventListener.Get(frame.Return!.Object);
        // The home button leads to the same place as the return: the hub stands right above the home screen.
        // The hub on screen is a copy: the button finds the copy's controller, never this template's.
        EventListener.Get(frame.Home!.Object).OnClickEvent = o => o.GetComponentInParent<PPBackgoundCtrl>()?.LeaveScene(true, PPBackgoundCtrl.SubordinateType.None);

        var buttons = UiKit.Child(root, "Buttons");
        foreach (var card in InstalledModules.HubCards.OrderBy(c => c.Cell)) hub.Add(card, Card(buttons, card));
        hub.AssignDeclared();

        hub.play_point_in = UiKit.Fade(panelRoot, "play_point_in", root, 0, 1, 0.25f);
        hub.play_point_out = UiKit.Fade(panelRoot, "play_point_out", root, 1, 0, 0.2f);
        hub.quick_fadeout = UiKit.Fade(panelRoot, "quick_fadeout", root, 1, 0, 0.08f);
        var buttonIn = UiKit.Child(panelRoot, "button_in");
        var grow = UiKit.Child(buttonIn, "Grow").AddComponent<OrlinScalingAnimator>();
        (grow.target, grow.AnimationLength) = (buttons, 0.25f);
        (grow.InitialScale, grow.TargetScale, grow.StaticScale) = (new Vector3(0.94f, 0.94f, 1), Vector3.One, Vector3.One);
        foreach (var slot in grow.curves) slot.Curve = Curves.Rise;
        hub.button_in = buttonIn.AddComponent<OrlinAnimatorTotalCommander>();
        return panelRoot;
    }

    /// <summary>
    /// A mode's card in its cell: its board, its picture (whose sprite the hub swaps for the greyed one), its caption,
    /// the line under it and its red dot. The tall card's cell stands left of the rows of three.
    /// </summary>
    static EventListener Card(SceneObject parent, HubCard card)
    {
        var tall = card.Cell == 0;
        var (column, row) = ((card.Cell - 1) % Columns, (card.Cell - 1) / Columns);
        var (x, y) = tall ? (-330f, -10f) : (-60f + ColumnWidth * column, 110f - RowHeight * row);
        var (width, height, picture) = tall ? (CardSize + 60, 440, 200) : (CardSize, CardSize, PictureSize);
        var o = UiKit.Child(parent, card.Button, x, y);
        var back = UiKit.Sprite(o, "Back", "Panel_Inner", width, height, 4, sliced: true);
        var face = UiKit.Sprite(o, "Picture", card.Picture, picture, picture, 6, 0, 14);
        face.Object.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        face.Object.AddComponent<UIButtonFixed>();
        var caption = UiKit.Label(o, "Caption", card.Caption, UiTheme.BodySize, 8, 0, -height / 2 + 26, color: UiTheme.Gold);
        var look = o.AddComponent<HubCardLook>();
        (look.Back, look.Picture, look.Caption) = (back, face, caption);
        if (card.Note is { } note) UiKit.Label(face.Object, note, "", UiTheme.CaptionSize, 8, 0, -height / 2 - 22, color: UiTheme.Hint);
        var listener = EventListener.Get(face.Object);
        if (card.RedDot)
        {
            var dot = listener.AddComponent<UINotifyRedDot>();
            dot.RedDot = UiKit.Sprite(face.Object, "Reddot", "RedDot", 24, 24, 9, width / 2 - 20, height / 2 - 20).Object;
            dot.RedDot.SetActive(false);
        }
        return listener;
    }
}
