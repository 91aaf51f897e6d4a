/*
 * Builds the sign-in grid for the current month and answers layout questions about it. Prepare
 * empties the page, collects the first reward of each day into Rewards, then loads one cell per
 * reward into Cells. Rows, Height, RowOf and RowCentre work from the count of Rewards alone, so
 * they mean something only after Prepare has run.
 */
namespace Orlin.ProjectMirel.Features.Home.SignIn;

/// <summary>The month's grid of sign-in days, five to a row, one reward per day in day order.</summary>
public sealed class UIAccSignPage : Component
{
    static Me Me => Me.Ins;
    static AccSignTemplateManager? AccSignTemplates => AccSignTemplateManager.Instance;

    public const int Columns = 5, Cell = 141, Offset = 65, RowGap = 11;

    public SceneObject? ItemAnchorPoint;
    public int HeaderHeight = 20;
    public int EnderHeight = 20;

    public List<ThingHolding> Rewards { get; } = [];
    public List<UIAccSignItem> Cells { get; } = [];

    /// <summary>
    /// Column from the remainder, row from the quotient, with y falling as rows go down. Index 7 is
    /// column 2 of row 1: x = 2 * 141 + 65 = 347, y = -141 - 65 = -206.
    /// </summary>
    public static Vector2 CellPosition(int i) => new(i % Columns * Cell + Offset, -(i / Columns) * Cell - Offset);

    public void Prepare()
    {
        Clear();
        var sign = Me.accSignData;
        var month = sign.GetCurrentMonth();
        for (var day = 1; day <= sign.GetCurrentMonthDayCount(); day++)
        {
            var items = AccSignTemplates?.GetAccSignItems(month, day) ?? [];
            if (items.Count == 0)
            {
                DebugLog.LogError("Acc Sign: no reward for day " + day + " of month " + month, HomeTemplates.Category);
                continue;
            }
            Rewards.Add(items[0]);
        }
        for (var i = 0; i < Rewards.Count; i++)
        {
            var cell = UILoader.Load<UIAccSignItem>(UIAccSignItem.Template, "uimainscene", ItemAnchorPoint);
            // A cell that fails to load leaves its place empty, as positions follow the index in
            // Rewards; Cells may then be shorter than Rewards.
            if (cell is null) continue;
            var at = CellPosition(i);
            cell.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            cell.Prepare();
            cell.SetData(Rewards[i], i + 1);
            cell.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            Cells.Add(cell);
        }
    }

    public int Rows => (Rewards.Count + Columns - 1) / Columns;

    /// <summary>
    /// The last row drops its gap: 30 rewards make 6 rows, 6 * 141 - 11 + 20 + 20 = 875.
    /// </summary>
    public int Height => (Rows > 0 ? Rows * Cell - RowGap : 0) + HeaderHeight + EnderHeight;

    /// <summary>The row of a day, 1-based; 0 when the day is outside the list.</summary>
    public int RowOf(int day) => day < 1 || day > Rewards.Count ? 0 : (day + Columns - 1) / Columns;

    /// <summary>The vertical centre of a row: 0 for none, the page height past the last row.</summary>
    public int RowCentre(int row) => row == 0 ? 0 : row > Rows ? Height : HeaderHeight + row * Cell - 76;

    public ThingHolding? RewardOfDay(int day) => day >= 1 && day <= Rewards.Count ? Rewards[day - 1] : null;

    public void RefreshCells()
    {
        foreach (var cell in Cells) cell.RefreshState();
    }

    public void Clear()
    {
        foreach (var cell in Cells)
        {
            cell.Dispose();
            EngineObject.Destroy(cell.Object);
        }
        Cells.Clear();
        Rewards.Clear();
    }
}
