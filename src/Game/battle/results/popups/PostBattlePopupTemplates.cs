using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.Battle.BattleResultTemplates;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The level-up panel ("TeamLevelup" of "uicommon") with its rows and new-function overlay, and the two card
/// popups with their card ("uipopupcard"), built in code from the art kit's shared atlas.
/// </summary>
public static class PostBattlePopupTemplates
{
    public const string CardDirectory = "UIPopupCard";
    const int CardWidth = 130, CardHeight = 170;
    static readonly Color Title = ArtPalette.Gold;

    public static void Register(Templates templates)
    {
        WidgetTemplates.Add(templates, WidgetTemplates.CommonDirectory, UITeamLevelupCtrller.TemplateName, BuildLevelup);
        WidgetTemplates.Add(templates, CardDirectory, UIPopupCard.TemplateName, BuildCard);
        WidgetTemplates.Add(templates, CardDirectory, UIPopupCardReward.TemplateName, BuildCardReward);
        WidgetTemplates.Add(templates, CardDirectory, UIPopupFightReward.TemplateName, BuildFightReward);
    }

    // ---- level-up ----

    static readonly (string Field, string Caption)[] Rows =
    [
        ("item_currentSta", "体力"), ("item_fightCards", "上阵卡牌"), ("item_maxFriend", "好友上限"),
        ("item_maxEquipmentLv", "装备等级上限"), ("item_maxCardLv", "卡牌等级上限"),
    ];

    static SceneObject BuildLevelup()
    {
        var (root, board, _, veil) = Panel(UITeamLevelupCtrller.TemplateName, "战队升级", 560, 500);
        root.GetComponent<Panel>()!.Depth = PanelDepth + 20;
        root.Tag = UITeamLevelupCtrller.TemplateName;
        var panel = root.AddComponent<UITeamLevelupCtrller>();
        panel.ContentAnimation = board.AddComponent<OrlinAnimatorTotalCommander>();
        Pop(board, 0, 0.35f);
        Label(board, "LvCaption", "Lv.", 28, new Vector3(-30, 150, 0), Title).Pivot = Pivot.Right;
        panel.item_level = Label(board, "item_level", "", 40, new Vector3(-24, 150, 0), Title);
        panel.item_level.Pivot = Pivot.Left;
        panel.item_level.Effect = LabelEffect.Outline;
        var rows = new UITeamLevelupInfoItemCtrller[Rows.Length];
        for (var i = 0; i < Rows.Length; i++) rows[i] = Row(board, Rows[i].Field, Rows[i].Caption, 90 - i * 46);
        (panel.item_currentSta, panel.item_fightCards, panel.item_maxFriend, panel.item_maxEquipmentLv, panel.item_maxCardLv) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        panel.Line4Anim = Picture(board, "Line4Anim", "Bar_Back", 440, 4, new Vector3(0, -150, 0), 3, sliced: true).Object;
        var line5 = new SceneObject("Line5Anim", board);
        line5.Transform.LocalPosition = new Vector3(0, 44, 0);
        Picture(line5, "Glow", "bg_select", 480, 40, Vector3.Zero, 2, sliced: true);
        Picture(line5, "New", "Badge_New", 48, 24, new Vector3(220, 0, 0), 8);
        Pop(line5, 0.3f, 0.3f);
        panel.Line5Anim = line5;
        panel.closeButton = Button(board, "closeButton", "确定", 0, -200);
        panel.newFunctionObject = Overlay(root, out panel.NewFunAnimation);
        var blocker = new SceneObject("BlockObject", root);
        blocker.AddComponent<BoxCollider>().Size = new Vector2(2400, 1400);
        blocker.Transform.LocalPosition = new Vector3(0, 0, -1);
        blocker.SetActive(false);
        panel.BlockObject = blocker;
        _ = veil;
        return root;
    }

    static UITeamLevelupInfoItemCtrller Row(SceneObject board, string name, string caption, float y)
    {
        var o = new SceneObject(name, board);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        Label(o, "Caption", caption, 22, new Vector3(-220, 0, 0)).Pivot = Pivot.Left;
        Label(o, "Before", "", 24, new Vector3(40, 0, 0)).Pivot = Pivot.Right;
        Picture(o, "Arrow", "Arrow_Right", 24, 20, new Vector3(80, 0, 0), 5);
        var after = Label(o, "After", "", 24, new Vector3(120, 0, 0), ArtPalette.Action);
        after.Pivot = Pivot.Left;
        return o.AddComponent<UITeamLevelupInfoItemCtrller>();
    }

    static SceneObject Overlay(SceneObject root, out OrlinAnimatorTotalCommander? animation)
    {
        var o = new SceneObject("newFunctionObject", root);
        var veil = Picture(o, "Veil", "Veil", 2400, 1400, Vector3.Zero, 30);
        veil.Color = new Color(0, 0, 0, 0.75f);
        veil.Object.AddComponent<BoxCollider>().Size = new Vector2(2400, 1400);
        var overlay = o.AddComponent<UINewFunctionOpenCtrller>();
        Label(o, "Caption", "新功能开启", 34, new Vector3(0, 120, 0), Title, 32).Effect = LabelEffect.Outline;
        var text = Picture(o, "TextObject", UINewFunctionOpenCtrller.TitlePrefix + "PVP", 260, 70, new Vector3(0, 30, 0), 33);
        overlay.TextObject = text.Object;
        overlay.NextFuncLabel = Label(o, "NextFuncLabel", "", 22, new Vector3(0, -70, 0), null, 32);
        Label(o, "Hint", "点击任意处继续", 18, new Vector3(0, -200, 0), ArtPalette.Muted, 32);
        animation = o.AddComponent<OrlinAnimatorTotalCommander>();
        Pop(o, 0, 0.4f, text.Object);
        o.SetActive(false);
        return o;
    }

    // ---- cards ----

    static SceneObject BuildCard()
    {
        var root = new SceneObject(UIPopupCard.TemplateName);
        var card = root.AddComponent<UIPopupCard>();
        root.AddComponent<BoxCollider>().Size = new Vector2(CardWidth, CardHeight);
        card.btnClick = EventListener.Get(root);
        var back = new SceneObject("backCard", root);
        Picture(back, "Back", "Panel_Board", CardWidth, CardHeight, Vector3.Zero, 10, sliced: true);
        Label(back, "Mark", "?", 56, Vector3.Zero, Title, 12);
        card.backCard = back;
        var front = new SceneObject("frontCard", root);
        Picture(front, "Face", "Panel_Inner", CardWidth, CardHeight, Vector3.Zero, 10, sliced: true);
        var icon = EngineHost.RequireCurrent().Templates.Instantiate(WidgetTemplates.CommonDirectory + "/" + UniIcon.TemplateName, front);
        if (icon is not null)
        {
            icon.Name = "icon";
            icon.Transform.LocalPosition = new Vector3(0, 18, 0);
            icon.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
            card.icon = icon.GetComponent<UniIcon>();
        }
        card.lbName = Label(front, "lbName", "", 18, new Vector3(0, -60, 0), null, 14);
        front.SetActive(false);
        card.frontCard = front;
        card.anim_idle = Commander(root, "anim_idle", o =>
        {
            var breathe = o.AddComponent<OrlinScalingAnimator>();
            breathe.target = root;
            breathe.LoopMode = OrlinAnimator.ELoopMode.PINGPONG;
            breathe.AnimationLength = 0.8f;
            breathe.InitialScale = breathe.StaticScale = Vector3.One;
            breathe.TargetScale = new Vector3(1.04f, 1.04f, 1);
            foreach (var slot in breathe.curves) slot.Curve = Curves.Rise;
        });
        card.anim_select = Commander(root, "anim_select", o => Pop(o, 0, 0.35f, root).InitialScale = new Vector3(0.2f, 1, 1));
        card.anim_auto = Commander(root, "anim_auto", o => Pop(o, 0.15f, 0.35f, root).InitialScale = new Vector3(0.2f, 1, 1));
        card.anim_cardPrize = Commander(root, "anim_cardPrize", o =>
        {
            Pop(o, 0, 0.3f, root).InitialScale = new Vector3(0.1f, 1, 1);
            Reveal(o, back, turnsOn: false);
            Reveal(o, front, turnsOn: true);
        });
        return root;
    }

    static OrlinAnimatorTotalCommander Commander(SceneObject root, string name, Action<SceneObject> animators)
    {
        var o = new SceneObject(name, root);
        var commander = o.AddComponent<OrlinAnimatorTotalCommander>();
        animators(o);
        return commander;
    }

    // Turns one face of the card on or off halfway through the turn.
    static void Reveal(SceneObject o, SceneObject face, bool turnsOn)
    {
        var flip = o.AddComponent<OrlinEnableAnimator>();
        flip.target = face;
        flip.AnimationLength = 0.3f;
        (flip.initEnable, flip.targetEnable) = turnsOn ? (0f, 1f) : (1f, 0f);
        flip.curves[0].Curve = Curves.Polyline((0, 0), (0.49f, 0), (0.5f, 1), (1, 1));
    }

    static SceneObject BuildCardReward()
    {
        var (root, board, _, _) = Panel(UIPopupCardReward.TemplateName, "翻牌奖励", 860, 520);
        var popup = root.AddComponent<UIPopupCardReward>();
        popup.anim_in = Commander(root, "anim_in", o => Pop(o, 0, 0.3f, board));
        var holders = new SceneObject?[10];
        for (var i = 0; i < holders.Length; i++)
        {
            var holder = new SceneObject("Holder" + i, board);
            holder.Transform.LocalPosition = new Vector3((i % 5 - 2) * 150, i < 5 ? 95 : -90, 0);
            holders[i] = holder;
        }
        popup.Holders = holders;
        popup.btnStart = Button(board, "btnStart", "翻开", -110, -210, main: false);
        popup.btnConfirm = Button(board, "btnConfirm", "确定", 110, -210);
        return root;
    }

    static SceneObject BuildFightReward()
    {
        var (root, board, _, _) = Panel(UIPopupFightReward.TemplateName, "胜利奖励", 640, 420);
        var popup = root.AddComponent<UIPopupFightReward>();
        popup.anim_in = Commander(root, "anim_in", o => Pop(o, 0, 0.3f, board));
        popup.goNoselect = Label(board, "goNoselect", "选择一张卡牌", 22, new Vector3(0, 140, 0)).Object;
        popup.goSelect = Label(board, "goSelect", "获得奖励", 22, new Vector3(0, 140, 0), Title).Object;
        var cards = new UIPopupCard?[3];
        for (var i = 0; i < 3; i++)
        {
            var card = EngineHost.RequireCurrent().Templates.Instantiate(CardDirectory + "/" + UIPopupCard.TemplateName, board);
            if (card is null) continue;
            card.Name = "card" + i;
            card.Transform.LocalPosition = new Vector3((i - 1) * 180, 10, 0);
            cards[i] = card.GetComponent<UIPopupCard>();
        }
        popup.cards = cards;
        popup.btnConfirm = Button(board, "btnConfirm", "确定", 0, -160);
        return root;
    }
}
