/*
 * Builds the profile panel's object tree in code and returns its root. Build makes the dialog,
 * puts a UIPlayerInfo on it and stores the controls in that component's fields as it creates them.
 * Nothing here reads player data, so the labels for names and amounts start empty. Caption, Value
 * and Plus give the rows a common look, and small tables laid out in steps of Row place most of
 * the figures.
 */
namespace Orlin.ProjectMirel.Features.Home.Profile;

/// <summary>The profile panel's layout: identity on the left, figures in the middle, currencies on the right, the account buttons along the bottom.</summary>
public static class UIPlayerInfoTemplate
{
    /// <summary>
    /// Row is the vertical step of the middle and right columns, counted down from y = 170, so rows
    /// 0 to 4 lie at 170, 116, 62, 8 and -46.
    /// </summary>
    const int Width = 1080, Height = 600, Row = 54;

    public static SceneObject Build()
    {
        var root = UiKit.Dialog(UIPlayerInfo.Template, "玩家信息", Width, Height, HomeTemplates.PanelDepth);
        var ui = root.AddComponent<UIPlayerInfo>();
        ui.btnClose = UiKit.Close(root, Width / 2 - 30, Height / 2 - 30, 8, name: "btnClose");

        // Identity.
        var head = UiKit.At(new SceneObject("HeadIcon", root), -420, 150);
        ui.HeadIcon = head.AddComponent<TextureWidget>();
        ui.HeadIcon.Size = new Vector2(112, 112);
        ui.HeadIcon.Depth = 4;
        // The picture starts hidden, while the frame, a separate child of the root, stays visible
        // around the empty spot.
        head.SetActive(false);
        UiKit.Sprite(root, "HeadFrame", "HeadFrame_0", 124, 124, 5, -420, 150, sliced: true);
        ui.btnChangePortrait = UiKit.Button(root, "btnChangePortrait", "更换头像", -420, 60, 150, UiTheme.Secondary);
        ui.lbName = UiKit.Label(root, "lbName", "", UiTheme.TitleSize, 6, -340, 185, Pivot.Left);
        ui.VipSprite = UiKit.Sprite(root, "VipSprite", "VIP0", 64, 24, 6, -300, 145);
        ui.lbId = UiKit.Label(root, "lbId", "", UiTheme.CaptionSize, 6, -340, 110, Pivot.Left);
        ui.btnChangeName = UiKit.Button(root, "btnChangeName", "改名", -180, 185, 90, UiTheme.Secondary);
        Caption(root, "等级", -500, -10);
        ui.lbLevel = Value(root, "lbLevel", -410, -10);
        ui.lbExp = UiKit.Label(root, "lbExp", "", UiTheme.NoteSize, 6, -500, -55, Pivot.Left);
        UiKit.Sprite(root, "ExpBack", "Bar_Back", 270, 16, 5, -370, -85, sliced: true);
        // Same size and place as ExpBack but one depth higher, so the bar covers its background;
        // move or resize the two together.
        ui.ExpBar = UiKit.Sprite(root, "ExpBar", "Bar_Exp", 270, 16, 6, -370, -85, sliced: true);
        ui.ExpBar.Kind = SpriteKind.Filled;

        // Figures.
        (string Caption, string Name)[] figures = [("战力", "lbPower"), ("上阵人数", "lbFormation"), ("装备等级上限", "lbEquipCap"), ("使徒等级上限", "lbHeroCap")];
        // ToArray runs the lazy Select once, which is what creates the widgets; the unpacking
        // below goes by position, so a change of order in the table needs the same change there.
        var labels = figures.Select((f, i) =>
        {
            Caption(root, f.Caption, -120, 170 - i * Row);
            return Value(root, f.Name, 60, 170 - i * Row);
        }).ToArray();
        (ui.lbPower, ui.lbFormation, ui.lbEquipCap, ui.lbHeroCap) = (labels[0], labels[1], labels[2], labels[3]);
        // GuildBlock and NoGuildBlock each hold their own caption at the same spot on row 4 (y =
        // -46), so showing both would draw the caption twice. The guild name label hangs on the
        // root and is not switched by either block.
        ui.GuildBlock = new SceneObject("GuildBlock", root);
        Caption(ui.GuildBlock, "公会", -120, 170 - 4 * Row);
        ui.btnChangeGuild = UiKit.Button(ui.GuildBlock, "btnChangeGuild", "更换", 180, 170 - 4 * Row, 90, UiTheme.Secondary);
        ui.NoGuildBlock = new SceneObject("NoGuildBlock", root);
        Caption(ui.NoGuildBlock, "公会", -120, 170 - 4 * Row);
        ui.lbGuildName = Value(root, "lbGuildName", 60, 170 - 4 * Row);

        // Currencies.
        (string Icon, string Name, bool Add)[] money =
        [
            ("Coin", "lbGold", true), ("Crystal", "lbCrystal", true), ("Statima", "lbEnergy", true), ("icon_friendship", "lbFriendship", false),
        ];
        // Each entry gives an icon at x = 200 and an amount at x = 230. Add is not read here: the
        // plus buttons are placed by hand below, on rows 0 to 2.
        var amounts = money.Select((m, i) =>
        {
            float y = 170 - i * Row;
            UiKit.Sprite(root, m.Name + "Icon", m.Icon, 34, 34, 6, 200, y);
            return Value(root, m.Name, 230, y);
        }).ToArray();
        (ui.lbGold, ui.lbCrystal, ui.lbEnergy, ui.lbFriendship) = (amounts[0], amounts[1], amounts[2], amounts[3]);
        ui.btnAddGold = Plus(root, "btnAddGold", 170);
        ui.btnAddCrystal = Plus(root, "btnAddCrystal", 170 - Row);
        ui.btnAddEnergy = Plus(root, "btnAddEnergy", 170 - 2 * Row);
        // Shares row 2 with the energy amount, between the number at x = 230 and the plus button
        // at x = 485.
        ui.lbEnergyTime = UiKit.Label(root, "lbEnergyTime", "", 15, 6, 300, 170 - 2 * Row, Pivot.Left);
        (string Caption, string Name)[] more = [("声望", "lbReputation"), ("试炼币", "lbTrialCoin"), ("转换之魂", "lbSoul")];
        // These rows carry on under the four currencies: 4 + i gives y = -46, -100 and -154. A
        // fifth currency above would land on the first of them.
        var others = more.Select((m, i) =>
        {
            Caption(root, m.Caption, 185, 170 - (4 + i) * Row);
            return Value(root, m.Name, 300, 170 - (4 + i) * Row);
        }).ToArray();
        (ui.lbReputation, ui.lbTrialCoin, ui.lbSoul) = (others[0], others[1], others[2]);

        // Signature.
        ui.lbSignature = UiKit.Label(root, "lbSignature", "", UiTheme.CaptionSize, 6, -500, -130, Pivot.Left);
        ui.SignatureInput = UiKit.Input(root, "SignatureInput", "编辑签名，回车提交", -190, -175, 620, limit: 22);

        // Account buttons.
        ui.btnSettings = UiKit.Button(root, "btnSettings", "设置", -268, -250, 160, UiTheme.Secondary);
        ui.btnUserCentre = UiKit.Button(root, "btnUserCentre", "用户中心", -90, -250, 160, UiTheme.Secondary);
        ui.btnBulletin = UiKit.Button(root, "btnBulletin", "公告", 90, -250, 160, UiTheme.Secondary);
        ui.btnLogout = UiKit.Button(root, "btnLogout", "注销", 268, -250, 160, UiTheme.Secondary);
        ui.btnQuit = UiKit.Button(root, "btnQuit", "退出", 446, -250, 160, UiTheme.Secondary);
        return root;
    }

    /// <summary>
    /// The text is also part of the object's name, so two captions with the same text under one
    /// parent would share a name.
    /// </summary>
    static void Caption(SceneObject parent, string text, float x, float y) =>
        UiKit.Label(parent, "Caption_" + text, text, UiTheme.CaptionSize, 6, x, y, Pivot.Left).Color = UiTheme.Hint;

    static Label Value(SceneObject parent, string name, float x, float y) => UiKit.Label(parent, name, "", UiTheme.SmallSize, 6, x, y, Pivot.Left);

    static Button Plus(SceneObject parent, string name, float y) => UiKit.Button(parent, name, "+", 485, y, 44);
}
