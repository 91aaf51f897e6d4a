using System.Numerics;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.Features.Pve.Templates;

using Templates = Engine.Templates;

/// <summary>
/// The play-mode hub on the kit's full-screen frame: the campaign's tall card on the left, the five other modes'
/// cards beside it with their captions and the escort's and trial's times; the league's choice panel.
/// </summary>
public static class PlayPointTemplates
{
    const string HubDirectory = "UIMainScene";
    const int Depth = 20, CardSize = 200, PictureSize = 150;

    public static void Register(Templates templates)
    {
        // The hub's panel is one of the home screen's resources.
        UiKit.Template(templates, HubDirectory, PlayPointIntents.TemplateName, BuildHub);
        // On the interface layer, as every panel made under the hub, so that it is drawn and takes its touches.
        var choice = PPBackgoundCtrl.MakyouChoosePath;
        UiKit.Template(templates, choice[..choice.LastIndexOf('/')], choice[(choice.LastIndexOf('/') + 1)..], BuildMakyouChoose);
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
        EventListener.Get(frame.Home!.Object).OnClickEvent = _ => hub.LeaveScene(true, PPBackgoundCtrl.SubordinateType.None);

        var buttons = UiKit.Child(root, "Buttons");
        var pve = Card(buttons, "btnPve", "game_mode00", "主线关卡", -330, -10, CardSize + 60, 440, 200);
        hub.btnPve = pve.Listener;
        var dot = pve.Listener.AddComponent<UINotifyRedDot>();
        dot.RedDot = UiKit.Sprite(pve.Listener.Object, "Reddot", "RedDot", 24, 24, 9, 110, 200).Object;
        dot.RedDot.SetActive(false);
        hub.rdPVE = dot;
        hub.btnPVP = Card(buttons, "btnPVP", "game_mode02", "竞技场", -60, 110).Listener;
        var escort = Card(buttons, "btnWorldBoss", "game_mode03", "海贼宝藏", 180, 110);
        hub.btnWorldBoss = escort.Listener;
        hub.lbConvoyTime = UiKit.Label(escort.Listener.Object, "lbConvoyTime", "", UiTheme.CaptionSize, 8, 0, -CardSize / 2 - 22, color: UiTheme.Hint);
        hub.btnFragmentRob = Card(buttons, "btnFragmentRob", "game_mode04", "碎片抢夺", 420, 110).Listener;
        var trial = Card(buttons, "btnTrialTrav", "game_mode01", "勇闯圣域", -60, -150);
        hub.btnTrialTrav = trial.Listener;
        hub.lbTrialTime = UiKit.Label(trial.Listener.Object, "lbTrialTime", "", UiTheme.CaptionSize, 8, 0, -CardSize / 2 - 22, color: UiTheme.Hint);
        var league = Card(buttons, "btnMakyou", "game_mode05", "魔强统一战", 180, -150);
        hub.btnMakyou = league.Listener;
        hub.btnMakyouRoot = league.Picture;
        hub.btnMakyouBg = league.Back;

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

    /// <summary>A mode's card: its board, its picture (whose sprite the hub swaps for the greyed one) and its caption.</summary>
    static (EventListener Listener, Sprite Picture, Sprite Back) Card(SceneObject parent, string name, string sprite, string caption, float x, float y,
        int width = CardSize, int height = CardSize, int picture = PictureSize)
    {
        var o = UiKit.Child(parent, name, x, y);
        var back = UiKit.Sprite(o, "Back", "Panel_Inner", width, height, 4, sliced: true);
        var face = UiKit.Sprite(o, "Picture", sprite, picture, picture, 6, 0, 14);
        face.Object.AddComponent<BoxCollider>().Size = new Vector2(width, height);
        face.Object.AddComponent<UIButtonFixed>();
        UiKit.Label(o, "Caption", caption, UiTheme.BodySize, 8, 0, -height / 2 + 26, color: UiTheme.Gold);
        return (EventListener.Get(face.Object), face, back);
    }

    /// <summary>The league's kind choice: one button per card set and the close cross.</summary>
    static SceneObject BuildMakyouChoose()
    {
        var root = UiKit.Dialog("MakYouChoosePanel", "选择参赛阵容", 560, 300, Depth + 10);
        var choose = root.AddComponent<MakyouChoose>();
        choose.PurpleCard = EventListener.Get(UiKit.Button(root, "PurpleCard", "紫卡阵容", -130, -30, 200).Object);
        choose.OrangeCard = EventListener.Get(UiKit.Button(root, "OrangeCard", "橙卡阵容", 130, -30, 200).Object);
        choose.Closebtn = EventListener.Get(UiKit.Close(root, 250, 120, 8).Object);
        return root;
    }
}
