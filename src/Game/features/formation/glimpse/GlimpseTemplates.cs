/*
 * Builds the widget tree of the hero glimpse in code and hands each part to the ArrayHeroGlimpse
 * component on its root. Register stores the builder under the formation directory and the panel's
 * name. The builder only lays things out: texts start empty and buttons get no handlers, since
 * ArrayHeroGlimpse.SetDetails supplies both. A part not assigned here is skipped there by null
 * checks, so a forgotten assignment shows up as a blank, not as an error.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.Features.Formation.FormationWidgets;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;

namespace Orlin.ProjectMirel.Features.Formation.Glimpse;

/// <summary>The hero glimpse: the figure on the left, name, level, power and attributes on the right over the skill and gear rows and the bonds.</summary>
public static class GlimpseTemplates
{
    const int Depth = 30;
    const float IconScale = 0.8f;

    public static void Register(Templates templates) =>
        templates.Register(FormationTemplates.Directory + "/" + ArrayHeroGlimpse.PanelName, BuildHeroGlimpse);

    static SceneObject BuildHeroGlimpse()
    {
        var root = new SceneObject(ArrayHeroGlimpse.PanelName);
        root.AddComponent<Panel>().Depth = Depth;
        var glimpse = root.AddComponent<ArrayHeroGlimpse>();
        Veiled(root, new Color(0, 0, 0, 0.7f));
        PopupBoard(root, 900, 540, 1);
        Sprite(root, "FigureBack", "Panel_Inner", 280, 420, 2, -290, 10).Kind = SpriteKind.Sliced;
        // LoadFigure puts the loaded figure under this object at local zero, so the offset and the
        // 1.6 scale set here decide where it stands and how large it is.
        var holder = new SceneObject("FunnyRendererPlaceHolder", root);
        holder.Transform.LocalPosition = new Vector3(-290, -170, 0);
        holder.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        glimpse.FunnyRendererPlaceHolder = holder;

        glimpse.HeroName = Label(root, "HeroName", "", UiTheme.HeadingSize, 5, 130, 220, color: UiTheme.Gold);
        Label(root, "LvTitle", "等级", UiTheme.CaptionSize, 5, -60, 176);
        glimpse.CurLevel = Label(root, "CurLevel", "", UiTheme.CaptionSize, 5, 0, 176, color: UiTheme.Gold);
        Label(root, "Slash", "/", UiTheme.CaptionSize, 5, 30, 176);
        glimpse.MaxLevel = Label(root, "MaxLevel", "", UiTheme.CaptionSize, 5, 60, 176);
        Label(root, "PowerTitle", "战力", UiTheme.CaptionSize, 5, 170, 176);
        glimpse.PowerText = Label(root, "Power", "", UiTheme.CaptionSize, 5, 250, 176, color: UiTheme.Gold);
        // The order matters: values[0] to values[3] are handed to health, defence, attack and
        // spirit by position after the loop, so reordering these rows alone would put numbers
        // beside the wrong titles.
        var rows = new (string Title, string Name)[] { ("生命", "Health"), ("防御", "Defence"), ("攻击", "Attack"), ("精神", "Spirit") };
        var values = new Label[rows.Length];
        foreach (var (i, x, y) in Cells(rows.Length, 2, 220, 34, -60, 136, Pivot.TopLeft))
        {
            Label(root, rows[i].Name + "Title", rows[i].Title, UiTheme.CaptionSize, 5, x, y);
            // The value sits 80 to the right of its title, so a title at x = 100 has its number at
            // 180.
            values[i] = Label(root, rows[i].Name, "", UiTheme.CaptionSize, 5, x + 80, y, color: UiTheme.Gold);
        }
        (glimpse.HealthText, glimpse.DefenceText, glimpse.AttackText, glimpse.SpiritText) = (values[0], values[1], values[2], values[3]);

        // The index i is also the entry in the panel's arrays, where 0 is the talent and 1 to 3
        // the skills. Gear i shares the column's x. The count must not exceed
        // ArrayHeroGlimpse.IconCount, or the assignments run past the arrays.
        foreach (var (i, x, _) in Row(4, 100, -40, align: Pivot.Left))
        {
            var skill = FormationTemplates.SlotIcon<UICmSkillIcon>(root, i == 0 ? "Talent" : "Skill" + i, x, 40, IconScale);
            glimpse.Skills[i] = skill;
            glimpse.SkillStars[i] = FormationTemplates.Stars(skill.Object);
            var gear = FormationTemplates.SlotIcon<UICmGearIcon>(root, "Gear" + i, x, -62, IconScale);
            glimpse.Gears[i] = gear;
            glimpse.GearLevels[i] = FormationTemplates.GearLevel(gear.Object);
        }
        glimpse.DescText = Label(root, "DescText", "", UiTheme.NoteSize, 5, 130, -160);
        // With the width fixed at 480, the label grows in height as the hero has more bond lines.
        glimpse.DescText.Overflow = LabelOverflow.ResizeHeight;
        glimpse.DescText.Width = 480;
        glimpse.ReplaceTxtBtn = Button(root, "ReplaceTxtBtn", "更换助战", 60, -235, 170, UiTheme.Small, 10);
        glimpse.CloseTrigger = Button(root, "CloseTrigger", "关闭", 260, -235, 130, UiTheme.SmallSecondary, 10);
        return root;
    }

}
