/*
 * The base row's Set asks Accepts, then calls Clear and Show, so Show starts with the optional
 * parts hidden and turns on only what its mode needs. A count change runs the same path again with
 * the remembered mode and selection.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>A luggage row of a skill: name, stars, icon and wearer; its description with the select or upgrade button, or the sale's price and tick.</summary>
public sealed class UILgSkillDisplayer : UILgDisplayer
{
    public Label? lbDesc;
    public EventListener? btnUpgrade;

    public Action<ItemHolding>? OnUpgrade { get; set; }

    protected override bool Accepts(ItemHolding? holding)
    {
        // Null passes so that Set can empty the row; refusing it would leave the old skill
        // showing.
        if (holding is null or SkillHolding) return true;
        Assert.Fail("Not a skill");
        return false;
    }

    public override void Clear()
    {
        base.Clear();
        Portrait?.imgStars?.Star = 1;
        lbDesc?.Object.SetActive(false);
        btnUpgrade?.Object.SetActive(false);
    }

    protected override void Show(ItemHolding holding, EMode mode)
    {
        ShowOwner((holding as SkillHolding)?.User);
        switch (mode)
        {
            case EMode.Select:
                ShowDescription(holding);
                btnSelect?.Object.SetActive(true);
                break;
            case EMode.Sell:
                ShowSellPart(holding);
                break;
            case EMode.View:
                ShowDescription(holding);
                btnUpgrade?.Object.SetActive(true);
                break;
            default:
                throw new NotImplementedException("No skill row of mode " + mode);
        }
    }

    void ShowDescription(ItemHolding holding)
    {
        lbDesc?.Object.SetActive(true);
        Text(lbDesc, holding.ThingItem?.Desc ?? "");
    }

    protected override void DoPrepare()
    {
        base.DoPrepare();
        // Raise reads Holding at the press, so this one binding serves whichever skill the row
        // shows later.
        btnUpgrade?.OnClickEvent = _ => Raise(OnUpgrade);
    }
}
