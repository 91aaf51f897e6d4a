using Orlin.ProjectMirel.Features.Activities.Host;
using Orlin.ProjectMirel.Features.Activities.Recharge;

namespace Orlin.ProjectMirel.Features.Activities.Templates;

public static partial class OpActivityTemplates
{
    public const int ContinueChargeId = 18;
    const int ContinueRowWidth = 1000, ContinueRowHeight = 390, ContinueTabWidth = 200, ClaimWidth = 150, ClaimHeight = 72;

    /// <summary>The claim button, tall enough for its caption of two stacked characters.</summary>
    static readonly ButtonStyle ClaimStyle = UiTheme.Main with { Height = ClaimHeight };

    /// <summary>The continuous recharge: the header, the three tabs, and the one row they fill.</summary>
    static SceneObject BuildContinueCharge()
    {
        var root = new SceneObject(UIOpActivity.ActivityRoot);
        var panel = root.AddComponent<ContinueCharge>();
        UiKit.Label(root, "Title", "连续充值", UiTheme.TitleSize, 4, -420, HeaderY, color: UiTheme.Gold);
        panel.EndTimer = Timer(root, "EndTimer", 60, HeaderY, UiTheme.Gold);
        panel.btnHomePage = Listener(UiKit.Button(root, "btnHomePage", "主页", 500, HeaderY, 90, UiTheme.SmallSecondary));
        string[] captions = ["今日奖励", "今日礼包", "连续充值"];
        panel.Btns = captions.Select((caption, k) =>
            Listener(UiKit.Button(root, "Btn" + k, caption, (k - 1) * (ContinueTabWidth + 20), 128, ContinueTabWidth, UiTheme.Small))).ToArray();
        var content = BuildContinueRow();
        content.Transform.SetParent(root.Transform, false);
        content.Transform.LocalPosition = new Vector3(0, -97, 0);
        panel.OpAcContent = content;
        return root;
    }

    /// <summary>
    /// The row: its description on a plate, the gift's price above the button, a grid of three icons a line (one line per
    /// choice of the consecutive days), the claim button, greyed button and claimed mark in one place, and the
    /// choices' claim button kept off as the template of their copies.
    /// </summary>
    static SceneObject BuildContinueRow()
    {
        var root = new SceneObject("OpAcContent");
        var row = root.AddComponent<DayRechargContent>();
        UiKit.Sprite(root, "Back", "Panel_Inner", ContinueRowWidth, ContinueRowHeight, 3, sliced: true);
        var background = UiKit.Child(root, "BackGround", -120, 168);
        UiKit.Face(background, "Panel_Paper", 700, 48, 4, sliced: true);
        row.ChargeDiamonds = UiKit.Label(background, "ChargeDiamonds", "", UiTheme.SmallSize, 5, color: UiTheme.Ink);
        UiKit.Label(background, "Price", "", UiTheme.CaptionSize, 5, 510, -118, color: UiTheme.Gold).Object.SetActive(false);
        var grid = UiKit.Child(root, "Mgrid", -400, 145).AddComponent<Table>();
        (grid.Columns, grid.Padding) = (3, new Vector2(6, 4));
        row.Mgrid = grid;
        var get = UiKit.Button(root, "GotBtnActive", "", 390, -20, ClaimWidth, ClaimStyle);
        CaptionImage(get.Object);
        row.GotBtnActive = Listener(get);
        var grey = UiKit.Child(root, "GotBtnInActive", 390, -20);
        UiKit.Sprite(grey, "Back", "ButtonLarge_Disabled", ClaimWidth, ClaimHeight, 5, sliced: true);
        CaptionImage(grey);
        row.GotBtnInActive = grey;
        row.GotBtnRecieved = UiKit.Label(root, "GotBtnRecieved", "已领取", UiTheme.BodySize, 5, 390, -20, color: UiTheme.Hint).Object;
        var choice = UiKit.Button(root, "GotTotalBtn", "领取", 0, 0, 130, UiTheme.Small);
        row.GotTotalBtn = choice.Object;
        foreach (var o in new[] { get.Object, grey, row.GotBtnRecieved, choice.Object }) o.SetActive(false);
        return root;
    }

    /// <summary>A button's caption as an image, which the row sizes to the words it shows.</summary>
    static void CaptionImage(SceneObject button) =>
        UiKit.Sprite(button, "Sprite", DayRechargContent.ClaimCaption, 54, 62, 7);
}
