using Engine;

/// <summary>What the client asks of the device.</summary>
public static class Platform
{
    const string DeviceIdKey = "DeviceID";

    /// <summary>The device's unique id: a desktop has none to give, so one is made on first use and kept in the player preferences.</summary>
    public static string GetDeviceID()
    {
        var id = PlayerPrefs.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        PlayerPrefs.SetString(DeviceIdKey, id);
        return id;
    }
}
