namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The names of the screens the house opens through a feature's <see cref="ScreenDoor"/>, and the asking.</summary>
public static class ScreenDoors
{
    public const string CardBag = "CardBag";
    /// <summary>The card bag opened in its sell mode.</summary>
    public const string CardBagSell = "CardBagSell";
    /// <summary>The card strengthening screen on its level-up tab.</summary>
    public const string CardStrengthen = "CardStrengthen";
    public const string GearBag = "GearBag";
    public const string GearBagSell = "GearBagSell";
    /// <summary>The gear strengthening screen on its level-up tab.</summary>
    public const string GearStrengthen = "GearStrengthen";
    public const string SkillBag = "SkillBag";
    public const string SkillBagSell = "SkillBagSell";
    public const string SkillUpgrade = "SkillUpgrade";
    /// <summary>The refining screen with nothing placed.</summary>
    public const string Refining = "Refining";
    /// <summary>The formation editor with no hero chosen.</summary>
    public const string Formation = "Formation";
    public const string Tasks = "Tasks";
    public const string Recharge = "Recharge";
    public const string MysteryShop = "MysteryShop";

    const string Category = "ScreenDoor";

    /// <summary>Every name above, which the start checks each feature's doors against.</summary>
    public static IEnumerable<string> Names =>
        typeof(ScreenDoors).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>The door of that name, or null with the error logged: the feature's module that has the screen lists it.</summary>
    public static ScreenDoor? Find(string name)
    {
        var door = FeatureModules.Doors<ScreenDoor>().FirstOrDefault(d => d.Name == name);
        if (door is null) DebugLog.LogError($"no feature module opens the screen \"{name}\": the module that has it lists a ScreenDoor of that name among its Screens", Category);
        return door;
    }

    /// <summary>A new intent of the named screen, or null (logged) when no feature opens it.</summary>
    public static Intent? Make(string name) => Find(name)?.Make();

    /// <summary>Whether the named screen stands on the intent stack.</summary>
    public static bool OnStack(string name) =>
        Find(name) is { } door && IntentStack.GetStackList(0, 0).Any(i => i.GetType() == door.Screen);
}
