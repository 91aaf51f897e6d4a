using ChatType = Orlin.ProjectMirel.Protocol.C2SChatReq.TypeEnum;

namespace StandIn.Chat;

/// <summary>
/// What the chat keeps across runs, in one file beside the players: the last id given to a line, each channel's
/// latest lines (a server's world channel, or a guild's channel on it), each line encoded as the chat notice sends it,
/// and the world cool-downs still running, by player, as Unix milliseconds.
/// A file with a null or a line that does not decode is refused and kept aside, and the channels start afresh.
/// </summary>
public sealed class ChatState : IStoredState
{
    public const string FileName = "chat.json";

    public ulong LastId { get; set; }
    public List<Channel> Channels { get; set; } = [];
    public Dictionary<ulong, long> CoolDownEnds { get; set; } = [];

    public sealed class Channel
    {
        public int Server { get; set; }
        public ChatType Type { get; set; }
        public int Guild { get; set; }
        public List<byte[]> Lines { get; set; } = [];
    }

    string? IStoredState.Problem()
    {
        if (Channels is null || Channels.Contains(null!) || CoolDownEnds is null) return "a channel or the cool-downs have no value";
        foreach (var channel in Channels)
        {
            if (channel.Lines is null || channel.Lines.Contains(null!)) return $"a line of server {channel.Server}'s {channel.Type} channel is null";
            try
            {
                foreach (var line in channel.Lines) ProtoCodec.Decode<S2CChatNtf>(line);
            }
            catch (ProtoBuf.ProtoException e)
            {
                return $"a line of server {channel.Server}'s {channel.Type} channel does not decode: {e.Message}";
            }
        }
        return null;
    }
}
