namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>The editor's count of helper columns still to use, which drops by the borrowed columns on board as a fight starts.</summary>
public sealed class UISJBottomLeftIndicator : Component
{
    public Label? LblCount, LblChangedCount;
    public OrlinAnimatorTotalCommander? AnimSupporterCountChange;

    int _count;

    public int Count
    {
        get => _count;
        set
        {
            _count = value;
            if (LblCount is not null) LblCount.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Refresh() => Count = SmeltJourney.AvailableColumns() + SmeltJourney.InPositions.Count - SmeltJourney.MyArrayCount;

    /// <summary>Shows the borrowed columns on board leaving the count, then calls back; at once without any.</summary>
    public void RefreshSupporterCounts(Action cb)
    {
        var n = SmeltJourney.InPositions.Count(c => c.RelationShip != ColumnInfo.Relation.None);
        if (n <= 0)
        {
            DelegateX.InvokeSafely(cb);
            return;
        }
        if (LblChangedCount is not null)
        {
            LblChangedCount.Object.SetActive(true);
            LblChangedCount.Text = "-" + n.ToString(CultureInfo.InvariantCulture);
        }
        Count -= n;
        OrlinAnimatorTotalCommander.Play(AnimSupporterCountChange, cb);
    }
}
