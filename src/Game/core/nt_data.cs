namespace Orlin.ProjectMirel.Core;

/// <summary>The payment notice's order record, serialised by its property names in this order.</summary>
public sealed class nt_data
{
    public string extras_params { get; set; } = "";
    public int amount { get; set; }
    public string pay_time { get; set; } = "";
    public string channel { get; set; } = "";
    public string game_order { get; set; } = "";
    public string status { get; set; } = "";
    public string order_no { get; set; } = "";
    public string channel_uid { get; set; } = "";
    public bool is_test { get; set; }
}
