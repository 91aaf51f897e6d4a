/*
 * Builds the result panels of a battle as object trees and registers a builder for each under its
 * template name. Register is the entry point; BattleResultCtrller later asks for a panel by the
 * name that its PanelFor picks. Most builders follow one path: Panel makes the root, veil and
 * board, a controller component goes on the root, and labels, buttons and entrance animations are
 * then made and handed to the controller's fields. The builders only lay things out and set
 * starting texts; the numbers and names of a battle are left to the controllers.
 */
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle.Results.Widgets;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>
/// The battle's result panels and their widgets, built in code from the art kit's shared atlas: each panel dims the
/// battle behind it and sits on one board in the middle of the 640-unit-high interface, its title on top and its
/// buttons at the bottom. Registered under "UIBattle/" (the battle widgets' resource type "uibattle").
/// </summary>
public static class BattleResultTemplates
{
    public const string Directory = "UIBattle";
    /// <summary>
    /// Shared by each root that Panel makes.
    /// </summary>
    public const int PanelDepth = 200;
    /// <summary>
    /// Leaves 50 units free above and below the board on the 640-unit-high interface.
    /// </summary>
    const int BoardHeight = 540;
    static readonly Color ResultVeil = new(0, 0, 0, 0.6f);

    /// <summary>
    /// Only hands over builders and names. The names must match those that the controllers ask for,
    /// or the panel is not found and BattleResultCtrller goes to the main scene instead.
    /// </summary>
    public static void Register(Templates templates)
    {
        Add(templates, Result_PVE_Win_Ctrller.TemplateName, BuildPveWin);
        Add(templates, Result_Lose_Ctrller.TemplateName, BuildLose);
        Add(templates, Result_PVE_Win_Ctrller.FriendTemplate, BuildFriend);
        Add(templates, BattleResultItemGroupCtrller.ItemTemplate, BuildItemIcon);
        Add(templates, Result_PVP_Win_Ctrller.TemplateName, BuildPvpWin);
        Add(templates, Result_PVP_Win_Ctrller.RecordBreakTemplate, BuildRecordBreak);
        // The robbery names are put together here, in BattleResultCtrller.PanelFor and again in
        // the three builders, so a change of the pattern has to be made in all these places. A
        // foreach variable is new in each pass, so each lambda keeps its own friend value although
        // it runs later.
        foreach (var friend in new[] { false, true })
        {
            var infix = friend ? "ForFriend" : "";
            Add(templates, "Result_SkillRob" + infix + "_Fail", () => BuildRobFail(friend));
            Add(templates, "Result_SkillRob" + infix + "_Success", () => BuildRobSuccess(friend));
            Add(templates, "Result_SkillRob" + infix + "_Makeup", () => BuildRobMakeup(friend));
        }
        PostBattlePopupTemplates.Register(templates);
    }

    /// <summary>
    /// Puts the template in the shared directory, so the names passed in carry no path.
    /// </summary>
    static void Add(Templates templates, string name, Func<SceneObject> build) => UiKit.Template(templates, Directory, name, build);

    // ---- shared pieces ----

    /// <summary>A panel root: the dimmed screen (which takes the taps behind the board), the board and its title.</summary>
    public static (SceneObject Root, SceneObject Board, Label Title, EventListener Veil) Panel(string name, string title, int width = 640, int height = BoardHeight)
    {
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var veil = UiKit.Veil(root, ResultVeil);
        // The collider is a square with the side of ScreenBlocker.Size and sits on the veil, so
        // taps beside the board land here and not on the battle. The listener returned with the
        // tuple lets a caller react to them; the builders below discard it.
        veil.Object.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        var board = UiKit.PopupBoard(root, width, height, 1).Object;
        // The title's centre lies 40 units under the board's top edge: a height of 400 puts it at
        // y 160.
        var caption = UiKit.Label(board, "Title", title, 36, 4, 0, height / 2f - 40, color: UiTheme.Gold);
        caption.Effect = LabelEffect.Outline;
        return (root, board, caption, EventListener.Get(veil.Object));
    }

    /// <summary>A pop-in: the object grows from 0.6 to its size with a small overshoot.</summary>
    public static OrlinScalingAnimator Pop(SceneObject o, float delay = 0, float length = 0.3f, SceneObject? target = null)
    {
        // The curve passes its end value at 70% of the time: with a start of 0.6, the value 1.08
        // means a scale of 0.6 + 0.4 × 1.08 = 1.032, which then settles at 1.
        var pop = OrlinScalingAnimator.GrowIn(o, 0.6f, length, Curves.Polyline((0, 0), (0.7f, 1.08f), (1, 1)));
        // With a target, the animator sits on one object and scales another, so an animation can
        // be kept apart from what it moves; null leaves the animated object to be o itself.
        pop.target = target;
        pop.AnimationDelay = delay;
        return pop;
    }

    /// <summary>A fade-in of every widget under the object.</summary>
    public static OrlinWidgetAlphaAnimator Fade(SceneObject o, float delay = 0, float length = 0.3f)
    {
        var fade = o.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.AnimationDelay = delay;
        fade.AnimationLength = length;
        fade.InitAlpha = 0;
        // The resting alpha equals the target alpha, so the widgets are meant to stay fully
        // visible once the fade is over.
        fade.TargetAlpha = fade.StaticAlpha = 1;
        fade.curves[0].Curve = Curves.Rise;
        return fade;
    }

    /// <summary>A slide up from below into the object's place.</summary>
    public static OrlinMovementAnimator Rise(SceneObject o, float fromBelow = 40, float length = 0.3f)
    {
        var move = o.AddComponent<OrlinMovementAnimator>();
        // The place is read here, at the time of the call, so the object must be positioned before
        // Rise is called; a later move would be undone by the animation's target.
        var at = o.Transform.LocalPosition;
        move.AnimationLength = length;
        move.InitialPosition = at - new Vector3(0, fromBelow, 0);
        move.TargetPosition = move.StaticPosition = at;
        // Each curve slot gets the same curve, which overshoots by 5% at 80% of the time: from 40
        // units below, that is 2 units above the final place.
        foreach (var slot in move.curves) slot.Curve = Curves.Polyline((0, 0), (0.8f, 1.05f), (1, 1));
        return move;
    }

    /// <summary>
    /// Makes a row of icon, caption and number around the given point and returns the controller
    /// that owns the number. The number starts empty, and with its left pivot it grows to the right
    /// from x 40 without touching the caption.
    /// </summary>
    static BattleResultAddCounterCtrller Counter(SceneObject parent, string name, string icon, string caption, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        UiKit.Sprite(o, "Icon", icon, 36, 36, 4, -90, 0);
        var label = UiKit.Label(o, "Caption", caption, UiTheme.SmallSize, 5, -62, 0);
        label.Pivot = Pivot.Left;
        var number = UiKit.Label(o, "NumberLabel", "", UiTheme.HeadingSize, 5, 40, 0, color: UiTheme.Gold);
        number.Pivot = Pivot.Left;
        var counter = o.AddComponent<BattleResultAddCounterCtrller>();
        counter.NumberLabel = number;
        return counter;
    }

    // ---- campaign victory ----

    static SceneObject BuildPveWin()
    {
        // Taller than the other boards: 590 leaves 25 units above and below on the 640-unit
        // interface.
        const int height = 590;
        var (root, board, title, _) = Panel(Result_PVE_Win_Ctrller.TemplateName, "战斗胜利", 680, height);
        var win = root.AddComponent<Result_PVE_Win_Ctrller>();
        win.totalAnim = root.AddComponent<OrlinAnimatorTotalCommander>();

        var stars = new SceneObject("starGroup", board);
        stars.Transform.LocalPosition = new Vector3(0, 215, 0);
        // The title becomes a child of the star group, so the group's pop below scales the title
        // and the stars together.
        title.Object.SetParent(stars, false);
        var group = stars.AddComponent<BattleResultStarGroupCtrller>();
        group.title = title.Object;
        group.starsDarkRoot = new SceneObject("starsDarkRoot", stars);
        for (var i = 0; i < 3; i++)
        {
            // Places the three stars at x -76, 0 and 76. The dark star has depth 4 and the bright
            // one depth 5 at the same point, so the bright one covers it while shown.
            var at = new Vector3((i - 1) * 76, -30, 0);
            UiKit.Sprite(group.starsDarkRoot, "dark" + i, "star_empty", 60, 60, 4, at.X, at.Y);
            var star = UiKit.Sprite(stars, "star" + i, "star", 60, 60, 5, at.X, at.Y).Object;
            group.stars[i] = star;
            var anim = new SceneObject("starAnim" + i, star);
            // The delays are 0.6, 0.8 and 1.0, so the stars pop one after another. Started
            // together with the group's own pop of length 0.35, the first star begins after that
            // has ended.
            Pop(anim, 0.6f + 0.2f * i, 0.25f, star);
            group.startAnims[i] = anim;
        }
        win.starGroup = group;
        win.titleAnim = stars;
        Pop(stars, 0, 0.35f);

        var list = new SceneObject("list", board);
        // The list is the object the entrance animation runs on; the experience bar and both
        // counters are its children and fade in with it.
        win.listAnim = list;
        Fade(list);
        var exp = new SceneObject("expModule", list);
        exp.Transform.LocalPosition = new Vector3(0, 125, 0);
        // The bar's own animations sit beside the list, so that the list's entrance does not play them.
        win.expModule = ExpBar(exp, board);
        // The bar's position is relative to the list, yet it is used here relative to the board.
        // That holds because the list has no offset of its own; moving the list would leave the
        // mark behind.
        win.levelUpAnim = LevelUpMark(board, exp.Transform.LocalPosition);
        win.moneyModule = Counter(list, "moneyModule", "Coin", "金币", new Vector3(-150, 70, 0));
        win.friendPointModule = Counter(list, "friendPointModule", "icon_friendship", "友情点", new Vector3(150, 70, 0));

        var anchor = new SceneObject("LootAnchor", board);
        // The anchor marks the left end of the loot area, 300 units left of the board's centre.
        // LootList puts its background 300 units to the right again, which centres it on the
        // board.
        anchor.Transform.LocalPosition = new Vector3(-300, 110, 0);
        var loot = new SceneObject("lootGroup", anchor);
        win.lootGroup = LootList(loot);

        var buttons = new SceneObject("buttons", board);
        // With a height of 590 this is y -250, 45 units above the board's lower edge. It has to be
        // set before Rise, which takes the current place as its target.
        buttons.Transform.LocalPosition = new Vector3(0, -height / 2f + 45, 0);
        win.replayBtn = UiKit.Button(buttons, "replayBtn", "重播", -120, 0, 180, UiTheme.Secondary);
        win.nextBtn = UiKit.Button(buttons, "nextBtn", "继续", 120, 0, 180);
        win.buttonsAnim = buttons;
        Rise(buttons);
        Fade(buttons, 0, 0.25f);
        return root;
    }

    /// <summary>The level-up mark: hidden until its animation plays, then popping in.</summary>
    static SceneObject LevelUpMark(SceneObject parent, Vector3 bar)
    {
        var anim = new SceneObject("levelUpAnim", parent);
        // The holder object stays at the parent's origin, so the label itself carries the offset
        // from the bar: a bar at (0, 125) puts the mark at (210, 151).
        var mark = UiKit.Label(anim, "Mark", "升级！", UiTheme.BodySize, 7, bar.X + 210, bar.Y + 26, color: UiTheme.Action);
        mark.Effect = LabelEffect.Outline;
        // The mark is hidden and not its holder, since the animators sit on the holder and have to
        // be able to run while the mark is unseen.
        mark.Object.SetActive(false);
        var show = anim.AddComponent<OrlinEnableAnimator>();
        show.target = mark.Object;
        show.AnimationLength = 0.1f;
        (show.initEnable, show.targetEnable) = (0, 1);
        // The value jumps from 0 to 1 within the first 1% of the time, so the mark is switched on
        // almost at once and is visible for nearly the whole pop that follows.
        show.curves[0].Curve = Curves.Polyline((0, 0), (0.01f, 1), (1, 1));
        Pop(anim, 0, 0.4f, mark.Object);
        return anim;
    }

    /// <summary>
    /// Builds the level, bar and experience texts under o and hands each changing part to the
    /// controller. The second parameter is the parent of the fill-over animation, which is kept out
    /// of o's own tree.
    /// </summary>
    static BattleResultExpGroupCtrller ExpBar(SceneObject o, SceneObject animations)
    {
        var bar = o.AddComponent<BattleResultExpGroupCtrller>();
        bar.ExpRoot = o;
        UiKit.Label(o, "LvCaption", "Lv.", UiTheme.BodySize, 5, -250, 0).Pivot = Pivot.Left;
        bar.LvLabel = UiKit.Label(o, "LvLabel", "1", UiTheme.HeadingSize, 5, -210, 0, color: UiTheme.Gold);
        bar.LvLabel.Pivot = Pivot.Left;
        UiKit.Sprite(o, "Back", "Bar_Back", 300, 20, 4, 10, 0, sliced: true);
        // Back, ForeColorAdd and Foreground share one place and size and differ only in depth, 4,
        // 5 and 6. Where Foreground is filled it hides ForeColorAdd, so the latter shows only
        // where it reaches further.
        bar.ForeColorAdd = Filled(o, "ForeColorAdd", "Bar_Progress", 5);
        bar.Foreground = Filled(o, "Foreground", "Bar_Exp", 6);
        bar.ExpLabel = UiKit.Label(o, "ExpLabel", "", UiTheme.SmallSize, 5, 170, 0, color: UiTheme.Gold);
        bar.ExpLabel.Pivot = Pivot.Left;
        // The right pivot at x 4 and the left pivot of the maximum at x 16 make both numbers grow
        // away from the slash at x 10, whatever their number of digits.
        bar.ExpCurrentLabel = UiKit.Label(o, "ExpCurrentLabel", "0", UiTheme.NoteSize, 5, 4, -22);
        bar.ExpCurrentLabel.Pivot = Pivot.Right;
        UiKit.Label(o, "Slash", "/", UiTheme.NoteSize, 5, 10, -22);
        bar.ExpMaxLabel = UiKit.Label(o, "ExpMaxLabel", "0", UiTheme.NoteSize, 5, 16, -22);
        bar.ExpMaxLabel.Pivot = Pivot.Left;
        var over = new SceneObject("FillOverAnim", animations);
        // The animator sits on its own object but scales the whole experience module.
        Pop(over, 0, 0.3f, o);
        bar.FillOverAnim = over;
        return bar;
    }

    /// <summary>
    /// A horizontally filled sprite with the size and place of the bar's back; these must change
    /// together with the Back sprite, or the fill no longer fits its frame.
    /// </summary>
    static Sprite Filled(SceneObject parent, string name, string sprite, int depth)
    {
        var s = UiKit.Sprite(parent, name, sprite, 300, 20, depth, 10, 0);
        s.Kind = SpriteKind.Filled;
        s.FillDirection = FillDirection.Horizontal;
        return s;
    }

    static BattleResultItemGroupCtrller LootList(SceneObject o)
    {
        var list = o.AddComponent<BattleResultItemGroupCtrller>();
        list.bg = UiKit.Sprite(o, "bg", "Panel_Inner", 560, BattleResultItemGroupCtrller.LINE1_HEIGHT, 2, 300, 0, sliced: true);
        // With the top pivot the upper edge stays in place, so a change of the height moves only
        // the lower edge.
        list.bg.Pivot = Pivot.Top;
        list.itemRoot = new SceneObject("itemRoot", o);
        return list;
    }

    /// <summary>
    /// The universal icon under a root of the template's own: a copy made at the scene's top would live there as the
    /// template, outside any panel.
    /// </summary>
    static SceneObject BuildItemIcon()
    {
        var root = new SceneObject(BattleResultItemGroupCtrller.ItemTemplate);
        root.AddComponent<BattleResultLootCtrller>();
        // Icon shrinks its copy to 0.8, which suits the panels; loot icons are wanted at full
        // size, so the scale is put back. When the common icon template is missing, the root
        // remains without an icon.
        if (Icon(root, "Icon", Vector3.Zero) is { } icon) icon.Transform.LocalScale = Vector3.One;
        return root;
    }

    // ---- defeat and supporter ----

    static SceneObject BuildLose()
    {
        var (root, board, title, _) = Panel(Result_Lose_Ctrller.TemplateName, "战斗失败", 640, 480);
        title.Color = UiTheme.Alert;
        var lose = root.AddComponent<Result_Lose_Ctrller>();
        // The board is what animates, so the veil on the root keeps its size while the board pops
        // in.
        lose.stageInAnim = board;
        Pop(board, 0, 0.35f);
        lose.description = UiKit.Label(board, "description", "提升实力后再来挑战吧！", UiTheme.SmallSize, 5, 0, 140);
        // The width is fixed at 540 and the height follows the text, so a longer description wraps
        // within the 640-unit board.
        lose.description.Overflow = LabelOverflow.ResizeHeight;
        lose.description.Width = 540;
        UiKit.Label(board, "Hint", "变强途径", UiTheme.SmallSize, 5, 0, 80, color: UiTheme.Gold);
        var ways = new[] { ("CardGroup", "卡牌强化"), ("EquipmentGroup", "装备强化"), ("SkillGroup", "技能升级"), ("VideoGroup", "通关录像") };
        for (var i = 0; i < ways.Length; i++)
            UiKit.Button(board, ways[i].Item1, ways[i].Item2, (i % 2 - 0.5f) * 250, 20 - i / 2 * 70, 220, UiTheme.Secondary);
        UiKit.Button(board, "ReplayBtn", "重播", -120, -180, 180, UiTheme.Secondary);
        UiKit.Button(board, "NextBtn", "继续", 120, -180, 180);
        return root;
    }

    /// <summary>
    /// Offers friendship with the supporter of the fight; the name, level, power and guild labels
    /// start empty and belong to Result_Friend_Ctrller.
    /// </summary>
    static SceneObject BuildFriend()
    {
        var (root, board, _, _) = Panel(Result_PVE_Win_Ctrller.FriendTemplate, "添加好友", 560, 420);
        var friend = root.AddComponent<Result_Friend_Ctrller>();
        friend.animation = board;
        Pop(board, 0, 0.35f);
        UiKit.Label(board, "Offer", "与援助你的玩家成为好友吧", UiTheme.SmallSize, 5, 0, 130);
        var head = CardDisplayers.CardDisplayer<UIAeCardDisplayer>(board, "head", 6, 110);
        head.Transform.LocalPosition = new Vector3(-160, 30, 0);
        // Depth 12 keeps the VIP number above the card, which is built from depth 6 up.
        head.VIPLabel = UiKit.Label(head.Object, "VIPLabel", "0", UiTheme.NoteSize, 12, 0, -68, color: UiTheme.Gold);
        friend.head = head;
        friend.nameLabel = Left(board, "nameLabel", new Vector3(-80, 70, 0), 26, UiTheme.Gold);
        Left(board, "LvCaption", new Vector3(-80, 32, 0), 22).Text = "等级";
        friend.lvLabel = Left(board, "lvLabel", new Vector3(0, 32, 0), 22);
        Left(board, "PowerCaption", new Vector3(-80, -4, 0), 22).Text = "战力";
        friend.fightvalueLabel = Left(board, "fightvalueLabel", new Vector3(0, -4, 0), 22);
        friend.GuildName = Left(board, "GuildName", new Vector3(-80, -40, 0), 22);
        friend.btn_confirm = UiKit.Button(board, "btn_confirm", "添加", 110, -150, 180);
        friend.btn_cancel = UiKit.Button(board, "btn_cancel", "取消", -110, -150, 180, UiTheme.Secondary);
        return root;
    }

    /// <summary>
    /// Makes a label whose text begins at the given point, so that captions and values line up in
    /// columns whatever their length.
    /// </summary>
    static Label Left(SceneObject parent, string name, Vector3 at, int size, Color? color = null)
    {
        var label = UiKit.Label(parent, name, "", size, 5, at.X, at.Y, color: color);
        label.Pivot = Pivot.Left;
        return label;
    }

    // ---- arena ----

    static SceneObject BuildPvpWin()
    {
        var (root, board, _, _) = Panel(Result_PVP_Win_Ctrller.TemplateName, "挑战成功", 640, 460);
        var win = root.AddComponent<Result_PVP_Win_Ctrller>();
        win.UIAnimations = board;
        Pop(board, 0, 0.35f);
        UiKit.Label(board, "MyCaption", "我的排名", UiTheme.SmallSize, 5, -150, 120);
        UiKit.Label(board, "EnemyCaption", "对手排名", UiTheme.SmallSize, 5, 150, 120);
        // The player's column is at x -150 and the opponent's at x 150, with each name under its
        // caption and the rank under the name.
        win.MyName = UiKit.Label(board, "MyName", "", UiTheme.BodySize, 5, -150, 80, color: UiTheme.Gold);
        win.EnemyName = UiKit.Label(board, "EnemyName", "", UiTheme.BodySize, 5, 150, 80);
        win.MyPosition = UiKit.Label(board, "MyPosition", "", 44, 5, -150, 30, color: UiTheme.Gold);
        win.EnemyPosition = UiKit.Label(board, "EnemyPosition", "", 44, 5, 150, 30);
        UiKit.Label(board, "Versus", "VS", 36, 5, 0, 50, color: UiTheme.Alert);
        win.moneyCtrller = Counter(board, "moneyCtrller", "Coin", "金币", new Vector3(-20, -50, 0));
        win.replayBtn = UiKit.Button(board, "replayBtn", "重播", -120, -170, 180, UiTheme.Secondary);
        win.nextBtn = UiKit.Button(board, "nextBtn", "继续", 120, -170, 180);
        return root;
    }

    static SceneObject BuildRecordBreak()
    {
        var (root, board, _, _) = Panel(Result_PVP_Win_Ctrller.RecordBreakTemplate, "刷新历史最高排名", 560, 420);
        var record = root.AddComponent<Result_PVP_RecordBreak_Ctrller>();
        // The commander sits on the root while the pop sits on the board; the controller receives
        // the commander.
        record.anim_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        Pop(board, 0, 0.35f, board);
        Left(board, "HistoryCaption", new Vector3(-180, 110, 0), 22).Text = "历史最高";
        record.historyTopOrder = Left(board, "historyTopOrder", new Vector3(-60, 110, 0), 30, UiTheme.Gold);
        Left(board, "CurrentCaption", new Vector3(-180, 60, 0), 22).Text = "当前排名";
        record.currentOrder = Left(board, "currentOrder", new Vector3(-60, 60, 0), 30, UiTheme.Gold);
        // The bracket, arrow and number hang under one object, so the controller can show, hide or
        // move the rank gain as a whole.
        var up = new SceneObject("upRoot", board);
        up.Transform.LocalPosition = new Vector3(40, 60, 0);
        var open = Left(up, "Open", Vector3.Zero, 24, UiTheme.Action);
        open.Text = "(";
        UiKit.Sprite(up, "Arrow", "Arrow_Up", 20, 24, 5, 20, 0);
        record.upLabel = Left(up, "upLabel", new Vector3(32, 0, 0), 24, UiTheme.Action);
        record.upRoot = up;
        var reward = new SceneObject("rewardRoot", board);
        reward.Transform.LocalPosition = new Vector3(0, -30, 0);
        UiKit.Label(reward, "Caption", "奖励", UiTheme.SmallSize, 5, -180, 0, color: UiTheme.Gold);
        // Either icon can be null when the common icon template is missing, so the controller has
        // to allow for that.
        record.reputationIcon = Icon(reward, "reputationIcon", new Vector3(-60, 0, 0));
        record.crystalIcon = Icon(reward, "crystalIcon", new Vector3(60, 0, 0));
        record.rewardRoot = reward;
        record.confirmBtn = UiKit.Button(board, "confirmBtn", "确定", 0, -150, 180);
        return root;
    }

    /// <summary>
    /// Makes a copy of the common icon at 0.8 of its size. It needs a running engine host and the
    /// common widget templates at the time the builder runs, not at registration; a missing
    /// template gives null.
    /// </summary>
    static UniIcon? Icon(SceneObject parent, string name, Vector3 at)
    {
        var o = EngineHost.RequireCurrent().Templates.Instantiate(WidgetTemplates.CommonDirectory + "/" + UniIcon.TemplateName, parent);
        if (o is null) return null;
        o.Name = name;
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        return o.GetComponent<UniIcon>();
    }

    // ---- robbery ----

    static SceneObject BuildRobFail(bool forFriend)
    {
        // The fight was won (as its report says); only the fragment was missed, which the description tells.
        var (root, board, _, _) = Panel("Result_SkillRob" + (forFriend ? "ForFriend" : "") + "_Fail", "战斗胜利", 560, 400);
        var fail = root.AddComponent<Result_SkillRob_Fail_Ctrller>();
        fail.StageInAnim = board;
        Pop(board, 0, 0.35f);
        fail.Description = UiKit.Label(board, "Description", "", UiTheme.SmallSize, 5, 0, 70);
        // The friend version has neither a coin reward nor another try, so CoinLabel and
        // RobAgainBtn are not set there, and the controller must cope with their absence.
        if (!forFriend)
        {
            UiKit.Sprite(board, "Coin", "Coin", 36, 36, 4, -40, -10);
            fail.CoinLabel = Left(board, "CoinLabel", new Vector3(-14, -10, 0), 26, UiTheme.Gold);
            fail.RobAgainBtn = UiKit.Button(board, "RobAgainBtn", "再抢一次", 110, -130, 180);
        }
        // Alone on the friend panel, the button is centred in the main style; beside the retry
        // button it moves to x -110 and takes the secondary style.
        fail.OKBtn = UiKit.Button(board, "OKBtn", "确定", forFriend ? 0 : -110, -130, 180, forFriend ? UiTheme.Main : UiTheme.Secondary);
        return root;
    }

    /// <summary>
    /// Shows the fragment won; the friend version has another title and also a friendship point
    /// row, and only there is FriendPoint set.
    /// </summary>
    static SceneObject BuildRobSuccess(bool forFriend)
    {
        var (root, board, _, _) = Panel("Result_SkillRob" + (forFriend ? "ForFriend" : "") + "_Success", forFriend ? "夺回成功" : "抢夺成功", 560, 400);
        var success = root.AddComponent<Result_SkillRob_Success_Ctrller>();
        success.StageInAnim = board;
        Pop(board, 0, 0.35f);
        success.Item = Icon(board, "Item", new Vector3(0, 60, 0));
        success.Description = UiKit.Label(board, "Description", "", UiTheme.BodySize, 5, 0, -10);
        if (forFriend)
        {
            UiKit.Sprite(board, "FriendIcon", "icon_friendship", 32, 32, 4, -40, -56);
            success.FriendPoint = Left(board, "FriendPoint", new Vector3(-16, -56, 0), 24, UiTheme.Gold);
        }
        // Not stored in a field, unlike the fail panel's OKBtn, so this button is known only by
        // its object name.
        UiKit.Button(board, "OKBtn", "确定", 0, -140, 180);
        return root;
    }

    /// <summary>
    /// Shows the coins given as compensation. The flag changes only the root's name, so both
    /// versions share one layout and one controller.
    /// </summary>
    static SceneObject BuildRobMakeup(bool forFriend)
    {
        var (root, board, _, _) = Panel("Result_SkillRob" + (forFriend ? "ForFriend" : "") + "_Makeup", "获得补偿", 560, 400);
        var makeup = root.AddComponent<Result_SkillRob_Makeup_Ctrller>();
        makeup.StageInAnim = board;
        Pop(board, 0, 0.35f);
        makeup.Description = UiKit.Label(board, "Description", "", UiTheme.SmallSize, 5, 0, 70);
        UiKit.Sprite(board, "Coin", "Coin", 36, 36, 4, -40, -10);
        makeup.CoinLabel = Left(board, "CoinLabel", new Vector3(-14, -10, 0), 26, UiTheme.Gold);
        UiKit.Button(board, "OKBtn", "确定", 0, -130, 180);
        return root;
    }
}
