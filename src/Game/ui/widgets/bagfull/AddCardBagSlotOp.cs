namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys room in the card bag; a success sets the bag's new capacity and <see cref="isOK"/>.</summary>
public sealed class AddCardBagSlotOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.BuyHeroBagSize)
{
    public bool isOK { get; private set; }

    protected override void ApplySuccess(int newValue)
    {
        isOK = true;
        Me.CardMaxNumber = newValue;
    }
}
