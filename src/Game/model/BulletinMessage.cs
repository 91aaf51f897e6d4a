namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One scrolling bulletin line and its sender's VIP level.</summary>
public sealed class BulletinMessage(string message, int vip)
{
    public string message { get; } = message;
    public int vip { get; } = vip;

    /// <summary>The VIP band of the line's frame: 1 below VIP 1, then 1-3, 4-8, 9-12 and above.</summary>
    public int vipIndex => vip switch
    {
        < 1 => 1,
        <= 3 => 2,
        <= 8 => 3,
        <= 12 => 4,
        _ => 5,
    };
}
