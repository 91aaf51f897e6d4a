namespace Orlin.ProjectMirel.UI.Widgets.ThingIcons;

/// <summary>A profession's icon in one of three looks: framed, big or without a frame.</summary>
public sealed class JobIcon : Component
{
    public enum IconType
    {
        Normal = 0,
        Big = 1,
        NoFrame = 2,
    }

    public static readonly string[] JobIconsNormal = ["HeavySwordsman", "LightSwordsman", "Fighter", "Mage"];
    public static readonly string[] JobIconsBig = ["HeavySwordsmanBig", "LightSwordsmanBig", "FighterBig", "MageBig"];
    public static readonly string[] JobIconsNoFrame = ["HeavySwordsmanNoFrame", "LightSwordsmanNoFrame", "FighterNoFrame", "MageNoFrame"];

    public IconType Type;
    public Sprite? spProfessionIcon;
    string[]? mUsingSpName;

    /// <summary>The profession's sprite of the look chosen at first use; a profession outside the four empties it.</summary>
    public void Set(EHeroProfession profession)
    {
        mUsingSpName ??= Type switch
        {
            IconType.Big => JobIconsBig,
            IconType.NoFrame => JobIconsNoFrame,
            _ => JobIconsNormal,
        };
        if (spProfessionIcon is null) return;
        spProfessionIcon.SpriteName = mUsingSpName.ElementAtOrDefault((int)profession) ?? "";
        spProfessionIcon.MakePixelPerfect();
    }
}
