namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One ranking line of a cross-server guild battle result, with its row position on the result screen.</summary>
public sealed class CrossGuildBattleResultStruct
{
    public int index { get; set; }
    public CrossGuildBattleResultProto.RakingItemProto? proto { get; set; }
}
