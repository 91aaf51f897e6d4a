using System.Reflection;
using System.Runtime.CompilerServices;
using Orlin.ProjectMirel.UI.GameOperations;
using Orlin.ProjectMirel.UI.Intents;

namespace Game.Tests;

/// <summary>
/// The game's folders in three floors. The house (core, config, model, net, resources, ui, root) is what every feature
/// builds on; the battle and each folder under features/ stand on it side by side; the developer tools stand on top.
/// An edge into a lower floor goes with the direction. Inside the house the folders stand in <see cref="HouseOrder"/>,
/// and an edge from one of them into a folder later in it goes against the direction. An edge from one feature
/// (or the battle) into another goes with it only through a door of the other: an intent or an operation (a type
/// deriving from <see cref="Intent"/> or <see cref="Operation"/>, or named *Intent(s) or *Operation(s), the holders of
/// a feature's nested ones), an enum, or plain data (a type declaring no method but its properties' accessors).
/// </summary>
static class GameFolders
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly string[] DoorNames = ["Intent", "Intents", "Operation", "Operations"];

    /// <summary>"features/x" for a feature's file, "devtools/art" for the art kit's, else the top folder.</summary>
    public static string Of(string file)
    {
        var parts = file.Split('/');
        if (parts[0] == "devtools" && parts.Length > 2 && parts[1] == "art") return ArtKit;
        return parts[0] == "features" && parts.Length > 2 ? "features/" + parts[1] : parts[0];
    }

    /// <summary>
    /// The art kit paints every picture the game draws, the features' own sprites in their modules among them: it is
    /// part of the house, though it sits among the developer tools beside the catalogue that writes the package.
    /// </summary>
    const string ArtKit = "devtools/art";

    /// <summary>
    /// The house's folders from the bottom up: the module bases, the clock and the platform under all; the tables and
    /// the connection under the player's data; the player's data under the resources and the interface; the art kit,
    /// which paints with all of them, above those; on top the root, which builds and starts every one of them (the
    /// global manager and its managers, the scenes, the loading screen, the start-up) and sets what the lower
    /// folders ask of it.
    /// </summary>
    public static readonly string[] HouseOrder = ["core", "config", "net", "model", "resources", "ui", ArtKit, Root];

    /// <summary>The composition root's folder.</summary>
    const string Root = "root";

    /// <summary>Whether a folder is one of the house's.</summary>
    public static bool IsHouse(string folder) => Array.IndexOf(HouseOrder, folder) >= 0;

    /// <summary>A feature's folder by the feature's name, any other by its own.</summary>
    public static string Short(string folder) => folder.StartsWith("features/", StringComparison.Ordinal) ? folder["features/".Length..] : folder;

    /// <summary>
    /// The features' own root, whose generated list makes every feature's module (and the battle's): it names them all,
    /// as the developer tools may, and nothing below it names the list.
    /// </summary>
    const string FeaturesRoot = "features";

    static int Floor(string folder) => folder switch
    {
        ArtKit => 0,
        "devtools" or FeaturesRoot => 2,
        "battle" => 1,
        _ when folder.StartsWith("features/", StringComparison.Ordinal) => 1,
        _ => 0,
    };

    /// <summary>Whether an edge from one folder into another, reaching the given type, goes against the direction.</summary>
    public static bool Against(string from, string to, Type used)
    {
        if (from == to) return false;
        int fromFloor = Floor(from), toFloor = Floor(to);
        if (toFloor != fromFloor) return toFloor > fromFloor;
        if (IsHouse(from) && IsHouse(to)) return Array.IndexOf(HouseOrder, to) > Array.IndexOf(HouseOrder, from);
        return fromFloor == 1 && !IsDoor(used);
    }

    public static bool IsDoor(Type type) =>
        type.IsSubclassOf(typeof(Intent)) || type.IsSubclassOf(typeof(Operation)) || DoorNames.Any(n => Name(type).EndsWith(n, StringComparison.Ordinal))
        || type.IsEnum || IsPlainData(type);

    static string Name(Type type) => type.Name.Split('`')[0];

    static bool IsPlainData(Type type) =>
        !type.IsInterface && !typeof(Delegate).IsAssignableFrom(type)
        && type.GetMethods(Declared).All(m => m.IsSpecialName || m.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>The folder holding Mirel.slnx, above the tests' output.</summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Mirel.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Mirel.slnx above the tests");
    }
}
