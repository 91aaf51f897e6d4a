namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// What the house asks of the features' modules: their doors by type, their resource categories and which module
/// registered a template. The house cannot name the modules, so the root hands over how to ask them as the game's
/// assembly loads, as a feature's module sets its doors.
/// </summary>
public static class FeatureModules
{
    const string Category = "Modules";

    static Func<Type, object[]?>? _opened;
    static Func<IEnumerable<(string Module, ResourceCategory Category)>>? _categories;
    static Func<string, string?>? _owner;

    /// <summary>The doors a session has asked for, by type: the modules are asked once a session.</summary>
    sealed class Opened
    {
        public readonly System.Collections.Concurrent.ConcurrentDictionary<Type, object[]> Doors = new();
    }

    static Opened Session => ClientSession.Current.Part<Opened>();

    /// <summary>
    /// Takes from the root how the modules are asked: the doors of a type (null when the module base has no door
    /// member of it), the categories with the names of the modules that declare them, and a template's owner.
    /// </summary>
    internal static void Open(Func<Type, object[]?> opened, Func<IEnumerable<(string Module, ResourceCategory Category)>> categories, Func<string, string?> owner)
    {
        _opened = opened;
        _categories = categories;
        _owner = owner;
    }

    /// <summary>Forgets the doors this session asked for, when it runs with other modules.</summary>
    internal static void Forget() => ClientSession.Current.Keep(new Opened());

    /// <summary>Every module's resource categories with the name of the module that declares each.</summary>
    public static IEnumerable<(string Module, ResourceCategory Category)> ResourceCategories => Handed(_categories)();

    /// <summary>The name of the module that registered the template of that name (its last path segment), or null.</summary>
    public static string? OwnerOfTemplate(string name) => Handed(_owner)(name);

    /// <summary>
    /// Every door of that type the features' modules open, in the modules' order. A type the module base has no door
    /// member of is opened by none, which is logged once a session: the type needs its member there.
    /// </summary>
    public static IEnumerable<T> Doors<T>() where T : class =>
        Session.Doors.GetOrAdd(typeof(T), type => Handed(_opened)(type) ?? NoMember(type)).Cast<T>();

    /// <summary>The one door of that type the features' modules open, or null.</summary>
    public static T? Door<T>() where T : class => Doors<T>().FirstOrDefault();

    static object[] NoMember(Type type)
    {
        DebugLog.LogError($"{type.Name} is asked for as a door, but the feature module base has no door member of that type, so no module can open it", Category);
        return [];
    }

    static T Handed<T>(T? asked) where T : class =>
        asked ?? throw new InvalidOperationException("the features' modules were asked for before the root handed them over");
}
