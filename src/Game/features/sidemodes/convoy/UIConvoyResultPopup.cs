/*
 * Serves several popup layouts with one class: NameOf and CategoryOf pick the template for a
 * PopupID, and the Set method for that case writes its values. The win and lose cases share a
 * title and body through Show, while the scoreboard and the arrival have labels of their own. A
 * layout may lack any of these widgets, so each write tests for null first. SetFinished also keeps
 * the loot records, which ShowRecords lists when the record button is clicked. OnClose is raised
 * by ClosePanel, before the popup is disposed.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The escort's result popups: an interception won or lost, a defence won or lost, the daily scoreboard and an
/// arrival's reward. Each shows its title and lines; its OK closes it, raising <see cref="OnClose"/> once first.
/// </summary>
public sealed class UIConvoyResultPopup : UIConvoyPopupBase
{
    public const string NoLoots = "本船一帆风顺，没有拦截记录";
    /// <summary>The reward icons stand above the popup's own widgets.</summary>
    public const int IconDepthRaise = 30;

    public Label? LblTitle, LblBody, CoinValue, ExpValue;
    public Label? LabelConclusion, LabelTotalShips, LabelDefenseWin, LabelDefenseLose, LabelLootWin, LabelLootLose, LabelGainValue, LabelLoseValue, LabelTotalExp;
    public SceneObject? ItemsGrid;
    public EventListener? BtnOK, ButtonRecord;
    /// <summary>
    /// Holds the caller's list itself, not a copy, so later changes to that list show up in the
    /// records.
    /// </summary>
    List<EscortWrestRecordProto> lootRecords = [];
    public Action? OnClose;

    public static string NameOf(PopupID id) => id switch
    {
        PopupID.LootWin => "UIConvoyLootWin",
        PopupID.LootLose => "UIConvoyLootLose",
        PopupID.DefenseWin => "UIConvoyDefenseWin",
        PopupID.DefenseLose => "UIConvoyDefenseLose",
        PopupID.Scoreboard => "UIConvoyScoreboard",
        _ => "UIConvoyFinished",
    };

    /// <summary>
    /// The defence popups and the scoreboard come from the stage's own category, so a new id
    /// without a case here is looked for there, while NameOf would give it the arrival's template.
    /// </summary>
    public static string CategoryOf(PopupID id) => id switch
    {
        PopupID.LootWin => "uiconvoywrestsuccess",
        PopupID.LootLose => "uiconvoywrestfailure",
        PopupID.ConvoyFinish => "uiconvoyresult",
        _ => UIConvoyStage.ResCategory,
    };

    /// <summary>
    /// One class stands for several ids, so none can be fixed here.
    /// </summary>
    public override void SetID() { }

    protected override void DoPrepare()
    {
        if (BtnOK is not null) BtnOK.OnClickEvent = _ => ClosePanel();
        if (ButtonRecord is not null) ButtonRecord.OnClickEvent = _ => ShowRecords();
    }

    void Show(string title, params string[] lines)
    {
        if (LblTitle is not null) LblTitle.Text = title;
        if (LblBody is not null) LblBody.Text = string.Join("\n", lines);
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ShipName(int carId) => ShipNames.Of(carId);

    public void SetLootWin(int carId, int exp, int lootsLeft) =>
        Show("拦截成功", ShipName(carId) + "[000000]已属于你，好好护送吧！[-]", "护送经验 +" + N(exp), "今日剩余拦截次数：" + N(lootsLeft));

    public void SetLootLose(int gold, int lootsLeft) =>
        Show("拦截失败", "[000000]实力不足～扑街！[-]", "损失金币：" + N(gold), "今日剩余拦截次数：" + N(lootsLeft));

    public void SetDefenseWin(string robber, int gold, int goldToShip) =>
        Show("防守成功", "[000000]" + robber + "拦截失败[-]", "获得金币：" + N(gold), "船只增加金币：" + N(goldToShip));

    public void SetDefenseLose(string robber, string shipName, int gold) =>
        Show("船只被夺", shipName + "[000000]被" + robber + "夺走[-]", "已获得金币：" + N(gold));

    /// <summary>The comment key of a day's arrivals: more than 5, fewer than 3, or between.</summary>
    public static string CommentKey(int endSuccess) => endSuccess > 5 ? "escort_comment_3" : endSuccess < 3 ? "escort_comment_1" : "escort_comment_2";

    public void SetScoreboard(EscortPlayerInfoProto.EscortRecord board)
    {
        // 2 arrivals give escort_comment_1, 3 to 5 give escort_comment_2, and 6 give
        // escort_comment_3.
        Set(LabelConclusion, ModelConfig.Tr(CommentKey(board.EndSuccess)));
        Set(LabelTotalShips, Utility.F("[613b23]成功护送[-][a5000c]{0}[-][613b23]艘船只到达终点[-]", board.EndSuccess));
        Set(LabelDefenseWin, Utility.F("[613b23]防守成功[-][a5000c]{0}[-][613b23]次[-]", board.DefenseSuccess));
        Set(LabelDefenseLose, Utility.F("[613b23]防守失败[-][006c14]{0}[-][613b23]次[-]", board.DefenseFail));
        Set(LabelLootWin, Utility.F("[613b23]拦截成功[-][a5000c]{0}[-][613b23]次[-]", board.WrestSuccess));
        Set(LabelLootLose, Utility.F("[613b23]拦截失败[-][006c14]{0}[-][613b23]次[-]", board.WrestFail));
        Set(LabelGainValue, N(board.Gain));
        Set(LabelLoseValue, N(board.Loss));
        Set(LabelTotalExp, N(board.Exp));
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>The rewards as icons (those held at all), the gold, the experience and the loot records behind their button, whatever the reward list holds.</summary>
    public void SetFinished(List<ThingHolding> rewards, int gold, int exp, List<EscortWrestRecordProto> loots)
    {
        // Takes away the icons of an earlier call, which would otherwise stand beside the new
        // ones.
        ClearGrid();
        if (ItemsGrid is { } grid)
        {
            foreach (var reward in rewards.Where(r => r.Count > 0))
                if (UniIcon.Add(grid, reward) is { } icon) icon.ShowNum(true);
            grid.GetComponent<Grid>()?.Reposition();
            // The raise is added to each widget's depth, hidden ones included, so the parts of an
            // icon keep their order among themselves: depths 1 and 3 become 31 and 33. It must run
            // once per filling, as a second pass would raise them again.
            foreach (var widget in grid.GetComponentsInChildren<Widget>(true)) widget.Depth += IconDepthRaise;
        }
        // Outside the grid's branch, so a layout without a grid or an empty reward list still
        // shows the gold and experience.
        if (CoinValue is not null) CoinValue.Text = N(gold);
        if (ExpValue is not null) ExpValue.Text = "+" + N(exp);
        lootRecords = loots;
    }

    public IEnumerable<UniIcon> RewardIcons => ItemsGrid?.GetComponentsInChildren<UniIcon>(true) ?? [];

    /// <summary>The loot records, one a line, in the rule panel's record look; none is told as the ship's calm voyage.</summary>
    void ShowRecords()
    {
        if (lootRecords.Count == 0)
        {
            ConvoyReplies.Show(NoLoots);
            return;
        }
        // Loaded beside the popup, under its parent, and under the popup itself only when it has
        // no parent. If the panel cannot be loaded, the click does nothing.
        if (UILoader.Load<UIRulePanel>(UIRulePanel.TemplateName, UIRulePanel.TemplateCategory, Object.Parent ?? Object) is not { } rules) return;
        rules.Prepare();
        rules.PanelMode = UIRulePanel.UIMode.UIRulePanel_ConvoyLootRecord;
        rules.SetDataByContentWithColor(string.Concat(lootRecords.Select(loot => LootLine(loot) + "\n")));
        rules.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        rules.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    void ClearGrid()
    {
        if (ItemsGrid is null) return;
        // The children are copied to a list first, since destroying them may change the collection
        // being walked.
        foreach (var child in ItemsGrid.Children.ToList()) EngineObject.Destroy(child);
    }

    public static string LootLine(EscortWrestRecordProto loot)
    {
        // A record without a summary still gives a line, with an empty name and level 0: "(Lv.0)".
        // The gold is told only for a failed interception.
        var who = Utility.F("{0}(Lv.{1})", loot.Summary?.Name ?? "", loot.Summary?.Level ?? 0);
        return loot.Success ? Utility.F("[6D4126]{0}[-][000000]成功拦截此船[-]", who) : Utility.F("[6D4126]{0}[-][000000]拦截失败，贡献{1}金币[-]", who, loot.Gold);
    }

    public override void ClosePanel()
    {
        // The handler is taken out and cleared before it runs, so a handler that closes the popup
        // again, or a second click on OK, finds nothing left to raise. It runs before Dispose,
        // while the popup still exists.
        var close = OnClose;
        OnClose = null;
        DelegateX.InvokeSafely(close);
        Dispose(() => EngineObject.Destroy(Object), playEffects: false, blockScreen: false);
    }

    /// <summary>
    /// Disposing without ClosePanel also unhooks the buttons and clears the icons, but does not
    /// raise OnClose here.
    /// </summary>
    protected override void DoDispose()
    {
        foreach (var button in new[] { BtnOK, ButtonRecord })
            if (button is not null) button.OnClickEvent = null;
        ClearGrid();
        base.DoDispose();
    }
}
