/*
 * Shows one tier and reports a press on its button. SetData stores the tier and binds the button,
 * then Refresh works out the look from the amount and the claimed flag in Me.mOpActivity. The
 * panel calls Refresh again after a claim, so it rebuilds the icons from scratch each time.
 */
namespace Orlin.ProjectMirel.Features.Activities.Recharge;

/// <summary>A tier row of the cumulative spending: the amount spent of its threshold, up to six rewards, and its state.</summary>
public sealed class UIOpActivityGrandTotalContent : OrlinUIBase
{
    static Me Me => Me.Ins;

    public enum RowState { Inactive, Active, Received }

    public const string TitleText = "累计消耗", OnceText = "(仅限领取一次)";
    const int ShownRewards = 6;

    public Label? lbTitleInfo, lbExInfo, lbGold;
    public EventListener? eventGet;
    public SceneObject? activeRoot, inActiveRoot, received;
    public Table? grid;
    public Action<int>? E_OnClick;
    public UIOpActivityGrandTotalData? Data { get; private set; }
    public RowState Look { get; private set; }

    public void SetData(UIOpActivityGrandTotalData data)
    {
        Data = data;
        if (lbTitleInfo is not null) lbTitleInfo.Text = TitleText;
        if (lbExInfo is not null) lbExInfo.Text = OnceText;
        // E_OnClick is read at the press, not here, while the index is fixed by this data; a row
        // given other data gets a new handler.
        if (eventGet is not null) eventGet.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, data.Index);
        Refresh();
    }

    public void Refresh()
    {
        if (Data is not { } data || Me.mOpActivity is not { } activity) return;
        var total = activity.GrandTotalCount;
        // The amount is capped at the threshold: with 500 needed, 300 spent shows 300/500 and 800
        // spent shows 500/500.
        if (lbGold is not null) lbGold.Text = Utility.F("[000000]{0}/{1}[-]", Math.Min(data.Count, total), data.Count);
        // The threshold is tested before the claimed flag, and an amount equal to it counts as
        // reached.
        Look = total < data.Count ? RowState.Inactive : activity.GetGrandTotalGotByIndex(data.Index) ? RowState.Received : RowState.Active;
        activeRoot?.SetActive(Look == RowState.Active);
        inActiveRoot?.SetActive(Look == RowState.Inactive);
        received?.SetActive(Look == RowState.Received);
        if (grid is null) return;
        foreach (var old in grid.Object.Children.ToList()) EngineObject.Destroy(old);
        foreach (var reward in data.Rewards.Take(ShownRewards))
        {
            if (UniIcon.Add(grid.Object, ThingsFactory.CreateHoldingForAchivement((int)reward.Type, reward.Id, reward.Count)) is not { } icon) continue;
            icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
            icon.ShowNum(true);
        }
        grid.Reposition();
    }
}
