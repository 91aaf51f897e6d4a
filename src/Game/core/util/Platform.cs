/// <summary>Facts about the device the client runs on.</summary>
public static class Platform
{
    /// <summary>The device's identifier; on the desktop the machine's name.</summary>
    public static string GetDeviceID() => Environment.MachineName;
}
