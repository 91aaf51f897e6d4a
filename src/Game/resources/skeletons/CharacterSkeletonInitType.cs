namespace Orlin.ProjectMirel.Resources.Skeletons;

/// <summary>Where the shared body-type data is read from: skeleton texts of a scene component, or the binary files.</summary>
public enum CharacterSkeletonInitType
{
    UsingJson = 0,
    UsingProtobuf = 1,
}
