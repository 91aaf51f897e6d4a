namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The rarity of a hero, skill, gear or item; tables store it one higher.</summary>
public enum ERarity
{
    White = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Golden = 4,
    Red = 5,
}
