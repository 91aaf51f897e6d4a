/*
 * Local message under id 90004 that can carry an exception.
 */
namespace Orlin.LibClient.Protocol;

public sealed class CCMSGConnectionSendFailure
{
    public LocalMsgId MessageId => LocalMsgId.CCMSG_CONNECTION_SEND_FAILURE;

    public Exception? ExceptionInfo { get; set; }
}
