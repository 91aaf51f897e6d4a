namespace Engine;

/// <summary>Work that finishes in a later frame (a web request, a scene load, a resource load); a routine can wait on it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
