using Orlin.ProjectMirel.Features.Cultivation.Luggage;

namespace Orlin.ProjectMirel.DevTools;

/// <summary>
/// A developer scene's harness of the luggage gear row: every frame its row shows a fresh holding of the set gear (or,
/// in formula mode, of the set formula) in the set mode, so that a change to the row can be watched as it is made.
/// </summary>
public sealed class TestGearDisplayer : Component
{
    public int GearID = 15001;
    public int FormulaID = 20015001;
    public bool FormulaMode;
    public UILgDisplayer.EMode Mode;
    public UILgGearDisplayer? Displayer;

    protected override void OnStart() => Displayer?.Prepare();

    protected override void OnUpdate()
    {
        if (Displayer is null) return;
        ItemHolding? holding = FormulaMode
            ? GearFormula.Get(FormulaID) is { } formula ? new ItemHolding(formula, 1, 1) : null
            : Gear.Get(GearID) is { } gear ? new GearHolding(gear, 1, 1) : null;
        Displayer.Set(holding, Mode, false);
    }
}
