namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// A screen the house opens by its name (a popup's go-to button, the assistant's shortcuts, the crystal button),
/// made by the feature that has it: its module lists the door among its <see cref="FeatureModule.Screens"/>.
/// </summary>
public sealed class ScreenDoor
{
    ScreenDoor(string name, Type screen, Func<Intent> make) => (Name, Screen, _make) = (name, screen, make);

    readonly Func<Intent> _make;

    public string Name { get; }

    /// <summary>The intent type the door opens, so that the house can tell whether that screen is on the stack.</summary>
    public Type Screen { get; }

    public Intent Make() => _make();

    public static ScreenDoor Of<T>(string name, Func<T> make) where T : Intent => new(name, typeof(T), make);
}
