using Sdk;

namespace Game.Tests.Features.Login;

/// <summary>An activity that records each call as its method name and arguments, and answers number calls with a set value.</summary>
sealed class RecordingActivity : IActivityBridge, IDisposable
{
    readonly IActivityBridge? _before = InterfaceSDK.Activity;
    readonly Action<string>? _onCall;

    /// <param name="onCall">Told each method name as it is called.</param>
    public RecordingActivity(Action<string>? onCall = null)
    {
        _onCall = onCall;
        InterfaceSDK.Activity = this;
    }

    public List<(string Method, object[] Args)> Calls { get; } = [];

    public long Number { get; set; }

    public IEnumerable<string> Methods => Calls.Select(c => c.Method);

    public void Call(string method, params object[] args)
    {
        Calls.Add((method, args));
        _onCall?.Invoke(method);
    }

    public long CallLong(string method, params object[] args)
    {
        Calls.Add((method, args));
        return Number;
    }

    public void Dispose() => InterfaceSDK.Activity = _before;
}
