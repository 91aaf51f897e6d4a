/*
 * Builds the object trees of the supporter chooser and of one supporter row in code. Register
 * files both builders under the formation directory, using the names by which the panel and the
 * rows are loaded. Each builder creates the widgets and hands them to the fields of
 * ArraySupporters or UIAeSupporterItem, which work through those references. Texts that depend on
 * data start empty, and no click handlers are attached here.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.Features.Formation.FormationWidgets;
using static Orlin.ProjectMirel.UI.Widgets.Cards.CardDisplayers;

namespace Orlin.ProjectMirel.Features.Formation.Supporters;

/// <summary>The supporter chooser: titles along the top, a clipped list of supporter rows, the buttons along the bottom.</summary>
public static class SupporterTemplates
{
    /// <summary>
    /// The row size is shared by the row's collider and backing and by the chooser's clip region
    /// and holder, so a change of width here carries through to all of them.
    /// </summary>
    const int Depth = 20, RowWidth = 980, RowHeight = 96;

    /// <summary>
    /// The keys are built from the constants that the loading code also uses, so a rename there
    /// keeps both sides in step.
    /// </summary>
    public static void Register(Templates templates)
    {
        templates.Register(FormationTemplates.Directory + "/" + ArraySupporters.PanelName, BuildChooser);
        templates.Register(FormationTemplates.Directory + "/" + ArraySupporterVisualizer.ItemName, BuildItem);
    }

    static SceneObject BuildChooser()
    {
        var root = new SceneObject(ArraySupporters.PanelName);
        root.AddComponent<Panel>().Depth = Depth;
        var chooser = root.AddComponent<ArraySupporters>();
        Veiled(root, FormationTemplates.ScreenVeil);
        PopupBoard(root, 1100, 600, 1);
        // TitleLeft1 and TitleLeft2 occupy the same spot. ArraySupporters.SetDetail activates
        // exactly one of them, depending on the entrance.
        chooser.TitleLeft1 = Label(root, "TitleLeft1", "选择助战", UiTheme.HeadingSize, 5, -440, 260, color: UiTheme.Gold).Object;
        chooser.TitleLeft2 = Label(root, "TitleLeft2", "选择好友", UiTheme.HeadingSize, 5, -440, 260, color: UiTheme.Gold).Object;
        chooser.TitleMiddle = Label(root, "TitleMiddle", "好友助战可得更多友情点", UiTheme.CaptionSize, 5, 0, 260, color: UiTheme.Hint).Object;
        // An object of its own holds the backing and the label, so switching it off hides both
        // together.
        var indicator = new SceneObject("GamePlayMannerIndicator", root);
        indicator.Transform.LocalPosition = new Vector3(400, 260, 0);
        Sprite(indicator, "Back", "bg_nameframe_mine", 150, 34, 4).Kind = SpriteKind.Sliced;
        Label(indicator, "Label", "全阵助战", UiTheme.NoteSize, 5);
        chooser.GamePlayMannerIndicator = indicator;
        // Stays blank until SetDetail writes the configured number.
        chooser.RestDuration = Label(root, "RestDuration", "", UiTheme.CaptionSize, 5, 500, 260, color: UiTheme.Gold);

        var list = new SceneObject("List", root);
        var clip = new SceneObject("Clip", list).AddComponent<Panel>();
        // One above the root panel's depth, so the list is drawn over the board behind it.
        clip.Depth = Depth + 1;
        clip.Clipping = Clipping.Clip;
        // The region is 980 + 20 = 1000 wide, a little more than a row, and 460 high, which keeps
        // scrolled rows clear of the titles at 260 and the buttons at -272.
        clip.BaseClipRegion = new Vector4(0, 10, RowWidth + 20, 460);
        clip.AddComponent<ScrollView>();
        var holder = new SceneObject("Holder", clip.Object);
        // Shifts the holder left by half a row, -980 / 2 = -490, so rows laid out rightwards from
        // it are centred in the clip.
        holder.Transform.LocalPosition = new Vector3(-RowWidth / 2f, 190, 0);
        var table = holder.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 6);
        var rows = list.AddComponent<UIAeSupporterList>();
        rows.Clipper = clip;
        rows.WidgetsHolder = holder;
        // ArraySupporters.DoInit skips the list setup when this is null, so it must be assigned,
        // with clipper and holder in place, before the chooser is initialised.
        chooser.SupporterList = rows;
        chooser.Table = table;

        // The centres of the back and home buttons are 160 apart and each is 130 wide, which
        // leaves a gap of 30. Their clicks are connected in ArraySupporters.DoPrepare.
        chooser.backBtn = Button(root, "BackBtn", "返回", -460, -272, 130, UiTheme.SmallSecondary, 10);
        chooser.homeBtn = Button(root, "HomeBtn", "主页", -300, -272, 130, UiTheme.SmallSecondary, 10);
        chooser.skipBtn = Button(root, "SkipBtn", "跳过", 460, -272, 130, UiTheme.Small, 10);
        return root;
    }

    /// <summary>A supporter row: the captain's icon, the player, the leader skill, the points and the choose button.</summary>
    static SceneObject BuildItem()
    {
        var root = new SceneObject(ArraySupporterVisualizer.ItemName);
        root.AddComponent<BoxCollider>().Size = new Vector2(RowWidth, RowHeight);
        var item = root.AddComponent<UIAeSupporterItem>();
        Sprite(root, "Back", "Panel_Inner", RowWidth, RowHeight, 2).Kind = SpriteKind.Sliced;

        var head = new SceneObject("Head", root);
        head.Transform.LocalPosition = new Vector3(-430, 0, 0);
        item.Portrait = head.AddComponent<TextureWidget>();
        // The frame is 84 against the portrait's 76, so it stands out by 4 on each side. Depths
        // rise from portrait 4 through frame 6 and profession 7 to the level labels at 8, so
        // nothing above is covered.
        item.Portrait.Width = item.Portrait.Height = 76;
        item.Portrait.Depth = 4;
        item.Frame = Sprite(head, "Frame", "", 84, 84, 6);
        item.Frame.Kind = SpriteKind.Sliced;
        item.Profession = Sprite(head, "Profession", "", 26, 26, 7, -28, 28);
        var level = new SceneObject("Level", head);
        level.Transform.LocalPosition = new Vector3(0, -30, 0);
        item.LI = level.AddComponent<UIAeCardLevelIndicator>();
        item.LI.LevelTitle = Label(level, "LevelTitle", "", 14, 8, -12, 0);
        item.LI.LevelNumber = Label(level, "LevelNumber", "", UiTheme.TinySize, 8, 14, 0);

        // The friend and stranger marks share one place and size, so whichever is shown, the other
        // has to be hidden.
        item.TypeFriendSprite = Sprite(root, "TypeFriend", "SupporterFriend", 28, 28, 5, -350, 22);
        item.TypeStrangerSprite = Sprite(root, "TypeStranger", "SupporterStranger", 28, 28, 5, -350, 22);
        Label(root, "LvTitle", "Lv.", UiTheme.NoteSize, 5, -310, 22, color: UiTheme.Hint);
        item.LvText = Label(root, "LvText", "", UiTheme.NoteSize, 5, -275, 22, color: UiTheme.Gold);
        item.NameText = Label(root, "NameText", "", UiTheme.SmallSize, 5, -160, 22);

        var skill = new SceneObject("LeaderSkill", root);
        skill.Transform.LocalPosition = new Vector3(-200, -20, 0);
        // One mark for each skill type except Invalid, in the order of the enum's values. The
        // sprite name is built from the member's name, so a new member needs a matching sprite.
        // With Invalid left out, a position in this array need not equal the enum value.
        item.TalentTypes = [.. Enum.GetValues<ESkillType>().Where(t => t != ESkillType.Invalid)
            .Select(t => (SceneObject?)Sprite(skill, "Type" + t, "SkillTypeSpec" + t, 48, 20, 5, -100).Object)];
        // The marks lie on top of one another at -100, so all start hidden until the row's skill
        // is known.
        foreach (var mark in item.TalentTypes) mark?.SetActive(false);
        item.LeaderSkillDesc = Label(skill, "LeaderSkillDesc", "", UiTheme.NoteSize, 5, 10, 0);
        // Gives the skill text a hit area of its own, 260 by 30, so TipClicker can tell a press
        // there from one elsewhere on the row.
        skill.AddComponent<BoxCollider>().Size = new Vector2(260, 30);
        item.TipClicker = skill.AddComponent<EventListener>();

        Label(root, "BattleTitle", "战力", UiTheme.NoteSize, 5, 120, 0, color: UiTheme.Hint);
        item.BattleText = Label(root, "BattleText", "", UiTheme.CaptionSize, 5, 200, 0, color: UiTheme.Gold);
        item.Points = Label(root, "Points", "", UiTheme.CaptionSize, 5, 300, 0, color: UiTheme.Action);
        item.ChooseBtn = Button(root, "ChooseBtn", "选择", 410, 0, 120, UiTheme.Small, 10);
        return root;
    }
}
