namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Something the player holds, or is given, in some count: a hero, gear, a skill, an item or a resource.</summary>
public abstract class ThingHolding
{
    public int Count { get; set; }
}
