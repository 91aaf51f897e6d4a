using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys room in the card bag; a success sets the bag's new capacity.</summary>
public sealed class AddCardBagSlotOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.BuyHeroBagSize)
{
    protected override void ApplySuccess(int newValue) => Me.CardMaxNumber = newValue;
}
