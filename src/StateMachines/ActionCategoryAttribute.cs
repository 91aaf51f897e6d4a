namespace StateMachines;

/// <summary>The group an action class belongs to ("MirelLogin", "SquanderGuidance"), for listings and tools.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ActionCategoryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
