using ProtoBuf;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>A row of the table "UiControlsConfig".</summary>
[ProtoContract]
public class UiControlTemplate : IGeneratorObject
{
    /// <summary>Player level of the row, matched by the home screen against the player's level.</summary>
    [ProtoMember(1)] public int Level;
    /// <summary>Home-screen buttons to hide, by button kind.</summary>
    [ProtoMember(2)] public int[]? CloseFuctions;

    public virtual void Init()
    {
    }

    public static UiControlTemplate[] Load() => Load<UiControlTemplate>();

    public static T[] Load<T>() where T : UiControlTemplate, new() => GeneratorUtility.Load<T>("UiControlsConfig", "UiControls");
}
