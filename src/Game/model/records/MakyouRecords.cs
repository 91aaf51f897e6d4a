namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One battle report item of the weekly league.</summary>
public sealed class MakyouBatterReportItemStruct
{
    public int id { get; set; }
    public S2CCrossPersonBattleReportAck.ReportItemProto? data { get; set; }
}

/// <summary>A league score change with its win rate as two counts.</summary>
public sealed class MakyouChangeStruct
{
    public int count { get; set; }
    public int socre { get; set; }
    public int changeCount { get; set; }
    public int rateL { get; set; }
    public int rater { get; set; }

    public float GetRate() => (float)rateL / rater;
}

public sealed class MakyouRankLevelStruct
{
    public int index { get; set; }
}

public sealed class MakyouDataCenter
{
}
