/*
 * Builds the skills tab in code and registers three builders by template name: the page, a tier
 * row and a skill icon. The builders only lay out widgets and assign them to the fields of the
 * component on the same root; the texts left empty here are filled later by those components. Rows
 * are loaded into the page's Holder and icons into a row's slots, so the sizes and depths of the
 * three have to fit each other.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Guild.Skills;

/// <summary>The skills tab: the member's totals and currencies at the top, one row per tier with up to four skills below.</summary>
public static class GuildSkillTemplates
{
    /// <summary>
    /// RowWidth is shared by the list column and the rows in it. Slots limits how many skills of a
    /// tier can be shown, because the row places one icon in each slot.
    /// </summary>
    const int RowWidth = 1000, RowHeight = 112, Slots = 4;

    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildSkill.TemplateName, BuildPage);
        Template(templates, d, UIGuildSkillItem.TemplateName, BuildRow);
        Template(templates, d, UIGuildSkillItem.IconTemplate, BuildIcon);
    }

    static SceneObject BuildPage()
    {
        var root = new SceneObject(UIGuildSkill.TemplateName);
        var page = root.AddComponent<UIGuildSkill>();
        Label(root, "GuildLevelCaption", "公会等级", UiTheme.SmallSize, 4, -500, 230, Pivot.Left, UiTheme.Hint);
        page.GuildLevel = Label(root, "GuildLevel", "", UiTheme.SmallSize, 4, -400, 230, Pivot.Left);
        Label(root, "GoldCaption", "金币", UiTheme.SmallSize, 4, -330, 230, Pivot.Left, UiTheme.Hint);
        page.GoldLabel = Label(root, "GoldLabel", "", UiTheme.SmallSize, 4, -270, 230, Pivot.Left);
        Label(root, "ContributionCaption", "贡献", UiTheme.SmallSize, 4, -150, 230, Pivot.Left, UiTheme.Hint);
        page.GuildCurrencyLable = Label(root, "GuildCurrencyLable", "", UiTheme.SmallSize, 4, -90, 230, Pivot.Left);
        page.HelpBtn = Button(root, "HelpBtn", "说明", 460, 230, 100, UiTheme.SmallSecondary);
        (string Caption, string Icon)[] totals = [("生命", "Icon_Health"), ("攻击", "Icon_Attack"), ("防御", "Icon_Defence"), ("精神", "Icon_Spirit")];
        // The icon and caption are created as side effects inside Select, so ToArray is needed to
        // run it to the end. The labels come out in the order of totals, which the assignment
        // below relies on: index 0 is health here, while GuildSkillBonus counts it as 1.
        var labels = Row(totals.Length, 200, -490, 190, Pivot.Left).Select(at =>
        {
            var (i, x, y) = at;
            Sprite(root, "TotalIcon" + i, totals[i].Icon, 28, 28, 4, x, y);
            Label(root, "TotalCaption" + i, totals[i].Caption, UiTheme.CaptionSize, 4, x + 20, y, Pivot.Left, UiTheme.Hint);
            return Label(root, "Total" + i, "", UiTheme.CaptionSize, 4, x + 70, y, Pivot.Left, UiTheme.Gold);
        }).ToArray();
        (page.GuildBuffHealth, page.GuildBuffAttack, page.GuildBuffDefence, page.GuildBuffSpirit) = (labels[0], labels[1], labels[2], labels[3]);
        page.Tip = Label(root, "Tip", "", UiTheme.CaptionSize, 4, 0, -222, color: UiTheme.Hint);
        var list = Child(root, "List", 0, -15);
        var (_, holder) = ColumnList(list, 180, RowWidth, 380, GuildTemplates.ScreenDepth + 2);
        // The column's holder must carry a Table; the same component is asked to reposition after
        // the page has built its rows.
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 4);
        page.Holder = holder;
        return root;
    }

    static SceneObject BuildRow()
    {
        var row = ListRow(UIGuildSkillItem.TemplateName, RowWidth, RowHeight, takesDrags: true);
        var item = row.AddComponent<UIGuildSkillItem>();
        // Four less than the row in each direction leaves a margin of 2 on each side, which
        // separates neighbouring rows.
        Sprite(row, "Back", "Panel_Inner", RowWidth - 4, RowHeight - 4, 1, sliced: true);
        item.lbLevel = Label(row, "lbLevel", "", UiTheme.TitleSize, 4, -440, 0, color: UiTheme.Gold);
        item.SkillIconSlots = [.. Row(Slots, 210, -260, align: Pivot.Left).Select(at => Child(row, "Slot" + (at.Index + 1), at.X, at.Y))];
        // Depth 8 lies above the icons' 3 to 5 and the level's 4, so the half-transparent black
        // dims the whole tier when it is switched on.
        item.DisablePanel = Sprite(row, "DisablePanel", "Veil", RowWidth - 4, RowHeight - 4, 8, color: new Color(0, 0, 0, 0.55f)).Object;
        return row;
    }

    static SceneObject BuildIcon()
    {
        var root = new SceneObject(UIGuildSkillItem.IconTemplate);
        var icon = root.AddComponent<UIGuildSkillIcon>();
        var tex = Child(root, "txIcon", -55, 0);
        icon.txIcon = tex.AddComponent<TextureWidget>();
        icon.txIcon.Size = new Vector2(76, 76);
        icon.txIcon.Depth = 3;
        // Starts hidden because the texture is loaded later; GuildSkillBonus.ShowIcon turns it on
        // once the picture has arrived.
        icon.txIcon.Object.SetActive(false);
        // The frame shares the picture's centre at -55 and is 82 wide against 76, so 3 show on
        // each side.
        Sprite(root, "Frame", "SkillPurple", 82, 82, 4, -55, 0, sliced: true);
        icon.spUpArrow = Sprite(root, "spUpArrow", "Arrow_Up", 24, 24, 5, -22, -28);
        icon.spMax = Sprite(root, "spMax", "star", 28, 28, 5, -22, 28);
        icon.lbSkillName = Label(root, "lbSkillName", "", UiTheme.CaptionSize, 5, -8, 18, Pivot.Left);
        icon.lbCount = Label(root, "lbCount", "", UiTheme.CaptionSize, 5, -8, -18, Pivot.Left, UiTheme.Hint);
        // The button sits on the icon's root, and the collider below spans picture and text, so
        // the whole icon takes the click. At 90 high it stays within the 112 of the row.
        icon.btnLearn = root.AddComponent<Button>();
        root.AddComponent<BoxCollider>().Size = new Vector2(190, 90);
        return root;
    }
}
