namespace Orlin.ProjectMirel.Config;

/// <summary>The league points of a fight by the group difference of the two players.</summary>
public sealed class CrossPersonPointCalculTemplateManager : ConfigSingleExtend<CrossPersonPointCalculTemplateManager, CrossPersonPointCalculTemplate>
{
    public CrossPersonPointCalculTemplateManager()
    {
        Init(CrossPersonPointCalculTemplate.Load(), row => row.GroupDiffer);
        foreach (var row in items_)
        {
            MinDiff = Math.Min(MinDiff, row.GroupDiffer);
            MaxDiff = Math.Max(MaxDiff, row.GroupDiffer);
        }
    }

    /// <summary>Never filled; kept for the screens that read it.</summary>
    public Dictionary<int, int> GroupIDSet { get; } = [];

    public int MinDiff { get; } = 65535;

    public int MaxDiff { get; } = -65535;

    public int GetMinDiff() => MinDiff;

    public int GetMaxDiff() => MaxDiff;

    /// <summary>The row of the difference clamped into the table's range.</summary>
    public CrossPersonPointCalculTemplate? GetGroupTemplate(int groupDiffer) =>
        GetItemTemplate(Math.Min(Math.Max(groupDiffer, MinDiff), MaxDiff));

    /// <summary>The points of winning an attack against that opponent, with the streak bonus when it continues one.</summary>
    public int GetTotalPointPreview(int myGroup, int opponentGroup, bool comboWin)
    {
        var row = GetGroupTemplate(opponentGroup - myGroup);
        if (row == null) return 0;
        return row.AttackWinPoint + (comboWin ? row.ContinueAddComboPoint : 0);
    }
}
