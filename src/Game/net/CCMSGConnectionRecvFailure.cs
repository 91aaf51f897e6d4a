/*
 * Local message under id 90005 that can carry an exception.
 */
namespace Orlin.LibClient.Protocol;

public sealed class CCMSGConnectionRecvFailure
{
    public LocalMsgId MessageId => LocalMsgId.CCMSG_CONNECTION_RECV_FAILURE;

    public Exception? ExceptionInfo { get; set; }
}
