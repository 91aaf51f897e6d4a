/*
 * Shows three pieces of the refine tab: the gear slot, the costs of the next step and the player's
 * stock. Each is filled by its own SetData and none calls another. The slot also needs Prepare for
 * its click, which ClearData takes away again. The cost part reads the stock from Me itself, while
 * the stock row shows the amounts its caller passes.
 */
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

/// <summary>The refine tab's gear slot: the gear with its refine level and maximum, or the empty frame; a click opens the picker.</summary>
public sealed class GearRefineHeadController : Component
{
    public SceneObject? EmptyGroup, SelectGroup;
    public UI4GearDisplayer? GearDisplayer;
    public Label? GearRefineCurrentLevel, GearRefineMaxLevel;

    public Action? E_OnHeaderClick;

    public GearHolding? gear { get; private set; }

    /// <summary>
    /// E_OnHeaderClick is read when the click comes, so it may be set after Prepare.
    /// </summary>
    public void Prepare() => EventListener.Get(Object).OnClickEvent = _ => DelegateX.InvokeSafely(E_OnHeaderClick);

    public void ClearData()
    {
        EventListener.Get(Object).OnClickEvent = null;
        E_OnHeaderClick = null;
        gear = null;
    }

    public void SetData(GearHolding? holding)
    {
        // Null is a valid value here: it empties both level texts and swaps the groups, while
        // GearDisplayer keeps its last gear.
        gear = holding;
        EmptyGroup?.SetActive(holding is null);
        SelectGroup?.SetActive(holding is not null);
        if (GearRefineCurrentLevel is not null) GearRefineCurrentLevel.Text = holding?.RefineLevel.ToString(CultureInfo.InvariantCulture) ?? "";
        if (GearRefineMaxLevel is not null) GearRefineMaxLevel.Text = holding is null ? "" : "/" + holding.MaxRefineLevel.ToString(CultureInfo.InvariantCulture);
        if (holding is not null) GearDisplayer?.SetData(holding);
    }
}

/// <summary>The step's three costs, red where the stock is short; a cost of 0 hides its group.</summary>
public sealed class GearRefineCostController : Component
{
    static Me Me => Me.Ins;

    public const string COLOR_YELLOW = "[FFE500]", COLOR_RED = "[FF0000]";

    public SceneObject? StoneGroup, CoinGroup, DiamondGroup;
    public Label? StoneCostValue, CoinCostValue, DiamondCostValue;

    /// <summary>
    /// The -1 in these three means that no stock has been read yet. SetData then stores a snapshot,
    /// which does not follow later changes until the next call.
    /// </summary>
    public int stoneInstock { get; private set; } = -1;
    public int coinInstock { get; private set; } = -1;
    public int diamondInstock { get; private set; } = -1;

    public void SetData(int stone, int coin, int diamond)
    {
        stoneInstock = Me.Luggage.GetRefineStoneCount();
        coinInstock = Me.PlayerInfo.Gold;
        diamondInstock = Me.PlayerInfo.Crystal;
        Write(StoneGroup, StoneCostValue, stone, stoneInstock);
        Write(CoinGroup, CoinCostValue, coin, coinInstock);
        Write(DiamondGroup, DiamondCostValue, diamond, diamondInstock);
    }

    static void Write(SceneObject? group, Label? label, int cost, int stock)
    {
        // Stock equal to the cost counts as enough: for a cost of 100, 100 in stock is yellow and
        // 99 is red. The text is written even if the group is hidden next.
        if (label is not null) label.Text = (stock < cost ? COLOR_RED : COLOR_YELLOW) + cost.ToString(CultureInfo.InvariantCulture) + "[-]";
        group?.SetActive(cost > 0);
    }
}

/// <summary>The player's refine stones, coins and diamonds.</summary>
public sealed class GearRefineConsumablesController : Component
{
    public Label? StoneValue, CoinValue, DiamondValue;
    public float RightEdge;

    public void SetData(int stones, int coins, int diamonds)
    {
        if (StoneValue is not null) StoneValue.Text = stones.ToString(CultureInfo.InvariantCulture);
        if (CoinValue is not null) CoinValue.Text = coins.ToString(CultureInfo.InvariantCulture);
        if (DiamondValue is not null) DiamondValue.Text = diamonds.ToString(CultureInfo.InvariantCulture);
        // Without a Table the amounts are still written, but the row stays where it is.
        if (GetComponent<Table>() is not { } row) return;
        // The row ends where the screen's frame leaves room, however long its amounts grow.
        row.Reposition();
        var at = Transform.LocalPosition;
        // The bounds are relative to the row itself and must be measured after Reposition, when
        // the new text widths count. With a RightEdge of 520 and an XMax of 300 the row moves to X
        // 220.
        Transform.LocalPosition = at with { X = RightEdge - WidgetBounds.Relative(Object, Object).XMax };
    }
}
