namespace Orlin.ProjectMirel.Core.Util;

/// <summary>Facts about the device the client runs on.</summary>
public static class Platform
{
    /// <summary>The device's unique identifier, made once and kept in the persistent-data folder.</summary>
    public static string GetDeviceID() => Sdk.DeviceId.Get();
}
