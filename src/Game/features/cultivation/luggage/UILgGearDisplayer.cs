/*
 * Turns one holding into the set of visible parts that suits the mode it is shown in. Accepts
 * screens the holding, Subscribe follows a gear's level, and Show switches on the parts for the
 * mode, with ShowGear, ShowLevel and ShowFormula filling them. Show hides nothing itself, so it
 * relies on Clear having put the parts out beforehand. Presses leave through OnForge and
 * OnStrengthen, and ForgeEnabled, set while a formula is drawn, decides whether a forge press
 * counts.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// A luggage row of a gear or a gear formula: a gear's level, main attribute and wearer with its strengthen (or,
/// picking, select) button; a formula's fragments against what forging needs, red with the forge button off below it.
/// </summary>
public sealed class UILgGearDisplayer : UILgDisplayer
{
    public const string ColorRed = "[ff0000]", ColorGreen = "[00ff00]";

    public Label? lbLevel, MajorBufValue, lbFragments;
    public Sprite? MajorBufIcon, MajorBufSpec;
    public SceneObject? LevelPart, MajorPart, FragmentPart;
    public EventListener? btnStrengthen, btnForge;

    public Action<ItemHolding>? OnForge { get; set; }
    public Action<ItemHolding>? OnStrengthen { get; set; }

    /// <summary>Whether the forge button takes presses (a formula short of its fragments does not).</summary>
    public bool ForgeEnabled { get; private set; }

    protected override bool Accepts(ItemHolding? holding)
    {
        if (holding is null or GearHolding || holding.ThingItem is GearFormula) return true;
        Assert.Fail("Not a gear");
        return false;
    }

    protected override void Subscribe(ItemHolding holding)
    {
        // Only a GearHolding is followed here, so a formula row adds no handler. Unsubscribe
        // repeats the same test; the two must change together or a handler stays behind on the
        // holding.
        if (holding is GearHolding gear) gear.OnLevelChanged += OnLevelChanged;
    }

    protected override void Unsubscribe(ItemHolding holding)
    {
        if (holding is GearHolding gear) gear.OnLevelChanged -= OnLevelChanged;
    }

    void OnLevelChanged(GearHolding gear, int before, int after) => Redraw();

    public override void Clear()
    {
        base.Clear();
        foreach (var o in new[] { LevelPart, MajorPart, FragmentPart, btnStrengthen?.Object, btnForge?.Object }) o?.SetActive(false);
        ForgeEnabled = false;
    }

    protected override void Show(ItemHolding holding, EMode mode)
    {
        var gear = holding as GearHolding;
        switch (mode)
        {
            case EMode.Sell:
                ShowSellPart(holding);
                // A formula can be drawn for sale too: gear is then null and ShowLevel leaves the
                // level part hidden.
                ShowLevel(gear);
                break;
            case EMode.Select:
                ShowGear(gear);
                btnSelect?.Object.SetActive(true);
                break;
            // The guard catches a viewed formula before the default case, which accepts gears
            // alone.
            case EMode.View when holding.ThingItem is GearFormula formula:
                ShowFormula(holding, formula);
                break;
            default:
                if (gear is null)
                {
                    Assert.Fail("Not a gear");
                    return;
                }
                ShowGear(gear);
                btnStrengthen?.Object.SetActive(true);
                break;
        }
    }

    void ShowFormula(ItemHolding holding, GearFormula formula)
    {
        FragmentPart?.SetActive(true);
        btnForge?.Object.SetActive(true);
        ForgeEnabled = holding.Count >= formula.Requirement;
        // The colour covers the count and ends before the slash: 3 held of 10 needed gives a red 3
        // and "/10", while 10 of 10 turns green and enables the collider.
        Text(lbFragments, (ForgeEnabled ? ColorGreen : ColorRed) + holding.Count + "[-]/" + formula.Requirement);
        if (btnForge?.GetComponent<BoxCollider>() is { } collider) collider.Enabled = ForgeEnabled;
    }

    void ShowLevel(GearHolding? gear)
    {
        if (gear is null) return;
        LevelPart?.SetActive(true);
        Text(lbLevel, "Lv." + gear.Level);
    }

    void ShowGear(GearHolding? gear)
    {
        if (gear?.Gear is not { } config) return;
        ShowOwner(gear.User);
        ShowLevel(gear);
        MajorPart?.SetActive(true);
        var attribute = config.MajorBuf.AttrType.ToString();
        // Sprite names are built from the attribute's enum name, so renaming an enum member also
        // needs its sprites renamed.
        MajorBufIcon?.SetSprite("LgGear" + attribute + "Icon");
        MajorBufSpec?.SetSprite("LgGear" + attribute);
        // Only the plus sign is added by hand, as a negative number brings its own: 35 reads
        // "+35", 0 reads "+0" and -5 stays "-5".
        Text(MajorBufValue, (gear.MajorValue >= 0 ? "+" : "") + gear.MajorValue);
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        btnStrengthen?.OnClickEvent = _ => Raise(OnStrengthen);
        btnForge?.OnClickEvent = _ =>
        {
            if (ForgeEnabled) Raise(OnForge);
        };
    }
}
