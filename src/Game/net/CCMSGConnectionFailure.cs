/*
 * Local message with fixed id 90003; LibClientProtoProvider registers its type.
 */
namespace Orlin.LibClient.Protocol;

public sealed class CCMSGConnectionFailure
{
    public LocalMsgId MessageId => LocalMsgId.CCMSG_CONNECTION_FAILURE;
}
