/*
 * Builds three templates: the combine screen, the skill row of its list, and one fragment seat of
 * the circle. Register passes the three Build methods to UiKit.Template. BuildCombine hangs every
 * part under one root and stores it in a field of UIFragmentCombine, with Circle and Prevention
 * making the two larger pieces. Seats are not part of the screen:
 * UICircleSlotsController.CreateSlots loads them one by one and puts them on the places Circle
 * laid out. Names and child counts under the circle are therefore read at run time and have to
 * stay in step with that controller.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

public static partial class RobberyTemplates
{
    /// <summary>
    /// The empty seat, the centre and the circle all stand at this point, which keeps them
    /// concentric. The previous and next buttons use fixed x values 270 to either side of it (-490
    /// and 50), so moving CircleX means moving them too.
    /// </summary>
    const float CircleX = -220, CircleY = -20, CircleRadius = 150;
    const int ListWidth = 420, ListHeight = 420, RowHeight = 96;
    /// <summary>Fragment counts the circle has a layout for.</summary>
    static readonly int[] CircleCounts = [2, 3, 4, 5];

    static SceneObject BuildCombine()
    {
        var root = new SceneObject(UIFragmentCombine.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var ui = root.AddComponent<UIFragmentCombine>();
        var frame = UiKit.Screen(root, "技能合成");
        (ui.btnBack, ui.btnHome) = (Listener(frame.Return!), Listener(frame.Home!));
        ui.Top = CountBar(root, -380, 228, 4);
        ui.btnReport = Listener(UiKit.Button(root, "btnReport", "战报", 250, 228, 100, UiTheme.Small));
        ui.btnNotice = Listener(UiKit.Button(root, "btnNotice", "通知", 360, 228, 100, UiTheme.Small));
        ui.btnRule = Listener(UiKit.Button(root, "btnRule", "规则", 470, 228, 100, UiTheme.SmallSecondary));

        // Holds just the seat picture. The icon, name and count are under "Center", so switching
        // this object off leaves them alone, and the swells of the centre leave the seat still.
        var left = UiKit.Child(root, "goEmptyLeft", CircleX, CircleY);
        ui.goEmptyLeft = left;
        UiKit.Sprite(left, "CenterSeat", "FragCenterSeat", 160, 160, 3);
        var center = UiKit.Child(root, "Center", CircleX, CircleY);
        ui.CenterIconRoot = IconRoot(center, "CenterIcon", 0, 16, 80);
        // The name and the count stand inside the seat's round, under the icon.
        ui.lbSkillName = UiKit.Label(center, "lbSkillName", "", UiTheme.SmallSize, 8, 0, -48, color: UiTheme.Gold);
        ui.lbProgress = UiKit.Label(center, "lbProgress", "", UiTheme.CaptionSize, 8, 0, -70);
        ui.animCenterEnter = Swell(root, "animCenterEnter", center, 1.08f, 0.3f, false);
        ui.animCenterEnchance = Swell(root, "animCenterEnchance", center, 1.3f, 0.6f, false);
        ui.CircleSlotsCtrller = Circle(root);
        // Needs the circle built on the line before. The target is the circle's root, whose origin
        // is its centre, so scaling to 0.85 draws the seats inward, from radius 150 to 127.5.
        ui.animCombineAnimation = Swell(root, "animCombineAnimation", ui.CircleSlotsCtrller.Object, 0.85f, 0.6f, false);
        ui.btnPre = Listener(UiKit.Button(root, "btnPre", "上一个", -490, CircleY, 90, UiTheme.SmallSecondary));
        ui.btnNext = Listener(UiKit.Button(root, "btnNext", "下一个", 50, CircleY, 90, UiTheme.SmallSecondary));
        var combine = UiKit.Button(root, "btnCombine", "合成", -150, -250, 160);
        ui.btnCombine = Listener(combine);
        ui.animCombineButton = Swell(root, "animCombineButton", combine.Object, 1.06f, 0.8f, true);
        // Covers the same spot and width as btnCombine. Both are left active here, so the template
        // itself does not settle which of the two the player sees.
        ui.spCombineGrey = UiKit.Sprite(root, "spCombineGrey", "ButtonLarge_Normal", 160, UiTheme.InputHeight, 5, -150, -250, sliced: true, color: UiTheme.Hint).Object;
        UiKit.Label(ui.spCombineGrey, "Label", "合成", UiTheme.BodySize, 6, color: UiTheme.Ink);
        ui.PreventInfo = Prevention(root, -20, 188);

        // Holds the list's backing alone. The scroll area hangs from the root, so hiding this
        // object does not hide the rows.
        var right = UiKit.Child(root, "goEmptyRight", 320, -10);
        ui.goEmptyRight = right;
        UiKit.Sprite(right, "ListBack", "Panel_Inner", ListWidth + 20, ListHeight + 16, 2, sliced: true);
        // The list's own depth is 25, above the screen's panel at 20 and below the popup's 60.
        var (view, clip) = UiKit.ScrollArea(root, "List", 320, -10, ListWidth, ListHeight, ScreenDepth + 5);
        // Puts the origin near the clip's top left corner, at (-210, 206), with 4 units of air
        // above. BuildSkillRow draws its body right of and below the row's origin to match.
        var rows = UiKit.Child(clip.Object, "Rows", -ListWidth / 2f, ListHeight / 2f - 4).AddComponent<Table>();
        rows.Columns = 1;
        (ui.List, ui.ListView) = (rows, view);
        ui.btnBatch = Listener(UiKit.Button(root, "btnBatch", "一键合成", 320, -258, 180, UiTheme.Small));

        var empty = UiKit.Child(root, "goEmpty", 0, -10);
        ui.goEmpty = empty;
        UiKit.Sprite(empty, "Picture", "FragEmpty", 96, 96, 6, 0, 40);
        UiKit.Label(empty, "Text", "暂无技能碎片，快去关卡中收集吧", UiTheme.BodySize, 6, 0, -40, color: UiTheme.Hint);
        // The commander sits under the root rather than under the target, so it stays active while
        // the empty notice is switched off below.
        ui.anim_empty = Swell(root, "anim_empty", empty, 1.05f, 0.5f, false);
        empty.SetActive(false);
        return root;
    }

    /// <summary>The circle's layouts, one per fragment count, each with its places named "Position" and their line number, clockwise from the top.</summary>
    static UICircleSlotsController Circle(SceneObject parent)
    {
        var root = UiKit.Child(parent, "CircleSlots", CircleX, CircleY);
        var circle = root.AddComponent<UICircleSlotsController>();
        foreach (var count in CircleCounts)
        {
            // CreateSlots picks a layout by its number of children, not by this name. Anything
            // added here besides the places would make the layout match the wrong fragment count.
            var layout = UiKit.Child(root, "Slots" + count);
            for (var i = 0; i < count; i++)
            {
                // Starts at the top and subtracts, which runs clockwise. For a count of 4 the
                // angles are 90, 0, -90 and -180 degrees, giving (0, 150), (150, 0), (0, -150) and
                // (-150, 0).
                var angle = MathF.PI / 2 - i * 2 * MathF.PI / count;
                // CreateSlots reads the character at index 8 as the line number: "Position3" gives
                // 3. One digit is read, so numbers past 9 would not work. Creation order also
                // matters, as fragment i goes to child i.
                UiKit.Child(layout, "Position" + (i + 1), CircleRadius * MathF.Cos(angle), CircleRadius * MathF.Sin(angle));
            }
            circle.CircleSlotsList.Add(layout);
        }
        // A sibling of the layouts with the same default place, so a seat can take over a
        // placeholder's local position unconverted.
        circle.SlotRoot = UiKit.Child(root, "SlotRoot");
        // Hangs from the screen instead of the circle's root, so the combine animation does not
        // shrink it. It starts hidden and PlayEnterEffects switches it on.
        circle.lbTips = UiKit.Label(parent, "lbTips", "点击缺少的碎片前往抢夺", UiTheme.CaptionSize, 6, -500, -250, Pivot.Left, UiTheme.Hint);
        circle.lbTips.Object.SetActive(false);
        return circle;
    }

    /// <summary>The protection widget: the buy button, or the time the protection has left.</summary>
    static UIFragmentPreventInfo Prevention(SceneObject parent, float x, float y)
    {
        var root = UiKit.Child(parent, "PreventInfo", x, y);
        var prevent = root.AddComponent<UIFragmentPreventInfo>();
        var button = UiKit.Button(root, "btnPrevent", "保护", 0, 0, 100, UiTheme.Small);
        var countDown = UiKit.Child(root, "CountDown");
        UiKit.Sprite(countDown, "Mark", "FragProtected", 32, 32, 6, -70, 0);
        prevent.lbCountDown = UiKit.Label(countDown, "lbCountDown", "", UiTheme.NoteSize, 6, -48, 0, Pivot.Left, UiTheme.Gold);
        prevent.btnPrevent = Listener(button);
        // The button comes first and the countdown second. They overlap around the same origin, so
        // they are meant to be shown one at a time.
        prevent.Parts = [button.Object, countDown];
        return prevent;
    }

    /// <summary>A combinable skill: its frame, icon, name plate, held kinds, and the combinable and protected marks.</summary>
    static SceneObject BuildSkillRow()
    {
        var root = UiKit.ListRow(UIFragmentCombine.RowTemplate, ListWidth, RowHeight, takesDrags: true);
        var row = root.AddComponent<UIFragmentContent>();
        // Moves the origin from the row's top left corner to its middle, (210, -48), so the parts
        // below are placed from the centre.
        var body = UiKit.Child(root, "Body", ListWidth / 2f, -RowHeight / 2f);
        row.Body = body;
        row.spFrame = UiKit.Sprite(body, "Frame", UIFragmentContent.Frame, ListWidth - 70, RowHeight - 8, 6, sliced: true);
        row.IconRoot = IconRoot(body, "Icon", -125, 0, 72);
        row.spNameBase = UiKit.Sprite(body, "NameBase", UIFragmentContent.NameBase, 160, 30, 7, 5, 16, sliced: true);
        row.lbName = UiKit.Label(body, "lbName", "", UiTheme.CaptionSize, 8, 5, 16);
        row.lbProgress = UiKit.Label(body, "lbProgress", "", UiTheme.CaptionSize, 8, 5, -20, color: UiTheme.Hint);
        row.spCanCombine = UiKit.Sprite(body, "spCanCombine", "FragCanCombine", 64, 22, 9, 130, 18);
        row.spPrevention = UiKit.Sprite(body, "spPrevention", "FragProtected", 32, 32, 9, 130, -18);
        row.btnClick = EventListener.Get(root);
        // Comes after the parts are assigned, and leaves the template unselected.
        row.Select(false);
        return root;
    }

    /// <summary>A fragment's seat on the circle: place number, icon, joining lines, count bubble and two idle swells.</summary>
    static SceneObject BuildSlot()
    {
        var root = new SceneObject(UICircleSlotsController.SlotTemplate);
        var slot = root.AddComponent<UIFagmentSkill>();
        var seat = UiKit.Sprite(root, "Seat", "FragSlotSeat", 96, 96, 4);
        seat.Object.AddComponent<BoxCollider>();
        slot.btnClick = EventListener.Get(seat.Object);
        slot.IconRoot = IconRoot(root, "Icon", 0, 0, 72);
        // "frag1" only gives the sprite its size here. SetSkillFragment later swaps the name for
        // the seat's number without sizing it again.
        slot.spPlace = UiKit.Sprite(root, "spPlace", "frag1", 28, 22, 12, 0, -58);
        slot.spPlace.MakePixelPerfect();
        // Five sprites lie on one spot, and SetSkillFragment keeps the one whose index plus one
        // equals the line number; 0 shows none. A layout with more than five places would need
        // more of them.
        slot.Lines = [.. Enumerable.Range(1, 5).Select(i => UiKit.Sprite(root, "Line" + i, "FragLine" + i, 12, 12, 12, 0, 54))];
        slot.spBubble = UiKit.Sprite(root, "spBubble", "FragBubble", 28, 28, 14, 34, 34);
        // A child of the bubble, so it disappears with it when the count is below 2.
        slot.lbCount = UiKit.Label(slot.spBubble.Object, "lbCount", "", UiTheme.TinySize, 15);
        // "Enter" has to stay last: StartIdle draws from all but the last entry, here index 0 or
        // 1. The idle swells move the seat picture alone, while "Enter" scales the whole slot.
        slot.IdleAnims = [Swell(root, "IdleSlow", seat.Object, 1.04f, 1.6f, true), Swell(root, "IdleQuick", seat.Object, 1.06f, 1.1f, true), Swell(root, "Enter", root, 1.1f, 0.3f, false)];
        return root;
    }
}
