/*
 * Turns a BattleArray into display columns and puts them, with the formation's power, on a
 * read-only panel. SetData first builds a ColumnInfo for each column that has a place, then hands
 * each place its column together with the whole list.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>A formation read-only: its power and one column place per formation column, the owner's columns as his own.</summary>
public sealed class UiSmeltJourneryArrayGlimpse : OrlinUIBase
{
    public const string TemplateName = "UiSmeltJourneryArrayGlimpse";
    const string Category = "SmeltJourney";

    public Label? Power;
    public List<UISJColumnDisplayer> Columns = [];
    public EventListener? CloseTrigger;
    public Action? OnClose;

    protected override void DoInit()
    {
        if (CloseTrigger is not null) CloseTrigger.OnClickEvent = _ => DelegateX.InvokeSafely(OnClose);
    }

    public void SetData(BattleArray? array)
    {
        if (array is null)
        {
            // Without a formation just the power text is emptied; the column places are left as
            // they are.
            if (Power is not null) Power.Text = "";
            return;
        }
        if (Power is not null) Power.Text = array.Power.ToString(CultureInfo.InvariantCulture);
        if (array.ColumnCount > Columns.Count) Log.Warning(Category, $"a formation of {array.ColumnCount} columns shows only its first {Columns.Count}");
        var shown = new List<ColumnInfo>();
        // The smaller count bounds the loop: 5 columns on 3 places build columns 0 to 2.
        for (var c = 0; c < Math.Min(array.ColumnCount, Columns.Count); c++)
        {
            var column = new ColumnInfo(c, SmeltJourney.NewHeroArray(array, c), [.. array.CaptainIndexs]);
            column.SetPlayerInfo(array.Owner?.Name ?? "", array.Owner?.ID ?? 0, ColumnInfo.Relation.None, false);
            column.ResolveArrayLocation(null, c);
            shown.Add(column);
        }
        // A second loop is needed because Show takes the complete list, which is not ready until
        // the first loop ends.
        for (var c = 0; c < shown.Count; c++)
        {
            Columns[c].SetIndex(c);
            Columns[c].Show(shown[c], shown);
        }
    }

    protected override void DoDispose()
    {
        if (CloseTrigger is not null) CloseTrigger.OnClickEvent = null;
    }
}
