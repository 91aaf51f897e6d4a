/*
 * Builds the scene trees of the co-op confirmation and the formation glimpse, and registers both
 * builders under the panel names that the intents load by. Each builder creates a root, adds the
 * panel component and stores in its properties the widgets that are filled or pressed later; fixed
 * decoration is not kept. No data or callbacks are set here, so labels start empty and covers
 * start hidden. Both screens share the display-only slots and the leader-skill indicator, while
 * the player cards belong to the confirmation alone.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.Features.Formation.FormationWidgets;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Formation.Slots;
using Orlin.ProjectMirel.Features.Formation.Glimpse;

namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The co-op confirmation and the formation glimpse: columns of three card slots, the front column nearest the
/// enemy on the right, each headed by whose it is and footed by its captain's leader skill; the player's card on the
/// left, the hidden enemy's on the right.
/// </summary>
public static class CoopTemplates
{
    /// <summary>
    /// The glimpse opens over the confirmation while that stays visible, so its depth has to remain
    /// the higher of the two.
    /// </summary>
    const int Depth = 20, GlimpseDepth = 40;
    const float ColumnGap = 130;

    public static void Register(Templates templates)
    {
        // The path ends in the same PanelName constant that the intent uses as its IntentKey, so
        // renaming the constant keeps both sides in step.
        templates.Register(FormationTemplates.Directory + "/" + UICollaborateArrayConfirm.PanelName, BuildCoop);
        templates.Register(FormationTemplates.Directory + "/" + UIArrayConfirmGlimpse.PanelName, BuildFormationGlimpse);
    }

    static SceneObject BuildCoop()
    {
        var root = new SceneObject(UICollaborateArrayConfirm.PanelName);
        root.AddComponent<Panel>().Depth = Depth;
        var panel = root.AddComponent<UICollaborateArrayConfirm>();
        Veiled(root, FormationTemplates.ScreenVeil);
        PopupBoard(root, 1100, 600, 1);
        Sprite(root, "ColumnsBack", "Panel_Inner", 440, 470, 2, -40, 20).Kind = SpriteKind.Sliced;
        // Columns run from right to left: index 0 sits at x 90, index 1 at -40 and index 2 at
        // -170. That centres them on the backing at -40 and puts the front column nearest the
        // enemy.
        panel.Columns = [.. Enumerable.Range(0, 3).Select(j => CoopColumn(root, j, -40 + ColumnGap - j * ColumnGap))];
        panel.MeDisp = PlayerCard(root, "MeDisp", -400, 120);
        panel.PlayerDisp = PlayerCard(root, "PlayerDisp", 380, 120);
        Sprite(root, "Versus", "Badge_1", 56, 56, 3, 240, 120);
        panel.EnemyArrayBtn = Button(root, "EnemyArrayBtn", "敌方阵容", 380, -40, 160, UiTheme.SmallSecondary, 10);
        panel.SwitchBtn = Button(root, "SwitchBtn", "更换助战", -400, -40, 160, UiTheme.SmallSecondary, 10);
        panel.EditArrayBtn = Button(root, "EditArrayBtn", "调整阵容", -400, -100, 160, UiTheme.SmallSecondary, 10);
        panel.RestrainBtn = Button(root, "RestrainBtn", "职业克制", 380, -100, 160, UiTheme.SmallSecondary, 10);
        panel.StartBtn = Button(root, "StartBtn", "开始战斗", 380, -250, 180, UiTheme.Small, 10);
        panel.BackBtn = Button(root, "BackBtn", "返回", -470, -272, 120, UiTheme.SmallSecondary, 10);
        panel.HomeBtn = Button(root, "HomeBtn", "主页", -340, -272, 120, UiTheme.SmallSecondary, 10);
        return root;
    }

    static UICAColumnDisplayer CoopColumn(SceneObject root, int j, float x)
    {
        var o = new SceneObject("Column" + j, root);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        var column = o.AddComponent<UICAColumnDisplayer>();
        var occupied = new SceneObject("Occupied", o);
        // The relation mark, name and skill line hang under this object, so one switch hides them
        // together; the slots are children of the column itself and stay visible.
        column.Occupied = occupied;
        column.RelationShip = Sprite(occupied, "RelationShip", "UISJArraySelfIndicator", 56, 24, 5, 0, 226);
        column.Name = Label(occupied, "Name", "", UiTheme.NoteSize, 5, 0, 198);
        column.SkillIndicator = Indicator(occupied, -176);
        // Hidden until the column is filled, so no blank heading shows.
        occupied.SetActive(false);
        foreach (var (r, _, y) in Column(3, 110))
        {
            var slot = ShownSlot(o, r, y);
            // The slot is stored by the row number Column yields, so Slots needs room for three.
            column.Slots[r] = slot;
        }
        return column;
    }

    /// <summary>A card slot that only shows: nothing is dragged or dropped here.</summary>
    static UIAeSlot ShownSlot(SceneObject column, int row, float y)
    {
        var slot = Slot(column, "Slot" + row, 4, withSelector: false);
        slot.Transform.LocalPosition = new Vector3(0, y, 0);
        // Two colliders have to go: the slot's own and the one on its dragger. Disabling just one
        // would leave the other reacting to touches. Both are expected to exist on what Slot
        // builds, and a missing one would throw here.
        slot.SlotCollider!.Enabled = false;
        slot.Dragger!.Object.GetComponent<BoxCollider>()!.Enabled = false;
        return slot;
    }

    /// <summary>A leader-skill line: its rune, the skill's name and the cover of a skill that does not take effect; pressed, it shows the skill.</summary>
    internal static UILeaderSkillIndicator Indicator(SceneObject parent, float y)
    {
        var o = new SceneObject("SkillIndicator", parent);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        var indicator = o.AddComponent<UILeaderSkillIndicator>();
        // Starts with the icon of an empty indicator, the same state that Set gives for a null
        // leader.
        indicator.Icon = Sprite(o, "Icon", UILeaderSkillIndicator.Nothing, 26, 26, 6, -46, 0);
        indicator.SkillLabel = Label(o, "SkillLabel", "", UiTheme.TinySize, 6, 14, 0);
        // Depth 7 puts the cover above the icon and label at 6, and half opacity keeps them
        // readable beneath it. Set switches it by its duplicate flag.
        var cover = Sprite(o, "DisableCover", "Veil", 120, 28, 7);
        cover.Color = new Color(0, 0, 0, 0.5f);
        indicator.DisableCover = cover.Object;
        cover.Object.SetActive(false);
        // The collider sits on the same object as the listener and covers the whole line, so a
        // press on the icon or the name counts alike.
        o.AddComponent<BoxCollider>().Size = new Vector2(120, 30);
        // This must be assigned before the first Set, because BindTip attaches no tooltip while
        // the listener is null.
        indicator.listener = EventListener.Get(o);
        return indicator;
    }

    static UICAPlayerDisplayer PlayerCard(SceneObject root, string name, float x, float y)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        var card = o.AddComponent<UICAPlayerDisplayer>();
        Sprite(o, "Back", "Panel_Inner", 220, 230, 2).Kind = SpriteKind.Sliced;
        var icon = new SceneObject("Icon", o);
        icon.Transform.LocalPosition = new Vector3(0, 40, 0);
        // The portrait lies between the back at depth 2 and the frame at 5. The frame, 160 by 106
        // around 150 by 96 at the same centre, leaves a border of 5 on each side.
        card.Icon = icon.AddComponent<TextureWidget>();
        (card.Icon.Width, card.Icon.Height, card.Icon.Depth) = (150, 96, 4);
        Sprite(o, "Frame", "HeadFrame_0", 160, 106, 5, 0, 40).Kind = SpriteKind.Sliced;
        card.Name = Label(o, "Name", "", UiTheme.SmallSize, 6, 0, -34);
        card.LvTitle = Label(o, "LvTitle", "Lv.", UiTheme.NoteSize, 6, -60, -68, color: UiTheme.Hint);
        card.Lv = Label(o, "Lv", "", UiTheme.NoteSize, 6, -20, -68, color: UiTheme.Gold);
        // Only a fixed caption, so unlike LvTitle it is not handed to the card.
        Label(o, "PowerTitle", "战力", UiTheme.NoteSize, 6, 20, -68, color: UiTheme.Hint);
        card.Power = Label(o, "Power", "", UiTheme.NoteSize, 6, 74, -68, color: UiTheme.Gold);
        return card;
    }

    /// <summary>The formation glimpse: a dimmed background, the formation's columns and power, closed by its button.</summary>
    static SceneObject BuildFormationGlimpse()
    {
        var root = new SceneObject(UIArrayConfirmGlimpse.PanelName);
        root.AddComponent<Panel>().Depth = GlimpseDepth;
        var glimpse = root.AddComponent<UIArrayConfirmGlimpse>();
        // The veil has an object of its own, so it can be switched without touching the board and
        // columns.
        var back = new SceneObject("Bkgnd", root);
        Veiled(back, new Color(0, 0, 0, 0.7f));
        glimpse.Bkgnd = back;
        PopupBoard(root, 520, 560, 1);
        Label(root, "PowerTitle", "战力", UiTheme.SmallSize, 5, -50, 240, color: UiTheme.Hint);
        glimpse.Power = Label(root, "Power", "", UiTheme.SmallSize, 5, 30, 240, color: UiTheme.Gold);
        // The same right-to-left order as in the confirmation, but centred on the board: 130, 0
        // and -130.
        glimpse.Columns = [.. Enumerable.Range(0, 3).Select(c => GlimpseColumn(root, c, ColumnGap - c * ColumnGap))];
        glimpse.CloseTrigger = Button(root, "CloseTrigger", "关闭", 0, -240, 130, UiTheme.SmallSecondary, 10);
        return root;
    }

    static UIArrayConfirmColumnDisplayer GlimpseColumn(SceneObject root, int c, float x)
    {
        var o = new SceneObject("Column" + c, root);
        o.Transform.LocalPosition = new Vector3(x, 0, 0);
        var column = o.AddComponent<UIArrayConfirmColumnDisplayer>();
        column.LblIndex = Label(o, "LblIndex", "", UiTheme.NoteSize, 5, 0, 196, color: UiTheme.Hint);
        // Here the rows are given an explicit offset and a top pivot, unlike in CoopColumn; the
        // index label at 196 and the skill line at -170 are placed separately, so a change of
        // spacing has to be checked against both.
        foreach (var (r, _, y) in Column(3, 110, 0, 120, Pivot.Top)) column.Slots[r] = ShownSlot(o, r, y);
        column.SkillIndicator = Indicator(o, -170);
        return column;
    }
}
