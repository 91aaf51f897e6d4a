using ProtoBuf.Meta;

namespace StandIn;

/// <summary>
/// The protobuf model the stand-in writes and reads its own files with (the players' with their records, the guilds',
/// the escort's ships) and the records it packs into them. A model of its own rather than the library's default: the
/// game's configuration tables build their readers in the default one at the moment the player files' serializer is
/// built, after the login panel, and a model's builds take its one lock in turn.
/// </summary>
static class RecordModel
{
    public static readonly RuntimeTypeModel Model = RuntimeTypeModel.Create("stand-in records");
}
