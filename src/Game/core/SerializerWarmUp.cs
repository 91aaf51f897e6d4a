using System.Reflection;
using Engine;
using ProtoBuf;

/// <summary>
/// Prepares the serializer for the body-type files and the protocol's messages, and the index of graph actions, on a
/// worker while the window opens, so the first body-type parse, the first graph and the first messages do not build
/// them on the main thread. Every step the start-up takes still happens in its order; this only makes them cheaper
/// when they come.
/// </summary>
public static class SerializerWarmUp
{
    const string Category = "Startup";
    static Task? _running;

    public static void Start() => _running ??= Task.Run(Run);

    static void Run()
    {
        try
        {
            SkeletonFileCodec.Prepare(CharactersSkeletonDataList.FirstBodyTypeFile());
            StateMachines.ActionTypes.Prepare();
            var prepare = typeof(Serializer).GetMethod(nameof(Serializer.PrepareSerializer))!;
            foreach (var type in typeof(Orlin.ProjectMirel.Protocol.PlayerAllInfoProto).Assembly.GetTypes())
                if (type.GetCustomAttribute<ProtoContractAttribute>() is not null && !type.IsGenericTypeDefinition)
                    prepare.MakeGenericMethod(type).Invoke(null, null);
        }
        catch (Exception e)
        {
            // Only speed is lost: each serializer is then prepared where it is first used.
            Log.Warning(Category, "the serializers were not prepared ahead: " + (e is TargetInvocationException { InnerException: { } inner } ? inner.Message : e.Message));
        }
    }
}
