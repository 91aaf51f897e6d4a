/// <summary>One entry of the server list.</summary>
public sealed class ServerItem
{
    public int Id { get; set; }

    public string MessageStop { get; set; } = "";

    public string MessageFull { get; set; } = "";
}
