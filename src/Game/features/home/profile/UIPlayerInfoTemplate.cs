using System.Numerics;
using Engine;
using Widgets;

/// <summary>The profile panel's layout: identity on the left, figures in the middle, currencies on the right, the account buttons along the bottom.</summary>
public static class UIPlayerInfoTemplate
{
    const int Width = 1080, Height = 600, Row = 54;

    public static SceneObject Build()
    {
        var (root, atlas) = HomeUi.Dialog(UIPlayerInfo.Template, "玩家信息", Width, Height);
        var ui = root.AddComponent<UIPlayerInfo>();
        ui.btnClose = HomeUi.Close(root, atlas, Width / 2 - 30, Height / 2 - 30, "btnClose");

        // Identity.
        var head = HomeUi.At(new SceneObject("HeadIcon", root), -420, 150);
        ui.HeadIcon = head.AddComponent<TextureWidget>();
        ui.HeadIcon.Size = new Vector2(112, 112);
        ui.HeadIcon.Depth = 4;
        head.SetActive(false);
        HomeUi.Sprite(root, atlas, "HeadFrame", "HeadFrame_0", -420, 150, 124, 124, 5, sliced: true);
        ui.btnChangePortrait = HomeUi.Button(root, atlas, "btnChangePortrait", "更换头像", -420, 60, 150, main: false);
        ui.lbName = HomeUi.Label(root, "lbName", "", 28, -340, 185, 6, Pivot.Left);
        ui.VipSprite = HomeUi.Sprite(root, atlas, "VipSprite", "VIP0", -300, 145, 64, 24, 6);
        ui.lbId = HomeUi.Label(root, "lbId", "", 20, -340, 110, 6, Pivot.Left);
        ui.btnChangeName = HomeUi.Button(root, atlas, "btnChangeName", "改名", -180, 185, 90, main: false);
        Caption(root, "等级", -500, -10);
        ui.lbLevel = Value(root, "lbLevel", -410, -10);
        ui.lbExp = HomeUi.Label(root, "lbExp", "", 18, -500, -55, 6, Pivot.Left);
        HomeUi.Sprite(root, atlas, "ExpBack", "Bar_Back", -370, -85, 270, 16, 5, sliced: true);
        ui.ExpBar = HomeUi.Sprite(root, atlas, "ExpBar", "Bar_Exp", -370, -85, 270, 16, 6, sliced: true);
        ui.ExpBar.Kind = SpriteKind.Filled;

        // Figures.
        (string Caption, string Name)[] figures = [("战力", "lbPower"), ("上阵人数", "lbFormation"), ("装备等级上限", "lbEquipCap"), ("使徒等级上限", "lbHeroCap")];
        var labels = figures.Select((f, i) =>
        {
            Caption(root, f.Caption, -120, 170 - i * Row);
            return Value(root, f.Name, 60, 170 - i * Row);
        }).ToArray();
        (ui.lbPower, ui.lbFormation, ui.lbEquipCap, ui.lbHeroCap) = (labels[0], labels[1], labels[2], labels[3]);
        ui.GuildBlock = new SceneObject("GuildBlock", root);
        Caption(ui.GuildBlock, "公会", -120, 170 - 4 * Row);
        ui.btnChangeGuild = HomeUi.Button(ui.GuildBlock, atlas, "btnChangeGuild", "更换", 180, 170 - 4 * Row, 90, main: false);
        ui.NoGuildBlock = new SceneObject("NoGuildBlock", root);
        Caption(ui.NoGuildBlock, "公会", -120, 170 - 4 * Row);
        ui.lbGuildName = Value(root, "lbGuildName", 60, 170 - 4 * Row);

        // Currencies.
        (string Icon, string Name, bool Add)[] money =
        [
            ("Coin", "lbGold", true), ("Crystal", "lbCrystal", true), ("Statima", "lbEnergy", true), ("icon_friendship", "lbFriendship", false),
        ];
        var amounts = money.Select((m, i) =>
        {
            float y = 170 - i * Row;
            HomeUi.Sprite(root, atlas, m.Name + "Icon", m.Icon, 200, y, 34, 34, 6);
            return Value(root, m.Name, 230, y);
        }).ToArray();
        (ui.lbGold, ui.lbCrystal, ui.lbEnergy, ui.lbFriendship) = (amounts[0], amounts[1], amounts[2], amounts[3]);
        ui.btnAddGold = Plus(root, atlas, "btnAddGold", 170);
        ui.btnAddCrystal = Plus(root, atlas, "btnAddCrystal", 170 - Row);
        ui.btnAddEnergy = Plus(root, atlas, "btnAddEnergy", 170 - 2 * Row);
        ui.lbEnergyTime = HomeUi.Label(root, "lbEnergyTime", "", 15, 300, 170 - 2 * Row, 6, Pivot.Left);
        (string Caption, string Name)[] more = [("声望", "lbReputation"), ("试炼币", "lbTrialCoin"), ("转换之魂", "lbSoul")];
        var others = more.Select((m, i) =>
        {
            Caption(root, m.Caption, 185, 170 - (4 + i) * Row);
            return Value(root, m.Name, 300, 170 - (4 + i) * Row);
        }).ToArray();
        (ui.lbReputation, ui.lbTrialCoin, ui.lbSoul) = (others[0], others[1], others[2]);

        // Signature.
        ui.lbSignature = HomeUi.Label(root, "lbSignature", "", 20, -500, -130, 6, Pivot.Left);
        ui.SignatureInput = HomeUi.Input(root, atlas, "SignatureInput", "编辑签名，回车提交", -190, -175, 620, 22);

        // Account buttons.
        ui.btnSettings = HomeUi.Button(root, atlas, "btnSettings", "设置", -268, -250, 160, main: false);
        ui.btnUserCentre = HomeUi.Button(root, atlas, "btnUserCentre", "用户中心", -90, -250, 160, main: false);
        ui.btnBulletin = HomeUi.Button(root, atlas, "btnBulletin", "公告", 90, -250, 160, main: false);
        ui.btnLogout = HomeUi.Button(root, atlas, "btnLogout", "注销", 268, -250, 160, main: false);
        ui.btnQuit = HomeUi.Button(root, atlas, "btnQuit", "退出", 446, -250, 160, main: false);
        return root;
    }

    static void Caption(SceneObject parent, string text, float x, float y) =>
        HomeUi.Label(parent, "Caption_" + text, text, 20, x, y, 6, Pivot.Left).Color = HomeUi.Hint;

    static Label Value(SceneObject parent, string name, float x, float y) => HomeUi.Label(parent, name, "", 22, x, y, 6, Pivot.Left);

    static Button Plus(SceneObject parent, Atlas atlas, string name, float y) => HomeUi.Button(parent, atlas, name, "+", 485, y, 44, main: true);
}
