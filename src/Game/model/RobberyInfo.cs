namespace Orlin.ProjectMirel.UI.DataModel;

public sealed class RobberyInfo
{
    /// <summary>Robbery attempts bought today.</summary>
    public int BuyRobberyCount { get; set; }

    public void CleanBuyRobberyCount() => BuyRobberyCount = 0;
}
