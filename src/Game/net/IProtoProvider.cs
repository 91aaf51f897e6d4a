namespace Orlin.LibClient.Protocol;

/// <summary>Maps message ids to message classes and back.</summary>
public interface IProtoProvider
{
    /// <summary>The message class registered under the id, or none.</summary>
    Type? GetTypeById(int id);

    /// <summary>The id of a message class, or 0 when it is not registered.</summary>
    int GetIdByType(Type type);
}
