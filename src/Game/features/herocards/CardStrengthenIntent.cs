using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class CardStrengthenIntent : SimpUIIntent
{
    public CardStrengthenIntent(Orlin.ProjectMirel.UI.DataModel.Hero? hero, ETab tab)
    {
        Hero = hero;
        Tab = tab;
    }

    public enum ETab
    {
        Levelup = 0,
        Wakeup = 1,
        Nurture = 2,
        BaQi = 3,
    }

    public Orlin.ProjectMirel.UI.DataModel.Hero? Hero { get; }

    public ETab Tab { get; }

    public override string getUIName() => "UICardStrengthen";

    public override string getUIType() => "uicardstrengthen";
}
