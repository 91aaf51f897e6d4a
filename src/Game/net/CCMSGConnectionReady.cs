/*
 * Local message with fixed id 90001; LibClientProtoProvider registers its type.
 */
namespace Orlin.LibClient.Protocol;

public sealed class CCMSGConnectionReady
{
    public LocalMsgId MessageId => LocalMsgId.CCMSG_CONNECTION_READY;
}
