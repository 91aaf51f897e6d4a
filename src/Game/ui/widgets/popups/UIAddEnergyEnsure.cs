/*
 * Shows the energy offer and keeps its two countdowns current. SetData fills the fixed labels,
 * binds the buttons through the base class and starts a repeating one-second timer; DoClearData
 * releases both.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>The energy purchase: price, energy and purchases left, with both recovery times rewritten every second while open.</summary>
public sealed class UIAddEnergyEnsure : UIEnsurePopupBase
{
    static Me Me => Me.Ins;

    public const string NextRecoveryText = "下一点体力回复：{0}", AllRecoveryText = "全部体力回复：{0}";

    public Label? LabelBuy, LabelCrystal, LabelBuyEnsure, LabelSimpleRefresh, LabelTotalRefresh, LabelRemain;
    public Action? OnEnsure { get; set; }
    Timer? activeTimer;

    public bool IsTiming => activeTimer is { bKilled: false };

    public void SetData(int price, int energy, int remain, int total)
    {
        // The price has its own label, so the placeholder is cut out of the sentence instead of
        // being filled.
        SetText(LabelBuy, ModelConfig.Tr("energy_lacked_1").Replace("{0}", "", StringComparison.Ordinal));
        SetText(LabelCrystal, price.ToString(CultureInfo.InvariantCulture));
        SetText(LabelBuyEnsure, Utility.F(ModelConfig.Tr("energy_lacked_2"), energy));
        SetText(LabelRemain, Utility.F(ModelConfig.Tr("energy_lacked_3"), remain, total));
        BindButtons();
        // A second SetData would otherwise leave the earlier timer running beside the new one.
        activeTimer?.Stop();
        // Writes the times at once, so they don't wait for the first tick.
        WriteRecovery();
        activeTimer = new Timer(1, _ => WriteRecovery(), bAutoRun: true, bRunOnce: false);
    }

    void WriteRecovery()
    {
        SetText(LabelSimpleRefresh, Utility.F(NextRecoveryText, Me.PlayerInfo.EnergyRemainTime));
        SetText(LabelTotalRefresh, Utility.F(AllRecoveryText, Me.PlayerInfo.TotalEnergyRemainTime));
    }

    protected override void Ensure() => DelegateX.InvokeSafely(OnEnsure);

    protected override void DoClearData()
    {
        base.DoClearData();
        // Stopping ends the rewriting of the labels, and dropping the reference makes IsTiming
        // false.
        activeTimer?.Stop();
        activeTimer = null;
    }
}
