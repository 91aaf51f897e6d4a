namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys more fragment-robbery attempts; the count is raised by the dialog that asked.</summary>
public sealed class BuyRobberyTimesOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.RobberyTimes);
