using Orlin.ProjectMirel.Protocol;

namespace StandIn.Tests;

/// <summary>A request sent by its registered id and the reply of the answer's id, past the notices pushed before it.</summary>
public static class WireRequests
{
    public static TAck Ask<TAck>(this RawClient client, MessageTable messages, object request) where TAck : class
    {
        int requestId = messages.IdOf(request.GetType()), ackId = messages.IdOf(typeof(TAck));
        Assert.True(requestId != 0 && ackId != 0, $"{request.GetType().Name} or {typeof(TAck).Name} has no id");
        client.Send(requestId, request);
        while (client.ReadFrame() is { } frame)
            if (RawClient.IdOf(frame) == ackId) return ProtoCodec.Decode<TAck>(frame.AsSpan(8));
        throw new Xunit.Sdk.XunitException($"no {typeof(TAck).Name} came");
    }

    /// <summary>
    /// A request that changes nothing. The stand-in ends the requests before it (their energy catch-up may follow
    /// the reply) and, as for every feature request, brings the day counts and energy to its clock: a record read
    /// after it is the one the next request starts from.
    /// </summary>
    public static void Settle(this RawClient client, MessageTable messages) => client.Ask<S2CGuildPartyInfoAck>(messages, new C2SGuildPartyInfoReq());
}
