namespace Engine;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No reply: the host could not be reached or the connection broke.</summary>
    ConnectionError,
    /// <summary>The host replied with a status outside 200-299; the reply body is still there.</summary>
    ProtocolError,
    /// <summary>No complete reply within the time-out.</summary>
    TimedOut,
    Aborted,
    /// <summary>A local file could not be read, or the download could not be written.</summary>
    FileError,
}
