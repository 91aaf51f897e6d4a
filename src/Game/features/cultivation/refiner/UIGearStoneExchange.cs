/*
 * Lists four kinds of refine stones and uses one up per press. Fill loads the stacks and wires the
 * icons when the popup opens, OnUse sends a press to the server, and Empty unhooks and disposes
 * the icons when it closes. One index, 0 to 3, links Rarities, the icons, the labels, the stacks
 * and the counts.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refiner;

/// <summary>The stand-alone refine panel's stone exchange: the green to golden refine stones, each press turning one into plain ones.</summary>
public sealed class UIGearStoneExchange : OrlinUIBase
{
    static Me Me => Me.Ins;

    static readonly ERarity[] Rarities = [ERarity.Green, ERarity.Blue, ERarity.Purple, ERarity.Golden];

    public UICmItemIcon?[] ReplaceStones = new UICmItemIcon?[4];
    public Label?[] ReplaceStonesNumber = new Label?[4];
    public Label? lblTips;
    public EventListener? ExchangeButton, CloseButton;

    readonly ItemHolding?[] _stacks = new ItemHolding?[4];
    /// <summary>
    /// Own copies of the stack counts, lowered here after each accepted use so the label can change
    /// without another Fill.
    /// </summary>
    readonly int[] _counts = new int[4];

    public IReadOnlyList<int> Counts => _counts;

    public void Fill()
    {
        for (var i = 0; i < 4; i++)
        {
            var stack = Me.Luggage.GetRefineStones(Rarities[i]);
            _stacks[i] = stack;
            _counts[i] = stack.Count;
            ReplaceStones[i]?.Set(stack);
            ReplaceStones[i]?.EnterScreen();
            ReplaceStonesNumber[i]?.Text = stack.Count.ToString(CultureInfo.InvariantCulture);
            if (ReplaceStones[i] is { } icon) EventListener.Get(icon.Object).OnClickEvent = OnUse;
        }
        lblTips?.Text = ModelConfig.Tr("equipment_refine_crystal");
    }

    /// <summary>A press turns one stone of the pressed stack; an empty stack sends nothing.</summary>
    public void OnUse(SceneObject icon)
    {
        // The icon's name begins with its index, so 2Stone means the purple stack; other names are
        // ignored.
        if (icon.Name.Length == 0 || icon.Name[0] is < '0' or > '3') return;
        var i = icon.Name[0] - '0';
        if (_counts[i] == 0 || _stacks[i] is not { } stack) return;
        var op = new UseConsumeItemOperation(stack, 1);
        op.Do(reply =>
        {
            // Only a success reply lowers the count, so a refused use leaves the number as it was.
            if (reply is not Orlin.ProjectMirel.Protocol.S2CConsumeItemUseAck { Code: Orlin.ProjectMirel.Protocol.S2CConsumeItemUseAck.ResultCode.Sucess }) return;
            _counts[i]--;
            ReplaceStonesNumber[i]?.Text = _counts[i].ToString(CultureInfo.InvariantCulture);
        }, null);
    }

    /// <summary>
    /// The icons need another Fill before they show stones or react to presses again.
    /// </summary>
    public void Empty()
    {
        lblTips?.Text = "";
        foreach (var icon in ReplaceStones)
        {
            if (icon is null) continue;
            EventListener.Get(icon.Object).OnClickEvent = null;
            icon.Dispose();
        }
    }
}
