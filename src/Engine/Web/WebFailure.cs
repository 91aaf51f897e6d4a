namespace Engine;

/// <summary>A request that got no usable answer: it could not be sent as it is, or the host's answer broke the protocol.</summary>
sealed class WebFailure(string message, Exception? inner = null) : Exception(message, inner);
