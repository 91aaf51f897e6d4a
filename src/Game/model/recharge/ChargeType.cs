/*
 * Numbers each kind of charge explicitly from 1, so none equals default(ChargeType).
 */
namespace Orlin.ProjectMirel.UI.DataModel;

public enum ChargeType
{
    MonthlyCard = 1,
    BuyItemNormal = 2,
    BuyItemFirstPromotion = 3,
    YearlyCard = 4,
}
