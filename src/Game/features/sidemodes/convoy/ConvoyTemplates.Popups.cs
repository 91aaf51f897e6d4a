/*
 * Builds the escort's ships, map dots, popups, list rows and start setup in code, each as a tree
 * of scene objects whose parts are stored in the fields of a view component on the root. Register
 * hands these builders to the kit; labels made with an empty text are slots left for the view
 * components to fill. The dialogs start from PopupRoot, which gives the veil, board and paper,
 * while the start setup brings its own panel. Positions are measured from the parent object, and a
 * higher depth is drawn in front.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

public static partial class ConvoyTemplates
{
    /// <summary>
    /// ListWidth is used for both the scrolling columns and their rows, so the two stay equally
    /// wide.
    /// </summary>
    const int ShipWidth = 120, ShipHeight = 84, ListWidth = 640;

    /// <summary>
    /// A ship: its hull, and over it one row of plates: its encouragement, the owner's name with the guard mark, its
    /// gold and its time left. The lanes lie 30 units apart, less than a hull's height, so ships in neighbouring
    /// lanes pass over each other; every word and mark of a ship lies in that one row, lower than a lane's spacing
    /// and clear of the hull below, so a neighbour's hull or row never covers it, whatever their distance along the sea.
    /// </summary>
    static SceneObject BuildShip(int kind)
    {
        // The hull is 84 high around 0, so its top is at 42; a plate 26 high around 56 runs from
        // 43 to 69 and clears it by one unit. From left to right the plates cover -182 to -74, -70
        // to 70, 76 to 172 and 176 to 276, so widening one means moving its neighbours.
        const float row = 56;
        var root = new SceneObject("UIConvoyShip" + kind);
        var ship = root.AddComponent<UIConvoyShip>();
        var hull = UiKit.Sprite(root, "Ship", "ConvoyShip" + kind, ShipWidth, ShipHeight, 1);
        ship.nameBG = UiKit.Sprite(root, "nameBG", "Convoy4_title_bg_enemy1", 140, 26, 2, 0, row, sliced: true);
        ship.nameSplitter = UiKit.Sprite(root, "nameSplitter", "Convoy4_title_bg_enemy2", 120, 4, 3, 0, row - 11, sliced: true);
        ship.BodyGuardAni = UiKit.Sprite(root, "BodyGuardAni", "ConvoyGuard", 22, 22, 3, -56, row).Object;
        ship.textName = UiKit.Label(root, "textName", "", UiTheme.NoteSize, 4, 8, row);
        UiKit.Sprite(root, "goldBG", "bg_nameframe", 96, 26, 2, 124, row, sliced: true);
        UiKit.Sprite(root, "CoinIcon", "ConvoyCoin", 20, 20, 3, 90, row);
        ship.textGold = UiKit.Label(root, "textGold", "", UiTheme.NoteSize, 4, 104, row, Pivot.Left, UiTheme.Gold);
        // The encouragement and the time left show only at times; each carries its plate, shown and hidden with it.
        ship.textEncourageValue = UiKit.Label(root, "textEncourageValue", "", UiTheme.NoteSize, 4, -156, row, Pivot.Left, UiTheme.Alert);
        UiKit.Sprite(ship.textEncourageValue.Object, "encourageBG", "bg_nameframe", 108, 26, 2, 28, 0, sliced: true);
        // The icon hangs on the root, not on the label, so hiding the label does not hide it; it
        // has to be switched on its own.
        ship.encourageIcon = UiKit.Sprite(root, "encourageIcon", "ConvoyEncourage", 22, 22, 3, -170, row);
        ship.textTimeLeft = UiKit.Label(root, "textTimeLeft", "", UiTheme.NoteSize, 4, 226, row, color: UiTheme.Bright);
        UiKit.Sprite(ship.textTimeLeft.Object, "timeBG", "bg_nameframe", 100, 26, 2, sliced: true);
        // The collider and the listener both sit on the hull, so the plates add nothing to the
        // area that can be tapped.
        hull.Object.AddComponent<BoxCollider>().Size = new Vector2(ShipWidth, ShipHeight);
        ship.SelectButton = EventListener.Get(hull.Object);
        // The hull's breathing follows the sea's motion tick (UIConvoyShip.Breathe): the ship has no animator of its own.
        (ship.Hull, ship.BreathDelay) = (hull.Object, kind * 0.3f);
        return root;
    }

    /// <summary>
    /// The dot starts with the enemy picture; the DotSprite field gives UIConvoyShipMapDot access
    /// to change it.
    /// </summary>
    static SceneObject BuildDot()
    {
        var root = new SceneObject("UIConvoySmallMapDot");
        var dot = root.AddComponent<UIConvoyShipMapDot>();
        dot.DotSprite = UiKit.Sprite(root, "DotSprite", UIConvoyShipMapDot.EnemyDot, 14, 14, 1005);
        return root;
    }

    /// <summary>A popup's root over a veil, with a paper board for its dark-ink lines; its board for the close cross.</summary>
    static SceneObject PopupRoot(string name, string title, int width, int height, out Sprite board)
    {
        // The paper is 30 units in from each side and 75 from top and bottom. On a board of 560 by
        // 420 it is 500 by 270 and ends at -135, so buttons placed at -h / 2 + 44 = -166 are
        // centred below it.
        var root = UiKit.Dialog(name, title, width, height, PopupDepth, out board);
        UiKit.Sprite(root, "Paper", "ConvoyPaper", width - 60, height - 150, 2, 0, 0, sliced: true);
        return root;
    }

    /// <summary>
    /// Serves the four battle outcomes, which differ here only in the template name; title and body
    /// stay empty for the popup to fill.
    /// </summary>
    static SceneObject BuildResult(string name)
    {
        const int w = 560, h = 420;
        var root = PopupRoot(name, "", w, h, out _);
        var popup = root.AddComponent<UIConvoyResultPopup>();
        // Dialog hands back the root and the board, so the title label is found by its object
        // name, inactive children included. Without a label named Title the field is null.
        popup.LblTitle = root.GetComponentsInChildren<Label>(true).FirstOrDefault(l => l.Object.Name == "Title");
        popup.LblBody = UiKit.Label(root, "LblBody", "", UiTheme.SmallSize, 4, 0, 10, color: UiTheme.Ink);
        popup.LblBody.LineSpacing = 6;
        popup.BtnOK = UiKit.PopupButton(root, "BtnOK", "确定", 0, -h / 2f + 44);
        return root;
    }

    /// <summary>The day's record: the comment wrapped over the board, the five counts in a column, then gold won, gold lost and experience.</summary>
    static SceneObject BuildScoreboard()
    {
        const int w = 560, h = 460, left = -200;
        var root = PopupRoot(UIConvoyResultPopup.NameOf(UIConvoyPopupBase.PopupID.Scoreboard), "昨日护送战绩", w, h, out _);
        var popup = root.AddComponent<UIConvoyResultPopup>();
        // The top edge stays at 150 and the text grows downwards at a fixed width of 480. The
        // first count is centred at 84, so a long comment has less than 66 units before it touches
        // the counts.
        popup.LabelConclusion = UiKit.Label(root, "LabelConclusion", "", UiTheme.SmallSize, 4, 0, 150, Pivot.Top, UiTheme.Ink);
        (popup.LabelConclusion.Width, popup.LabelConclusion.Overflow) = (w - 80, LabelOverflow.ResizeHeight);
        Label Count(string field, float y) => UiKit.Label(root, field, "", UiTheme.SmallSize, 4, left, y, Pivot.Left, UiTheme.Ink);
        popup.LabelTotalShips = Count("LabelTotalShips", 84);
        popup.LabelDefenseWin = Count("LabelDefenseWin", 50);
        popup.LabelDefenseLose = Count("LabelDefenseLose", 16);
        popup.LabelLootWin = Count("LabelLootWin", -18);
        popup.LabelLootLose = Count("LabelLootLose", -52);
        // Adds the caption and returns only the number's label, 90 units to its right: gold won is
        // captioned at -200 and counted at -110, gold lost at 30 and 120.
        Label Value(string caption, string field, float x, float y)
        {
            UiKit.Label(root, field + "Caption", caption, UiTheme.SmallSize, 4, x, y, Pivot.Left, UiTheme.Ink);
            return UiKit.Label(root, field, "", UiTheme.SmallSize, 4, x + 90, y, Pivot.Left, UiTheme.Alert);
        }
        popup.LabelGainValue = Value("获得金币", "LabelGainValue", left, -98);
        popup.LabelLoseValue = Value("损失金币", "LabelLoseValue", 30, -98);
        popup.LabelTotalExp = Value("护送经验", "LabelTotalExp", left, -132);
        popup.BtnOK = UiKit.PopupButton(root, "BtnOK", "确定", 0, -h / 2f + 44);
        return root;
    }

    /// <summary>The arrival: the reward icons in a row, the gold and experience under them, the loot records' button beside OK.</summary>
    static SceneObject BuildFinished()
    {
        const int w = 560, h = 420, cell = 96;
        var name = UIConvoyResultPopup.NameOf(UIConvoyPopupBase.PopupID.ConvoyFinish);
        var root = PopupRoot(name, "护送完成", w, h, out _);
        var popup = root.AddComponent<UIConvoyResultPopup>();
        // The grid is left empty for the reward icons. Four cells of 96 at a scale of 0.85 make a
        // full row about 326 units wide, inside the 500 of the paper; a fifth icon starts a second
        // row.
        var grid = UiKit.Child(root, "ItemsGrid", 0, 70);
        var layout = grid.AddComponent<Grid>();
        (layout.CellWidth, layout.CellHeight, layout.MaxPerLine, layout.Pivot) = (cell, cell, 4, Pivot.Center);
        grid.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        popup.ItemsGrid = grid;
        UiKit.Sprite(root, "CoinIcon", "icon_gold", 30, 30, 4, -90, -30);
        UiKit.Label(root, "CoinCaption", "剩余金币", UiTheme.SmallSize, 4, -200, -30, Pivot.Left, UiTheme.Ink);
        popup.CoinValue = UiKit.Label(root, "CoinValue", "", UiTheme.SmallSize, 4, -66, -30, Pivot.Left, UiTheme.Ink);
        UiKit.Label(root, "ExpCaption", "护送经验", UiTheme.SmallSize, 4, -200, -72, Pivot.Left, UiTheme.Ink);
        popup.ExpValue = UiKit.Label(root, "ExpValue", "", UiTheme.SmallSize, 4, -90, -72, Pivot.Left, UiTheme.Ink);
        // Two buttons of 160 centred at -100 and 100 leave 40 units between them.
        popup.ButtonRecord = UiKit.PopupButton(root, "ButtonRecord", "拦截记录", -100, -h / 2f + 44, 160, style: UiTheme.Secondary);
        popup.BtnOK = UiKit.PopupButton(root, "BtnOK", "确定", 100, -h / 2f + 44, 160);
        return root;
    }

    /// <summary>
    /// One layout serves the player's own ship and a ship to intercept. The flag sets only the
    /// title and PanelID; both buttons and all lines are built in either case, so choosing what to
    /// hide is left to the popup.
    /// </summary>
    static SceneObject BuildShipInfo(string name, bool intercept)
    {
        const int w = 560, h = 440;
        var root = PopupRoot(name, intercept ? "拦截信息" : "我的船只", w, h, out var board);
        var popup = root.AddComponent<UIConvoyShipInfoPopup>();
        popup.PanelID = intercept ? UIConvoyPopupBase.PopupID.InterceptInfo : UIConvoyPopupBase.PopupID.SelfInfo;
        // Lines start at -220 unless a column is given; the fixed captions use the same helper and
        // set their text at once.
        Label Line(string field, float y, float at = -220) => UiKit.Label(root, field, "", UiTheme.SmallSize, 4, at, y, Pivot.Left, UiTheme.Ink);
        var head = UiKit.Child(root, "PlayerDisplayer", -180, 96);
        // The scale is on the holder, so it shrinks the loaded icon without touching the labels,
        // which hang on the root.
        head.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        popup.PlayerDisplayer = UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, head);
        popup.LblVip = UiKit.Label(root, "LblVip", "", UiTheme.CaptionSize, 12, -180, 42, color: UiTheme.Ink);
        popup.LblName = Line("LblName", 126, -110);
        popup.LblLevel = Line("LblLevel", 126, 110);
        popup.LblShip = Line("LblShip", 90, -110);
        popup.LblPower = Line("LblPower", 54, -110);
        popup.LblGuild = Line("LblGuild", 6);
        Line("GuardCaption", -32).Text = "护卫：";
        popup.LblGuardName = Line("LblGuardName", -32, -150);
        popup.GuardLvIcon = UiKit.Sprite(root, "GuardLvIcon", "ConvoyGuard", 24, 24, 4, 0, -32);
        popup.LblGuardLv = Line("LblGuardLv", -32, 40);
        Line("GoldCaption", -70).Text = "金币：";
        popup.LblGold = Line("LblGold", -70, -150);
        popup.ImgCoin2 = UiKit.Sprite(root, "ImgCoin2", "ConvoyCoin", 24, 24, 4, 0, -70);
        popup.LblExtraValue = Line("LblExtraValue", -70, 0);
        popup.ExtraGainDesc = UiKit.Sprite(root, "ExtraGainDesc", "ConvoyExtraGain", 1, 1, 4, 0, -100);
        // The picture's own size takes the place of the 1 by 1 above.
        popup.ExtraGainDesc.MakePixelPerfect();
        popup.LblLose = Line("LblLose", -108);
        popup.BtnClose = Listener(UiKit.CornerClose(root, board, 24));
        popup.BtnIntercept = UiKit.PopupButton(root, "BtnIntercept", "拦截", 100, -h / 2f + 44, 160);
        popup.BtnDetail = UiKit.PopupButton(root, "BtnDetail", "查看阵容", -100, -h / 2f + 44, 160, style: UiTheme.Secondary);
        return root;
    }

    static SceneObject BuildShipList()
    {
        const int w = 720, h = 560;
        var root = PopupRoot(UIConvoyShipListPanel.TemplateName, "海上船只", w, h, out var board);
        var list = root.AddComponent<UIConvoyShipListPanel>();
        // The column lies at depth 75, above the popup's 70, so its rows are drawn over the board
        // and paper.
        var (_, rows) = UiKit.ColumnList(root, 200, ListWidth, 400, PopupDepth + 5);
        // Rows are laid out by object name, not by the order they are added, so whoever fills
        // Holder must name them in the order wanted. Names compare as text: 10 comes before 2
        // unless the numbers are padded.
        rows.GetComponent<Table>()!.Sorting = ChildOrder.Alphabetic;
        list.Holder = rows;
        list.BtnClose = Listener(UiKit.CornerClose(root, board, 24));
        return root;
    }

    /// <summary>A ship's row: the owner over his guild, the ship with its guard mark, its gold and the view or loot button.</summary>
    static SceneObject BuildShipListRow()
    {
        var root = UiKit.ListRow(UIConvoyShipListPanel.RowTemplate, ListWidth, 64, takesDrags: true);
        var row = root.AddComponent<UIConvoyShipListItem>();
        row.PlayerName = UiKit.Label(root, "PlayerName", "", UiTheme.SmallSize, 5, -300, 12, Pivot.Left, UiTheme.Ink);
        row.GuildName = UiKit.Label(root, "GuildName", "", UiTheme.CaptionSize, 5, -300, -16, Pivot.Left, UiTheme.Ink);
        row.ShipName = UiKit.Label(root, "ShipName", "", UiTheme.SmallSize, 5, -90, 0, Pivot.Left, UiTheme.Ink);
        row.Bodyguard = UiKit.Sprite(root, "Bodyguard", "ConvoyGuard", 26, 26, 5, -110, 0);
        UiKit.Sprite(root, "CoinIcon", "ConvoyCoin", 22, 22, 5, 70, 0);
        row.CoinValue = UiKit.Label(root, "CoinValue", "", UiTheme.SmallSize, 5, 86, 0, Pivot.Left, UiTheme.Ink);
        var button = UiKit.Button(root, "LootButton", UIConvoyShipListItem.LootCaption, 240, 0, 100, UiTheme.Small, depth: 6);
        row.LootButton = Listener(button);
        // The button is made with the loot caption; the kept label lets the row change it when the
        // button is for viewing.
        row.LootCaptionLabel = button.GetComponentInChildren<Label>(true);
        return root;
    }

    static SceneObject BuildReports()
    {
        const int w = 760, h = 560;
        var root = PopupRoot(UIConvoyReportPanel.TemplateName, "战报", w, h, out var board);
        var reports = root.AddComponent<UIConvoyReportPanel>();
        var (_, rows) = UiKit.ColumnList(root, 200, ListWidth, 400, PopupDepth + 5);
        // As in the ship list, object names decide the order of the rows.
        rows.GetComponent<Table>()!.Sorting = ChildOrder.Alphabetic;
        reports.Holder = rows;
        reports.BtnClose = Listener(UiKit.CornerClose(root, board, 24));
        return root;
    }

    /// <summary>A report's row: the other player's face in its frame, his level, name, VIP and guild, the outcome with its mark, the age and the replay.</summary>
    static SceneObject BuildReportRow()
    {
        var root = UiKit.ListRow(UIConvoyReportPanel.RowTemplate, ListWidth, 84, takesDrags: true);
        var row = root.AddComponent<UIConvoyReportItem>();
        // The portrait is 64 by 41 and its frame 70 by 47, which leaves a border of 3 all round.
        // The frame is one depth in front of the portrait, and the level one more.
        var portrait = UiKit.Child(root, "Portrait", -280, 0).AddComponent<TextureWidget>();
        (portrait.Size, portrait.Depth) = (new Vector2(64, 41), 5);
        row.Portrait = portrait;
        row.Frame = UiKit.Sprite(root, "Frame", "Panel_Board", 70, 47, 6, -280, 0, sliced: true);
        row.LvText = UiKit.Label(root, "LvText", "", UiTheme.CaptionSize, 7, -280, -34, color: UiTheme.Ink);
        row.NameText = UiKit.Label(root, "NameText", "", UiTheme.SmallSize, 5, -236, 22, Pivot.Left, UiTheme.Ink);
        row.VipInfo = UiKit.Label(root, "VipInfo", "", UiTheme.CaptionSize, 5, -236, -2, Pivot.Left, UiTheme.Ink);
        row.GuildName = UiKit.Label(root, "GuildName", "", UiTheme.CaptionSize, 5, -170, -2, Pivot.Left, UiTheme.Ink);
        // The win picture is only the first state; the kept sprite lets the row show another
        // outcome.
        row.WinOrLose = UiKit.Sprite(root, "WinOrLose", UIConvoyReportItem.Win, 30, 22, 5, -220, -26);
        row.Tips = UiKit.Label(root, "Tips", "", UiTheme.CaptionSize, 5, -200, -26, Pivot.Left, UiTheme.Ink);
        row.TimeText = UiKit.Label(root, "TimeText", "", UiTheme.CaptionSize, 5, 180, 0, Pivot.Right, UiTheme.Ink);
        row.ReplayBtn = Listener(UiKit.Button(root, "ReplayBtn", "回放", 250, 0, 100, UiTheme.Small, depth: 6));
        return root;
    }

    /// <summary>The start setup over the sea map: the five ships in a row, the drawn one's numbers, the guard and the buttons.</summary>
    static SceneObject BuildStartSetup()
    {
        var root = new SceneObject(UIConvoyStartSetup.TemplateName);
        // Depth 60 puts the setup above the map's 20 and the sea's 21 and below the popups at 70,
        // which can therefore open over it.
        root.AddComponent<Panel>().Depth = PopupDepth - 10;
        var setup = root.AddComponent<UIConvoyStartSetup>();
        UiKit.BlockingVeil(root, UiTheme.DialogVeil);
        UiKit.PopupBoard(root, 900, 540, 1, "护送准备", 236);
        // The three lists grow together, so one index, the ship's kind, finds the name, bonus and
        // animation of the same ship.
        List<Sprite> previews = [];
        List<Label> bonus = [];
        List<OrlinAnimatorTotalCommander> upgraded = [];
        foreach (var (k, x, _) in UiKit.Row(UIConvoyStartSetup.ShipKinds, 160))
        {
            var glow = UiKit.Sprite(root, "Glow" + k, "ConvoyGlow", 170, 120, 2, x, 130).Object;
            var hull = UiKit.Sprite(root, "Ship" + k, "ConvoyShip" + k, 120, 84, 3, x, 130).Object;
            // The drawn ship lights up and swells when it becomes the one to sail.
            var host = UiKit.Child(root, "ShipUpgradedAni" + k);
            Flash(host, glow, 0.8f);
            UiKit.Pulse(host, hull, 1.2f, 0.5f);
            upgraded.Add(host.AddComponent<OrlinAnimatorTotalCommander>());
            // Name pictures count from 1 while the hulls count from 0: kind 0 has ConvoyShip0 and
            // Convoy4_text_shipname01. The fixed 0 in front gives two digits only up to kind 8.
            var name = UiKit.Sprite(root, "Name" + k, "Convoy4_text_shipname0" + (k + 1), 1, 1, 4, x, 70);
            name.MakePixelPerfect();
            previews.Add(name);
            bonus.Add(UiKit.Label(root, "Bonus" + k, "", UiTheme.CaptionSize, 4, x, 40, color: UiTheme.Gold));
        }
        (setup.Previews, setup.PreviewBonus, setup.ShipUpgradedAni) = ([.. previews], [.. bonus], [.. upgraded]);
        // The number stands 120 units right of its caption, so the columns at -380 and 40 have
        // their numbers at -260 and 160. The gained experience at 260 follows the second.
        Label Pair(string caption, string field, float x, float y)
        {
            UiKit.Label(root, field + "Caption", caption, UiTheme.SmallSize, 4, x, y, Pivot.Left, UiTheme.Gold);
            return UiKit.Label(root, field, "", UiTheme.SmallSize, 4, x + 120, y, Pivot.Left);
        }
        setup.LblGold = Pair("护送金币", "LblGold", -380, -10);
        setup.LblRate = Pair("升级成功率", "LblRate", -380, -50);
        setup.LblPrice = Pair("升级花费", "LblPrice", -380, -90);
        UiKit.Sprite(root, "PriceIcon", "icon_diamonds1", 26, 26, 4, -200, -90);
        setup.LblLevel = Pair("护送等级", "LblLevel", 40, -10);
        setup.LblExp = Pair("护送经验", "LblExp", 40, -50);
        setup.LblExpAdd = UiKit.Label(root, "LblExpAdd", "", UiTheme.SmallSize, 4, 260, -50, Pivot.Left);
        setup.LblLevelBonus = Pair("等级加成", "LblLevelBonus", 40, -90);
        BuildGuardArea(root, setup, 40, -136);
        setup.BtnUpgrade = Listener(UiKit.Button(root, "BtnUpgrade", "升级船只", -260, -200, 160, UiTheme.Small));
        setup.BtnGuard = Listener(UiKit.Button(root, "BtnGuard", "邀请护卫", -80, -200, 160, UiTheme.Small));
        setup.BtnStart = Listener(UiKit.Button(root, "BtnStart", "起航", 120, -200, 180, UiTheme.Main));
        setup.BtnHelp = Listener(UiKit.Button(root, "BtnHelp", "说明", 300, -200, 110, UiTheme.SmallSecondary));
        // The cross is 24 units in from the corner of the 900 by 540 board: 450 - 24 and 270 - 24.
        // Both numbers must change with the board's size.
        setup.BtnReturn = Listener(UiKit.Close(root, 426, 246));
        setup.RateUpAni = UiKit.Child(root, "RateUpAni").AddComponent<OrlinAnimatorTotalCommander>();
        UiKit.Pulse(setup.RateUpAni.Object, setup.LblRate.Object, 1.4f, 0.45f);
        // Setting sail: the whole board swells once and the experience gained flashes.
        var start = UiKit.Child(root, "StartExpExpAni");
        UiKit.Pulse(start, setup.LblExpAdd.Object, 1.5f, 0.6f);
        // The glow is centred where the gained experience begins, one depth behind it, and has the
        // same 0.6 seconds as the label's pulse, so both finish together.
        Flash(start, UiKit.Sprite(root, "StartGlow", "ConvoyGlow", 200, 80, 3, 260, -50).Object, 0.6f);
        setup.StartExpExpAni = start.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }

    /// <summary>The guard row: its caption, then either the chosen guard's head with his name over his power, or the empty frame with its hint.</summary>
    static void BuildGuardArea(SceneObject root, UIConvoyStartSetup setup, float x, float y)
    {
        // Both are fixed positions under the root and don't follow x, which moves only the
        // caption. The frame, 56 wide around 190, ends at 218, and the text starts at 230.
        const float head = 190, text = 230;
        UiKit.Label(root, "GuardCaption", "护卫好友", UiTheme.SmallSize, 4, x, y, Pivot.Left, UiTheme.Gold);
        var empty = UiKit.Child(root, "GuardEmptyGroup");
        UiKit.Sprite(empty, "GuardEmptyFrame", UniIcon.FrameSpriteHead, 56, 56, 4, head, y);
        UiKit.Label(empty, "GuardEmptyHint", "未选择护卫", UiTheme.SmallSize, 4, text, y, Pivot.Left, UiTheme.Hint);
        var player = UiKit.Child(root, "GuardPlayerGroup");
        var icon = UiKit.Child(player, "GuardDisplayer", head, y);
        icon.Transform.LocalScale = new Vector3(0.56f, 0.56f, 1);
        setup.GuardDisplayer = UILoader.Load<UICmItemIcon>(UICmItemIcon.TemplateName, UICmItemIcon.TemplateCategory, icon);
        setup.GuardPlayerName = UiKit.Label(player, "GuardPlayerName", "", UiTheme.SmallSize, 4, text, y + 14, Pivot.Left);
        UiKit.Label(player, "GuardPowerCaption", "战力", UiTheme.CaptionSize, 4, text, y - 14, Pivot.Left, UiTheme.Gold);
        setup.GuardPower = UiKit.Label(player, "GuardPower", "", UiTheme.CaptionSize, 4, text + 44, y - 14, Pivot.Left);
        // The setup starts with no guard: the empty group is visible and this one hidden. The two
        // share the same place, so they must be switched together.
        player.SetActive(false);
        (setup.GuardEmptyGroup, setup.GuardPlayerGroup) = (empty, player);
    }
}
