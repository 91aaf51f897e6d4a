/*
 * Builds the level-up panel and the reward card popups as object trees in code. Register ties each
 * builder to the directory and template name under which the loaders ask for it. Every builder
 * creates the root, adds the controller component, then fills that controller's public fields with
 * the labels, buttons and animators it makes, so a field left out here stays at its default.
 * BuildFightReward and BuildCard also instantiate other templates, which must be registered by the
 * time they run. Turn, Reveal and Commander assemble the card animations that UIPopupCard plays.
 */
using static Orlin.ProjectMirel.Battle.Results.BattleResultTemplates;

namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>
/// The level-up panel ("TeamLevelup" of "uicommon") with its rows and new-function overlay, and the two card
/// popups with their card ("uipopupcard"), built in code from the art kit's shared atlas.
/// </summary>
public static class PostBattlePopupTemplates
{
    public const string CardDirectory = "UIPopupCard";
    const int CardWidth = 130, CardHeight = 170, FaceDepth = 10;

    /// <summary>
    /// The names come from the constants of the controllers, which keeps registration and loading
    /// in step. BuildFightReward looks up the card under this same CardDirectory.
    /// </summary>
    public static void Register(Templates templates)
    {
        UiKit.Template(templates, WidgetTemplates.CommonDirectory, UITeamLevelupCtrller.TemplateName, BuildLevelup);
        UiKit.Template(templates, CardDirectory, UIPopupCard.TemplateName, BuildCard);
        UiKit.Template(templates, CardDirectory, UIPopupCardReward.TemplateName, BuildCardReward);
        UiKit.Template(templates, CardDirectory, UIPopupFightReward.TemplateName, BuildFightReward);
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
        // Raised by 20 above the common panel depth. The helper that makes the root must have put
        // a Panel on it, or this fails.
        root.GetComponent<Panel>()!.Depth = PanelDepth + 20;
        root.Tag = UITeamLevelupCtrller.TemplateName;
        var panel = root.AddComponent<UITeamLevelupCtrller>();
        panel.ContentAnimation = board.AddComponent<OrlinAnimatorTotalCommander>();
        Pop(board, 0, 0.35f);
        // The caption ends at -30 and the number starts at -24, growing to the right, so the gap
        // of 6 holds for one digit or three.
        UiKit.Label(board, "LvCaption", "Lv.", UiTheme.TitleSize, 5, -30, 150, color: UiTheme.Gold).Pivot = Pivot.Right;
        panel.item_level = UiKit.Label(board, "item_level", "", 40, 5, -24, 150, color: UiTheme.Gold);
        panel.item_level.Pivot = Pivot.Left;
        panel.item_level.Effect = LabelEffect.Outline;
        var rows = new UITeamLevelupInfoItemCtrller[Rows.Length];
        // Rows go down in steps of 46 from 90: 90, 44, -2, -48 and -94.
        for (var i = 0; i < Rows.Length; i++) rows[i] = Row(board, Rows[i].Field, Rows[i].Caption, 90 - i * 46);
        (panel.item_currentSta, panel.item_fightCards, panel.item_maxFriend, panel.item_maxEquipmentLv, panel.item_maxCardLv) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        panel.Line4Anim = UiKit.Sprite(board, "Line4Anim", "Bar_Back", 440, 4, 3, 0, -150, sliced: true).Object;
        var line5 = new SceneObject("Line5Anim", board);
        // 44 is the height of row 1 (90 - 46), the fight cards, so the glow and the badge mark
        // that row. Changing the row spacing or order means moving this too. The glow's depth of 2
        // keeps it behind the row's labels at 5.
        line5.Transform.LocalPosition = new Vector3(0, 44, 0);
        UiKit.Sprite(line5, "Glow", "bg_select", 480, 40, 2, sliced: true);
        UiKit.Sprite(line5, "New", "Badge_New", 48, 24, 8, 220, 0);
        Pop(line5, 0.3f, 0.3f);
        panel.Line5Anim = line5;
        panel.closeButton = UiKit.Button(board, "closeButton", "确定", 0, -200, 180);
        // The overlay comes back switched off, and its animator is stored separately for the panel
        // to play.
        panel.newFunctionObject = Overlay(root, out panel.NewFunAnimation);
        var blocker = new SceneObject("BlockObject", root);
        // A collider with no picture, larger than the board, built switched off so that it catches
        // no clicks until it is turned on.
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
        UiKit.Label(o, "Caption", caption, UiTheme.SmallSize, 5, -220, 0).Pivot = Pivot.Left;
        // The old value ends at 40 and the new one starts at 120, with the arrow at 80 between
        // them, so longer numbers grow away from the arrow.
        UiKit.Label(o, "Before", "", UiTheme.BodySize, 5, 40, 0).Pivot = Pivot.Right;
        UiKit.Sprite(o, "Arrow", "Arrow_Right", 24, 20, 5, 80, 0);
        var after = UiKit.Label(o, "After", "", UiTheme.BodySize, 5, 120, 0, color: UiTheme.Action);
        after.Pivot = Pivot.Left;
        return o.AddComponent<UITeamLevelupInfoItemCtrller>();
    }

    static SceneObject Overlay(SceneObject root, out OrlinAnimatorTotalCommander? animation)
    {
        var o = new SceneObject("newFunctionObject", root);
        // Depths rise from here: veil 30, board 31, labels 32, title 33. They must stay above the
        // level-up content, which uses depths up to 8.
        var veil = UiKit.Sprite(o, "Veil", "Veil", 2400, 1400, 30);
        veil.Color = new Color(0, 0, 0, 0.75f);
        // The collider matches the veil's size, so clicks outside the small board land on the
        // overlay as well.
        veil.Object.AddComponent<BoxCollider>().Size = new Vector2(2400, 1400);
        var overlay = o.AddComponent<UINewFunctionOpenCtrller>();
        // A board of its own, smaller than the level-up board: its words never lie on the dimmed rows, and the
        // dimmed 确定 under the veil stays clear of the hint.
        var board = UiKit.PopupBoard(o, 440, 300, 31, name: "Board");
        UiKit.Label(board.Object, "Caption", "新功能开启", 34, 32, 0, 100, color: UiTheme.Gold).Effect = LabelEffect.Outline;
        // The PVP title is only a first picture; UINewFunctionOpenCtrller.SetInfo swaps in the
        // sprite of the feature that opened.
        var text = UiKit.Sprite(board.Object, "TextObject", UINewFunctionOpenCtrller.TitlePrefix + "PVP", 260, 70, 33, 0, 25);
        overlay.TextObject = text.Object;
        overlay.NextFuncLabel = UiKit.Label(board.Object, "NextFuncLabel", "", UiTheme.SmallSize, 32, 0, -50);
        UiKit.Label(board.Object, "Hint", "点击任意处继续", UiTheme.NoteSize, 32, 0, -115, color: UiTheme.Hint);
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
        // The collider and the click listener sit on the root, not on a face, so they stay in
        // place when the faces are switched.
        root.AddComponent<BoxCollider>().Size = new Vector2(CardWidth, CardHeight);
        card.btnClick = EventListener.Get(root);
        var back = new SceneObject("backCard", root);
        UiKit.PopupBoard(back, CardWidth, CardHeight, 10, name: "Back");
        UiKit.Label(back, "Mark", "?", 56, 12, color: UiTheme.Gold);
        card.backCard = back;
        // Both faces are children of the root and cover the same area; exactly one is left active
        // at the end of the build, the back.
        var front = new SceneObject("frontCard", root);
        UiKit.Sprite(front, "Face", "Panel_Inner", CardWidth, CardHeight, FaceDepth, sliced: true);
        // Without the icon template the card is still built, with its name but no picture;
        // UIPopupCard checks for a null icon.
        var icon = EngineHost.RequireCurrent().Templates.Instantiate(WidgetTemplates.CommonDirectory + "/" + UniIcon.TemplateName, front);
        if (icon is not null)
        {
            icon.Name = "icon";
            icon.Transform.LocalPosition = new Vector3(0, 18, 0);
            icon.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
            card.icon = icon.GetComponent<UniIcon>();
            // The icon draws its picture and count from its base depth up: left at its own base it lay under the
            // face, and a turned card showed only the frame drawn at the face's depth.
            if (card.icon is not null)
            {
                card.icon.BaseWidgetDepth = FaceDepth + 1;
                card.icon.ReorderDepth();
            }
        }
        card.lbName = UiKit.Label(front, "lbName", "", UiTheme.NoteSize, 14, 0, -60);
        front.SetActive(false);
        card.frontCard = front;
        // The idle card swells by 4 percent in 0.8 s and shrinks back in the same time, until
        // stopped. It scales the same root as the turns do, which is why UIPopupCard stops it
        // before turning.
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
        // The picked card turns at once; the others use the same turn 0.15 s later, so the pick is
        // seen first.
        card.anim_select = Commander(root, "anim_select", o => Turn(o, root, back, front, 0));
        card.anim_auto = Commander(root, "anim_auto", o => Turn(o, root, back, front, 0.15f));
        // The prize card opens from a tenth of its width instead of narrowing first. Reveal's
        // default length of 0.3 matches this animation, so the faces change after 0.15 s.
        card.anim_cardPrize = Commander(root, "anim_cardPrize", o =>
        {
            Pop(o, 0, 0.3f, root).InitialScale = new Vector3(0.1f, 1, 1);
            Reveal(o, back, turnsOn: false);
            Reveal(o, front, turnsOn: true);
        });
        return root;
    }

    /// <summary>
    /// Each effect gets a child object of its own, which keeps its animators apart from those of
    /// the other effects; they reach the card through their target.
    /// </summary>
    static OrlinAnimatorTotalCommander Commander(SceneObject root, string name, Action<SceneObject> animators)
    {
        var o = new SceneObject(name, root);
        var commander = o.AddComponent<OrlinAnimatorTotalCommander>();
        animators(o);
        return commander;
    }

    const float TurnSeconds = 0.35f;

    // A picked card turns over: it narrows to its edge and widens again, its back giving way to its face at the edge.
    // Until its turn begins a card waiting to turn stays whole and face down, rather than standing as a sliver.
    static void Turn(SceneObject o, SceneObject root, SceneObject back, SceneObject front, float delay)
    {
        var turn = o.AddComponent<OrlinScalingAnimator>();
        turn.target = root;
        turn.AnimationDelay = delay;
        turn.AnimationLength = TurnSeconds;
        // Width 0 is the edge-on card. The curve goes 1, 0, 1, so the card is whole at the start,
        // edge-on halfway and whole again at the end.
        turn.InitialScale = new Vector3(0, 1, 1);
        foreach (var slot in turn.curves) slot.Curve = Curves.Polyline((0, 1), (0.5f, 0), (1, 1));
        // The faces must use the same length and delay as the scaling, or they would change while
        // the card is visibly wide. With a delay of 0.15 the change comes at 0.15 + 0.175 = 0.325
        // s.
        Reveal(o, back, turnsOn: false, TurnSeconds, delay);
        Reveal(o, front, turnsOn: true, TurnSeconds, delay);
    }

    // Turns one face of the card on or off halfway through the turn.
    static void Reveal(SceneObject o, SceneObject face, bool turnsOn, float length = 0.3f, float delay = 0)
    {
        var flip = o.AddComponent<OrlinEnableAnimator>();
        flip.target = face;
        flip.AnimationLength = length;
        flip.AnimationDelay = delay;
        (flip.initEnable, flip.targetEnable) = turnsOn ? (0f, 1f) : (1f, 0f);
        // The step from 0 to 1 lies between 49 and 50 percent of the length, so the switch is
        // nearly instant.
        flip.curves[0].Curve = Curves.Polyline((0, 0), (0.49f, 0), (0.5f, 1), (1, 1));
    }

    static SceneObject BuildCardReward()
    {
        var (root, board, _, _) = Panel(UIPopupCardReward.TemplateName, "翻牌奖励", 860, 520);
        var popup = root.AddComponent<UIPopupCardReward>();
        popup.anim_in = Commander(root, "anim_in", o => Pop(o, 0, 0.3f, board));
        // Ten empty places in two rows of five; UIPopupCardReward.SetData puts the cards in. Its
        // count is also 10, so a larger popup needs both changed.
        var holders = new SceneObject?[10];
        for (var i = 0; i < holders.Length; i++)
        {
            var holder = new SceneObject("Holder" + i, board);
            // Holder 0 lies at (-300, 95) and holder 7 at (0, -90). The step of 150 leaves 20
            // between cards 130 wide.
            holder.Transform.LocalPosition = new Vector3((i % 5 - 2) * 150, i < 5 ? 95 : -90, 0);
            holders[i] = holder;
        }
        popup.Holders = holders;
        popup.btnStart = UiKit.Button(board, "btnStart", "翻开", -110, -210, 180, UiTheme.Secondary);
        popup.btnConfirm = UiKit.Button(board, "btnConfirm", "确定", 110, -210, 180);
        return root;
    }

    static SceneObject BuildFightReward()
    {
        var (root, board, _, _) = Panel(UIPopupFightReward.TemplateName, "胜利奖励", 640, 420);
        var popup = root.AddComponent<UIPopupFightReward>();
        popup.anim_in = Commander(root, "anim_in", o => Pop(o, 0, 0.3f, board));
        // Both captions share one place, and UIPopupFightReward shows one at a time: the prompt
        // before the pick, the other after it.
        popup.goNoselect = UiKit.Label(board, "goNoselect", "选择一张卡牌", UiTheme.SmallSize, 5, 0, 124).Object;
        popup.goSelect = UiKit.Label(board, "goSelect", "获得奖励", UiTheme.SmallSize, 5, 0, 124, color: UiTheme.Gold).Object;
        // The array keeps its three slots even if a card cannot be made, since the popup asserts
        // that length and skips null entries.
        var cards = new UIPopupCard?[3];
        for (var i = 0; i < 3; i++)
        {
            var card = EngineHost.RequireCurrent().Templates.Instantiate(CardDirectory + "/" + UIPopupCard.TemplateName, board);
            if (card is null) continue;
            card.Name = "card" + i;
            // The cards stand at -180, 0 and 180.
            card.Transform.LocalPosition = new Vector3((i - 1) * 180, 10, 0);
            cards[i] = card.GetComponent<UIPopupCard>();
        }
        popup.cards = cards;
        popup.btnConfirm = UiKit.Button(board, "btnConfirm", "确定", 0, -160, 180);
        return root;
    }
}
