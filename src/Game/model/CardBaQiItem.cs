namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One material of one aura level, with the count the bag holds.</summary>
public sealed class CardBaQiItem
{
    /// <summary>The hero group of the aura row.</summary>
    public int heroID;

    public int id;

    /// <summary>An item type code of the server's item records.</summary>
    public int mateType;

    public int total;
    public int curCount;

    /// <summary>A hero property type: Hp 1 to AntiBlock 13.</summary>
    public int bonusType;

    public int bonus;

    /// <summary>Position among the row's present materials; bit <c>index</c> of the hero's material mark marks it attached.</summary>
    public int index;
}
