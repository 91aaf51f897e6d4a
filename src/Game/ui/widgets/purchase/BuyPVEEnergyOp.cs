namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys energy with crystals; a success counts the day's purchase, a refusal is logged with its code.</summary>
public sealed class BuyPVEEnergyOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.Energy)
{
    static Me Me => Me.Ins;

    public bool isOK { get; private set; }

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (response is not S2CBuyFunctionAck ack) return;
        if (ack.Code != S2CBuyFunctionAck.ResultCode.Success) DebugLog.LogError("BuyPVEEnergyOp  failed " + ack.Code, "Net");
    }

    protected override void ApplySuccess(int newValue)
    {
        isOK = true;
        Me.PlayerInfo.BoughtEnergyTimes++;
    }
}
