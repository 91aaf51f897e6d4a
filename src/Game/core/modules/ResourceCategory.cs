namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// A resource category a feature's screens load: the load-resource type of the build-target table, the folder of its
/// templates, whether the game builds those in code (else they are bundles, one per template or, with
/// <see cref="OneBundle"/>, all in one) and whether the pool reuses their copies. A feature's module declares its
/// own; the table read at start-up (by the client and by the bundle builder) holds the shipped file's and the modules'.
/// </summary>
public sealed record ResourceCategory(string LoadResourceType, string ResourceDirectory)
{
    public bool IsResources { get; init; } = true;

    public bool OneBundle { get; init; }

    public bool PoolManagerReuse { get; init; }
}
