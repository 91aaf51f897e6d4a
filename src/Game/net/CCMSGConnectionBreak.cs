/*
 * Local message with fixed id 90002; LibClientProtoProvider registers its type.
 */
namespace Orlin.LibClient.Protocol;

public sealed class CCMSGConnectionBreak
{
    public LocalMsgId MessageId => LocalMsgId.CCMSG_CONNECTION_BREAK;
}
