namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys room in the gear bag; a success sets the bag's new capacity.</summary>
public sealed class AddEquipBagSlotOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.BuyEquipBagSize)
{
    public bool isOK { get; private set; }

    protected override void ApplySuccess(int newValue)
    {
        isOK = true;
        Me.TestEquicMaxNumber = newValue;
    }
}

/// <summary>Buys room in the skill bag; a success sets the bag's new capacity.</summary>
public sealed class AddSkillBagSlotOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.BuySkillBagSize)
{
    public bool isOK { get; private set; }

    protected override void ApplySuccess(int newValue)
    {
        isOK = true;
        Me.TestSkillMaxNumber = newValue;
    }
}
