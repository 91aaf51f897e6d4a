/*
 * Builds the right-hand side of the chapter screen as a tree of widgets and hands the parts that
 * change to controller components through their fields. BuildInfo is called by BuildScreen; it
 * creates the panel, then has BuildBonusPage and BuildReport hang two pages under it, both
 * switched off until something activates them. Labels whose text depends on the level start empty,
 * while fixed captions are written here. Depth, InfoX and the Icon helper are shared with the rest
 * of the class.
 */
using Orlin.ProjectMirel.Features.Pve.Info;

namespace Orlin.ProjectMirel.Features.Pve.Templates;

public static partial class ChapterTemplates
{
    /// <summary>
    /// The picture (536) and the task strip (520) derive from this width, but the positions below
    /// are written out: the left column at -250 stands 30 inside the panel's edge at -280. A new
    /// width means moving those by hand.
    /// </summary>
    const int InfoWidth = 560;

    /// <summary>The information panel: the chapter's picture and name, the level's details, task and buttons, the star row.</summary>
    static UIPVEChapterInfo BuildInfo(SceneObject middle)
    {
        var o = UiKit.Child(middle, "ChapterInfo", InfoX, 0);
        var info = o.AddComponent<UIPVEChapterInfo>();
        UiKit.Sprite(o, "InfoBack", "Panel_Inner", InfoWidth, 540, 2, 0, -6, sliced: true);
        var picture = UiKit.Child(o, "txChapterView", 0, 180).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (InfoWidth - 24, 130, 3);
        info.txChapterView = picture;
        UiKit.Sprite(o, "NameBar", "bg_nameframe", 260, 40, 4, 0, 130, sliced: true);
        info.lbChapterName = UiKit.Label(o, "lbChapterName", "", UiTheme.BodySize, 5, 0, 130);

        // The task strip is a child of this object, so hiding it hides the task too. The star row
        // and the bottom buttons hang from the panel itself and stay visible.
        var details = UiKit.Child(o, "ChapterInfoPanel");
        info.ChapterInfoPanel = details;
        info.lbDescription = UiKit.Label(details, "lbDescription", "", UiTheme.SmallSize, 4, -250, 86, Pivot.Left);
        UiKit.Sprite(details, "GoldIcon", "Coin", 30, 30, 4, -250, 44);
        info.lbGold = UiKit.Label(details, "lbGold", "", UiTheme.SmallSize, 4, -230, 44, Pivot.Left, UiTheme.Gold);
        UiKit.Label(details, "ExpCaption", "经验", UiTheme.SmallSize, 4, -150, 44, Pivot.Left, UiTheme.Hint);
        info.lbExp = UiKit.Label(details, "lbExp", "", UiTheme.SmallSize, 4, -100, 44, Pivot.Left, UiTheme.Gold);
        UiKit.Sprite(details, "EnergyIcon", "Statima", 30, 30, 4, -20, 44);
        info.lbConsumeEnergy = UiKit.Label(details, "lbConsumeEnergy", "", UiTheme.SmallSize, 4, -2, 44, Pivot.Left);
        UiKit.Label(details, "TimesCaption", "今日次数", UiTheme.SmallSize, 4, 60, 44, Pivot.Left, UiTheme.Hint);
        // The count is created before its paper plate yet shows on top, because depth 5 against 4
        // decides the order, not the sequence of creation.
        var remain = UiKit.Label(details, "lbRemainTimes", "", UiTheme.SmallSize, 5, 205, 44);
        UiKit.Sprite(details, "TimesBack", "Panel_Paper", 96, 32, 4, 205, 44, sliced: true);
        info.lbRemainTimes = remain;
        UiKit.Label(details, "DropCaption", "可能掉落", UiTheme.SmallSize, 4, -250, -10, Pivot.Left, UiTheme.Hint);
        // Gives iconDrop1 to iconDrop3 at x -100, -16 and 68. An entry is null when Icon can't
        // load its template, so readers of the array must allow for that.
        info.iconDrops = [.. Enumerable.Range(1, 3).Select(i => Icon(details, "iconDrop" + i, -100 + (i - 1) * 84, -10, 0.7f))];

        var mission = UiKit.Child(details, "MissionInfoPanel", 0, -96);
        info.MissionInfoPanel = mission;
        UiKit.Sprite(mission, "MissionBack", "Panel_Paper", InfoWidth - 40, 62, 3, sliced: true);
        UiKit.Label(mission, "MissionCaption", "关卡任务", UiTheme.SmallSize, 4, -250, 0, Pivot.Left, UiTheme.Ink);
        info.MissionTips = UiKit.Label(mission, "MissionTips", "", UiTheme.SmallSize, 4, -150, 0, Pivot.Left, UiTheme.Ink);
        info.MissionBonusItem = Icon(mission, "MissionBonusItem", 120, 0, 0.55f);
        info.btnTaskReward = EventListener.Get(UiKit.Button(mission, "btnTaskReward", "领取", 210, 0, 90, UiTheme.Small).Object);

        UiKit.Sprite(o, "StarIcon", "star", 30, 30, 4, -240, -160);
        info.lbStars = UiKit.Label(o, "lbStars", "", UiTheme.SmallSize, 4, -218, -160, Pivot.Left);
        var bonus = UiKit.Button(o, "btnChapterBonus", "星级奖励", -60, -160, 150, UiTheme.SmallSecondary);
        info.btnChapterBonus = EventListener.Get(bonus.Object);
        // A child of the button, so it moves and hides with it; x 68 lies 7 inside the right edge
        // of a button 150 wide.
        info.NotifyRedDot = UiKit.Sprite(bonus.Object, "NotifyRedDot", "RedDot", 22, 22, 8, 68, 16).Object;

        info.btnBattleStart = EventListener.Get(UiKit.Button(o, "btnBattleStart", "战斗", 180, -222, 170).Object);
        var sweep = UiKit.Button(o, "btnSweep", "扫荡", 0, -222, 150, UiTheme.Secondary);
        info.btnSweep = EventListener.Get(sweep.Object);
        info.SweepNotifyRedDot = UiKit.Sprite(sweep.Object, "SweepNotifyRedDot", "RedDot", 22, 22, 8, 68, 18).Object;
        info.btnReport = EventListener.Get(UiKit.Button(o, "btnReport", "通关记录", -180, -222, 150, UiTheme.Secondary).Object);

        info.ChapterBonusPage = BuildBonusPage(o);
        info.ChapterReport = BuildReport(o);
        return info;
    }

    static UIPVEChapterBonusPage BuildBonusPage(SceneObject info)
    {
        var o = UiKit.Child(info, "ChapterBonusPage", 0, -20);
        var page = o.AddComponent<UIPVEChapterBonusPage>();
        // The caption stands clear above the slots' tops (95 above their centres).
        UiKit.Label(o, "Caption", "章节奖励", UiTheme.BodySize, 4, 0, 112);
        // The names carry meaning: BonusSlot reads the first character to choose the condition it
        // shows. The slots stand at -180, 0 and 180, which leaves 20 between boards 160 wide.
        page.ChapterBonusList = [.. new[] { "0Cleared", "1Stars", "2Stars" }.Select((name, i) => BonusSlot(o, name, -180 + i * 180, -6))];
        o.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one reward slot. StarNumber is set just for names that don't start with '0'; the slot
    /// for clearing the chapter keeps it unset, so code that fills the slots has to check it.
    /// </summary>
    static UIPVEChapterBonus BonusSlot(SceneObject page, string name, float x, float y)
    {
        var o = UiKit.Child(page, name, x, y);
        var slot = o.AddComponent<UIPVEChapterBonus>();
        UiKit.Sprite(o, "Back", "Panel_Paper", 160, 190, 3, 0, 0, sliced: true);
        // Larger than the board by 8 each way and one depth behind it, so what shows is a rim 4
        // wide around the slot.
        slot.ActiveEffect = UiKit.Sprite(o, "ActiveEffect", "bg_select", 168, 198, 2, sliced: true).Object;
        UiKit.Sprite(o, "Chest", "PveChest", 44, 44, 5, 0, 62);
        slot.DropItem = Icon(o, "DropItem", 0, 4, 0.6f);
        if (name[0] == '0') UiKit.Label(o, "Condition", "全部通关", UiTheme.CaptionSize, 5, 0, -48, color: UiTheme.Ink);
        else
        {
            UiKit.Sprite(o, "StarIcon", "star", 24, 24, 5, -20, -48);
            slot.StarNumber = UiKit.Label(o, "StarNumber", "", UiTheme.CaptionSize, 5, 2, -48, Pivot.Left, UiTheme.Ink);
        }
        slot.OnClick = EventListener.Get(UiKit.Button(o, "OnClick", "领取", 0, -80, 110, UiTheme.Small).Object);
        // Takes the same spot as the claim button, one above the other. Both are left active here,
        // so the choice between them falls to the code that fills the slot.
        slot.ImgPicked = UiKit.Label(o, "ImgPicked", "已领取", UiTheme.SmallSize, 6, 0, -80, color: UiTheme.Hint).Object;
        return slot;
    }

    static UIPVEChapterReport BuildReport(SceneObject info)
    {
        var o = UiKit.Child(info, "ChapterReport");
        var report = o.AddComponent<UIPVEChapterReport>();
        // A panel of its own at 25 lifts the pop-up over the screen (20) and the level list (21);
        // its scroll area takes 26 to draw over the board. Keep that order if Depth offsets
        // change.
        o.AddComponent<Panel>().Depth = Depth + 5;
        UiKit.PopupBoard(o, 600, 480, 1, "通关记录", 214);
        report.btnClose = EventListener.Get(UiKit.Close(o, 276, 214, 6).Object);
        var (scroll, _) = UiKit.ScrollArea(o, "Records", 0, -20, 570, 400, Depth + 6);
        report.scrollView = scroll;
        var table = UiKit.Child(scroll.Object, "Grid", 0, 152).AddComponent<Table>();
        table.Columns = 1;
        (report.Grid, report.table) = (table.Object, table);
        UiKit.Label(o, "Empty", "暂无通关记录", UiTheme.SmallSize, 2, 0, -20, color: UiTheme.Hint);
        o.SetActive(false);
        return report;
    }
}
