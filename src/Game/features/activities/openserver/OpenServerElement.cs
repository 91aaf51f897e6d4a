/*
 * Carries one carnival row's data from whichever of three table rows it was built from. Each
 * constructor fixes PC, which picks the complex or simplex look, and TC, the kind of row; members
 * its table does not supply keep their defaults. Progress, purchases and button kinds start from
 * those defaults and stay open to change afterwards.
 */
namespace Orlin.ProjectMirel.Features.Activities.OpenServer;

/// <summary>
/// One row of a carnival column, made from a sign-reward, sale or task row of the tables; the carnival's state
/// patches its buttons, red dot, progress and purchases.
/// </summary>
public sealed class OpenServerElement
{
    public enum PrefabCategory { StyleComplex = 0, StyleSimplex = 1 }

    public enum TemplateCategory { Reward = 0, Sale = 1, Task = 2 }

    public PrefabCategory PC { get; }
    public TemplateCategory TC { get; }
    public int SignDay, Id, Type, VipCondition, InitialPrice, NowPrice, New, TotallyLimitation, Hot, CurrentValue, PurchaseCount;
    public string? TaskIcon;
    public OpenServerRewardTemplate.RewardItem_? RewardItem;
    public OpenServerSaleItemTemplate.Item[] Items = [];
    public OpenServerTaskTemplate.TaskInfo_? TaskInfo;
    public OpenServerTaskTemplate.Access[] Accesss = [];
    public OpenServerTaskTemplate.RewardItem[] RewardItems = [];
    /// <summary>
    /// Starts true for rewards and sales and false for tasks, until the carnival's state says
    /// otherwise.
    /// </summary>
    public bool ShowRedDot;
    /// <summary>
    /// Of the two button fields, this one fits complex rows and BtnType_ simplex ones.
    /// </summary>
    public UIOpenServerItemComplex.BtnType BtnType = UIOpenServerItemComplex.BtnType.Goto;
    public UIOpenServerItemSimplex.BtnType BtnType_ = UIOpenServerItemSimplex.BtnType.Buy;

    public OpenServerElement(OpenServerRewardTemplate row)
    {
        (PC, TC, ShowRedDot) = (PrefabCategory.StyleComplex, TemplateCategory.Reward, true);
        (SignDay, RewardItem) = (row.SignDay, row.RewardItem);
    }

    /// <summary>
    /// A null Items becomes an empty array, as do the task arrays below, so readers can loop
    /// without a check.
    /// </summary>
    public OpenServerElement(OpenServerSaleItemTemplate row)
    {
        (PC, TC, ShowRedDot) = (PrefabCategory.StyleSimplex, TemplateCategory.Sale, true);
        (Id, Items, VipCondition, InitialPrice, NowPrice) = (row.Id, row.Items ?? [], row.VipCondition, row.InitialPrice, row.NowPrice);
        (New, TotallyLimitation, Hot, TaskIcon) = (row.New, row.TotallyLimitation, row.Hot, row.TaskIcon);
    }

    public OpenServerElement(OpenServerTaskTemplate row)
    {
        (PC, TC, ShowRedDot) = (PrefabCategory.StyleComplex, TemplateCategory.Task, false);
        (SignDay, Id, Type, TaskInfo, Accesss, RewardItems) = (row.SignDay, row.Id, row.Type, row.TaskInfo, row.Accesss ?? [], row.RewardItems ?? []);
    }
}
