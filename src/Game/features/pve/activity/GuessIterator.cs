namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The lottery board's steps: the k-th turned cell shows the server's prize k while prizes remain, then the boss.
/// Cells are 0-15, each turned at most once.
/// </summary>
public sealed class GuessIterator
{
    public const int CellCount = 16;

    List<ThingHolding> mAwardList = [];
    readonly List<int> mOpenPosition = [];
    int mCurOpenStep;

    public void SetAwardList(List<ThingHolding>? awards)
    {
        if (awards is not null) mAwardList = awards;
    }

    public IReadOnlyList<ThingHolding> Awards => mAwardList;

    public void AddNextStep(int cell)
    {
        if (cell is < 0 or >= CellCount || mOpenPosition.Contains(cell)) return;
        mOpenPosition.Add(cell);
    }

    public int StepSize => mOpenPosition.Count;

    public int AwardTotalCount => mAwardList.Count;

    public bool HasNextStep => mCurOpenStep < StepSize;

    public bool IsAwardEnd => mCurOpenStep >= AwardTotalCount;

    /// <summary>The next shown step: its prize (null for the boss) and its cell; false with cell -1 when none is left.</summary>
    public bool StepNext(out ThingHolding? award, out int cell)
    {
        award = null;
        cell = -1;
        if (!HasNextStep) return false;
        award = IsAwardEnd ? null : mAwardList[mCurOpenStep];
        cell = mOpenPosition[mCurOpenStep];
        mCurOpenStep++;
        return true;
    }
}
