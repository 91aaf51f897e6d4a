/*
 * Shows a new best arena rank with its rewards. SetData reads the ranks held in Me.Ins, fills the
 * labels and icons, places the rise beside the new rank, keeps the callback and wires the confirm
 * button. That button leads to ClosePanel, so SetData has to run before the player can leave the
 * panel.
 */
namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>A better arena rank than ever: the best and the new rank, the rise, and the reputation and crystals it brings.</summary>
public sealed class Result_PVP_RecordBreak_Ctrller : Component
{
    const float RiseGap = 4;

    public Label? historyTopOrder;
    public Label? currentOrder;
    public SceneObject? upRoot;
    public Label? upLabel;
    public SceneObject? rewardRoot;
    public UniIcon? reputationIcon;
    public UniIcon? crystalIcon;
    public Button? confirmBtn;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action? onClose;

    public void SetData(Action? close)
    {
        var info = Me.Ins.RanksBeforePVPEntrance ?? new PVPEstimate();
        if (historyTopOrder is not null) historyTopOrder.Text = info.MaxRankingDisplay.ToString();
        if (currentOrder is not null) currentOrder.Text = info.OpponentRank.ToString();
        // The subtraction runs before the text is joined: a best of 120 and a new rank of 95 give
        // "25)".
        if (upLabel is not null) upLabel.Text = info.MaxRankingDisplay - info.OpponentRank + ")";
        Reward(reputationIcon, new ReputationProperty(), info.Reputation);
        Reward(crystalIcon, new CrystalProperty(), info.Crystal);
        rewardRoot?.SetActive(info.Reputation > 0 || info.Crystal > 0);
        // Width is read only after the new rank's text is set above. With the rank at X 10 and 60
        // wide, the rise stands at 74.
        if (upRoot is not null && currentOrder is not null)
            upRoot.Transform.LocalPosition = new Vector3(currentOrder.Transform.LocalPosition.X + currentOrder.Width + RiseGap, upRoot.Transform.LocalPosition.Y, 0);
        onClose = close;
        ResultPanels.Wire(confirmBtn, ClosePanel);
        anim_in?.PlayAll(null);
    }

    static void Reward(UniIcon? icon, PropertyThing thing, int count)
    {
        if (icon is null) return;
        icon.Object.SetActive(count > 0);
        if (count > 0) icon.Set(new PropertyHolding(thing, count));
    }

    public void ClosePanel()
    {
        // Hidden first, so the callback can bring back the screen below before this object is
        // destroyed.
        Object.SetActive(false);
        DelegateX.InvokeSafely(onClose);
        BattleGlobalData.DestroyMirelObject(Object);
    }
}
