/*
 * Builds the object trees for the column editor, the read-only formation, the troops selector and
 * its entry. Each builder creates a root under the template name, adds the panel's component and
 * hands the widgets it makes to that component's fields; data is filled in later by the panel.
 * ColumnPlace serves both the editor and the read-only view, and HeroSlot serves column places and
 * selector entries alike. Places are offsets from the parent's centre unless a pivot says
 * otherwise, so moving a group moves what it holds.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

public static partial class TrialTemplates
{
    /// <summary>
    /// The step must stay above the width for columns not to touch: 150 against 136 leaves a gap of
    /// 14.
    /// </summary>
    const int PlaceWidth = 136, PlaceHeight = 330, PlaceStep = 150, SlotSize = 76;
    /// <summary>
    /// The selector adds 10 to each entry's width and height for its grid cells, so entries of 330
    /// by 150 sit in cells of 340 by 160.
    /// </summary>
    const int EntryWidth = 330, EntryHeight = 150, EntriesPerRow = 3;

    static SceneObject BuildEditor()
    {
        var root = new SceneObject(UISmeltJourneryArrayEditor.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var editor = root.AddComponent<UISmeltJourneryArrayEditor>();
        var frame = UiKit.Screen(root, "圣域布阵");
        // Screen makes the return and home buttons with its default corners, which the
        // null-forgiving marks rely on; a screen built without corners must bring its own button,
        // as the selector does.
        editor.BtnBack = Listener(frame.Return!);
        editor.BtnHome = Listener(frame.Home!);
        editor.MeDisp = PlayerCard(root, "MeDisp", -370, 195, 4);
        editor.PlayerDisp = PlayerCard(root, "PlayerDisp", 370, 195, 4);
        UiKit.Label(root, "Versus", "对战", UiTheme.TitleSize, 6, 0, 195, color: UiTheme.Alert);
        var places = UiKit.Child(root, "Columns", 0, -20);
        // Centres the row for any number of places. Three give -150, 0 and 150; the division by 2f
        // keeps the half step that an even number needs, so two would give -75 and 75.
        for (var k = 0; k < UISmeltJourneryArrayEditor.Places; k++) editor.Columns.Add(ColumnPlace(places, k, (k - (UISmeltJourneryArrayEditor.Places - 1) / 2f) * PlaceStep, movable: true));
        editor.Indicator = Indicator(root);
        // The bottom row is packed by hand: buttons of 150 at -120, 45 and 210 leave gaps of 15,
        // and the start button of 180 spans 330 to 510. A wider button needs the others moved.
        editor.BtnEditArray = Listener(UiKit.Button(root, "BtnEditArray", "调整阵容", -120, -258, 150, UiTheme.SmallSecondary));
        editor.BtnEnemyArray = Listener(UiKit.Button(root, "BtnEnemyArray", "敌方阵容", 45, -258, 150, UiTheme.SmallSecondary));
        editor.RestrainBtn = Listener(UiKit.Button(root, "RestrainBtn", "克制关系", 210, -258, 150, UiTheme.SmallSecondary));
        editor.BtnStart = Listener(UiKit.Button(root, "BtnStart", "开始战斗", 420, -258, 180));
        return root;
    }

    /// <summary>The read-only formation: a veil that closes it on any tap, its power and three column places.</summary>
    static SceneObject BuildGlimpse()
    {
        var root = UiKit.VeiledPanel(UiSmeltJourneryArrayGlimpse.TemplateName, PopupDepth);
        var glimpse = root.AddComponent<UiSmeltJourneryArrayGlimpse>();
        // The listener sits on the veiled root itself, so the whole veil acts as the close button.
        glimpse.CloseTrigger = EventListener.Get(root);
        UiKit.PopupBoard(root, 560, 470, 1, "阵容");
        UiKit.Label(root, "PowerCaption", "战力", UiTheme.BodySize, 4, -60, 190, color: UiTheme.Gold);
        glimpse.Power = UiKit.Label(root, "Power", "", UiTheme.BodySize, 4, 0, 190, Pivot.Left);
        var places = UiKit.Child(root, "Columns", 0, -30);
        for (var k = 0; k < 3; k++)
        {
            // The same places as in the editor but not movable, at -150, 0 and 150.
            glimpse.Columns.Add(ColumnPlace(places, k, (k - 1) * PlaceStep, movable: false));
        }
        return root;
    }

    /// <summary>A column's place: its board, number, relation mark, three hero places, owner and vacancy; a movable one is tapped and dragged.</summary>
    static UISJColumnDisplayer ColumnPlace(SceneObject parent, int k, float x, bool movable)
    {
        var root = UiKit.Child(parent, "Column" + k, x, 0);
        var column = root.AddComponent<UISJColumnDisplayer>();
        UiKit.Sprite(root, "Back", "SJColumnPlace", PlaceWidth, PlaceHeight, 3, sliced: true);
        // Places count from 0 in code and from 1 on screen, so Column0 shows 1.
        column.LblIndex = UiKit.Label(root, "LblIndex", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiTheme.TitleSize, 5, -44, 140, color: UiTheme.Gold);
        column.RelationMark = UiKit.Sprite(root, "Relation", UISJColumnDisplayer.RelationSprites[0], 48, 22, 5, 26, 140);
        column.RelationMark.MakePixelPerfect();
        column.Slots = [.. UiKit.Column(UISJColumnDisplayer.ColumnAmount, 84, 0, 78, Pivot.Top).Select(at => HeroSlot(root, "Slot" + at.Index, at.X, at.Y, SlotSize, 6))];
        column.LblOwner = UiKit.Label(root, "LblOwner", "", UiTheme.NoteSize, 5, 0, -148, color: UiTheme.Hint);
        column.Vacancy = UiKit.Sprite(root, "Vacancy", "SJVacancy", 56, 56, 5).Object;
        // A fixed column ends here without collider, listener or swap part, so its Clicker and
        // Swap are left unset and it takes no taps or drags of its own.
        if (!movable) return column;
        // The collider covers the whole board, so a tap or drag may begin anywhere on the column,
        // hero places included.
        root.AddComponent<BoxCollider>().Size = new Vector2(PlaceWidth, PlaceHeight);
        column.Clicker = EventListener.Get(root);
        // StartPlace repeats the position the root got in its parent, which gives a dragged column
        // its home. If the layout of x changes, both follow from the same argument.
        var swap = root.AddComponent<UISJSwapColumn>();
        (swap.Column, swap.StartPlace) = (column, new Vector3(x, 0, 0));
        column.Swap = swap;
        return column;
    }

    static UISJBottomLeftIndicator Indicator(SceneObject root)
    {
        var o = UiKit.Child(root, "Indicator", -440, -258);
        var indicator = o.AddComponent<UISJBottomLeftIndicator>();
        UiKit.Label(o, "Caption", "可用帮手", UiTheme.CaptionSize, 6, -60, 0, Pivot.Left, UiTheme.Hint);
        indicator.LblCount = UiKit.Label(o, "LblCount", "0", UiTheme.BodySize, 6, 30, 0, Pivot.Left, UiTheme.Gold);
        var changed = UiKit.Label(o, "LblChangedCount", "", UiTheme.BodySize, 7, 70, 0, Pivot.Left, UiTheme.Alert);
        // The change label starts hidden, so nothing shows beside the count until a change is
        // announced.
        changed.Object.SetActive(false);
        indicator.LblChangedCount = changed;
        // The fade acts on the change label alone, from 1 to 0, so the count next to it stays
        // readable.
        indicator.AnimSupporterCountChange = UiKit.Fade(o, "AnimSupporterCountChange", changed.Object, 1, 0, 0.6f);
        return indicator;
    }

    static SceneObject BuildSelector()
    {
        var root = new SceneObject(UISmeltJourneryTroopsSelector.TemplateName);
        root.AddComponent<Panel>().Depth = ScreenDepth;
        var selector = root.AddComponent<UISmeltJourneryTroopsSelector>();
        var frame = UiKit.Screen(root, null, corners: false);
        // Both titles lie on the same spot of the bar and would overlap if shown together; the
        // selector gets the objects so that it can switch them by mode.
        selector.TitleJourney = UiKit.Label(frame.TitleBar.Object, "TitleJourney", "选择出战列", UiTheme.TitleSize, 3).Object;
        selector.TitleConvoy = UiKit.Label(frame.TitleBar.Object, "TitleConvoy", "选择护卫", UiTheme.TitleSize, 3).Object;
        // The screen was built without its corner buttons, so this one takes the usual corner
        // place and size.
        selector.CloseBtn = Listener(UiKit.Button(root, "CloseBtn", "返回", UiTheme.ScreenCornerX, UiTheme.ScreenTitleY, UiTheme.CornerButtonWidth, UiTheme.Secondary));
        // Three cells of 340 make 1020; the view below is 20 wider, which leaves a margin beside
        // the entries.
        const int gridWidth = EntriesPerRow * (EntryWidth + 10);
        var (view, _, content, _) = UiKit.ScrollGrid(root, 10, gridWidth + 20, 470, gridWidth, ScreenDepth + 1);
        // The grid starts half a cell in, at 170 and -80, because a cell is placed by its centre.
        // Three centres at 170, 510 and 850 then fill the width from 0 to 1020. Sorting is by
        // name, so entry names decide the order.
        var grid = UiKit.Child(content, "Grid", (EntryWidth + 10) / 2f, -(EntryHeight + 10) / 2f).AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine, grid.Sorting) = (EntryWidth + 10, EntryHeight + 10, EntriesPerRow, ChildOrder.Alphabetic);
        (selector.Grid, selector.View) = (grid, view);
        var refresh = UiKit.Button(root, "RefreshBtn", "购买帮手", 400, -258, 180);
        selector.RefreshBtn = Listener(refresh);
        UiKit.Sprite(root, "CrystalIcon", "icon_diamonds1", 32, 32, 6, 230, -258);
        // Left-aligned to start just past the icon, whose 32 pixels end at 246, and with room up
        // to the button's left edge at 310.
        selector.Crystal = UiKit.Label(root, "Crystal", "", UiTheme.BodySize, 6, 250, -258, Pivot.Left);
        UiKit.Label(root, "Hint", "每列帮手每天只能出战一次", UiTheme.CaptionSize, 6, -500, -258, Pivot.Left, UiTheme.Hint);
        return root;
    }

    static SceneObject BuildColumnSelector()
    {
        var root = UiKit.ListRow(UISmeltJourneryTroopsSelector.EntryTemplate, EntryWidth, EntryHeight);
        var entry = root.AddComponent<UISJColumnSelector>();
        UiKit.Sprite(root, "Back", "Panel_Inner", EntryWidth, EntryHeight, ScreenDepth + 2, sliced: true);
        // Everything that describes a column hangs under this one object, so it can be hidden in
        // one go when the entry stands for no column; the Empty label and the badges stay outside
        // it.
        var occupied = UiKit.Child(root, "Occupied");
        entry.Occupied = occupied;
        entry.Slots = [.. UiKit.Row(UISJColumnDisplayer.ColumnAmount, 84, -100, 12, Pivot.Left).Select(at => HeroSlot(occupied, "Slot" + at.Index, at.X, at.Y, SlotSize, ScreenDepth + 4))];
        entry.LblName = UiKit.Label(occupied, "Name", "", UiTheme.NoteSize, ScreenDepth + 6, -150, -56, Pivot.Left);
        entry.Power = UiKit.Label(occupied, "Power", "", UiTheme.NoteSize, ScreenDepth + 6, 150, -56, Pivot.Right, UiTheme.Gold);
        entry.Relation = UiKit.Sprite(occupied, "Relation", UISJColumnSelector.RelationSprites[0], 48, 22, ScreenDepth + 7, -130, 60);
        entry.Relation.MakePixelPerfect();
        entry.New = UiKit.Sprite(root, "New", "Badge_New", 32, 22, ScreenDepth + 8, 140, 60).Object;
        entry.OnBoard = UiKit.Label(root, "OnBoard", "已上阵", UiTheme.SmallSize, ScreenDepth + 8, 100, 60, color: UiTheme.Bright).Object;
        entry.Empty = UiKit.Label(root, "Empty", "下阵", UiTheme.TitleSize, ScreenDepth + 6, color: UiTheme.Alert).Object;
        // The entry is tapped as a whole, so the collider takes its full size whether it is
        // occupied or empty.
        root.AddComponent<BoxCollider>().Size = new Vector2(EntryWidth, EntryHeight);
        entry.BodyClicker = EventListener.Get(root);
        return root;
    }
}
