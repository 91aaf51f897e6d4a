namespace Sdk;

/// <summary>
/// The road to the app's activity: named methods called with their arguments in order, texts as strings and the
/// few whole numbers as 32-bit ints. The activity answers later, by messages to named objects on the main thread;
/// only the 64-bit form returns a value at once.
/// </summary>
public interface IActivityBridge
{
    void Call(string method, params object[] args);

    long CallLong(string method, params object[] args);
}
