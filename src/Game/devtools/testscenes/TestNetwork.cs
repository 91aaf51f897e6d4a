namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>An address form: it starts filled with the test game server's address and port; its button logs both.</summary>
public sealed class TestNetwork : Component
{
    public const string Category = nameof(TestNetwork);
    public const string DefaultPort = "12003";

    public InputField? ipInput, portInput;

    /// <summary>The test game server's address, a setting of the scene: the developer's own machine.</summary>
    public string ServerAddress = "127.0.0.1";

    protected override void OnStart()
    {
        ipInput?.Value = ServerAddress;
        portInput?.Value = DefaultPort;
    }

    public void OnClick()
    {
        Log.Info(Category, "address:" + ipInput?.Value);
        Log.Info(Category, "port:" + portInput?.Value);
    }
}
