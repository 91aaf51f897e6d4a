namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>What a hero card is for.</summary>
public enum HeroCardType
{
    BattleFieldCard = 1,
    MaterialCard = 2,
    GoldCard = 3,
}
