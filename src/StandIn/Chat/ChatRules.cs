using StandIn.Battles;

namespace StandIn.Chat;

/// <summary>
/// The chat constants of the global table: free world lines a day, the price of one more, the cool-down in seconds,
/// the longest line, the lines kept, and the crystals of a guild's recruitment broadcast.
/// </summary>
public sealed record ChatRules(int ChatFreeTimes, int ChatPurchasePrice, int ChatSendMessageFrequency, int ChatWordsLimitation, int ChatSaveNumber, int GuildBoradcastCost = 0)
{
    static readonly Lazy<ChatRules?> Default = new(() => Load(SampleTables.DefaultFolder));

    public static ChatRules? Shipped => Default.Value;

    static ChatRules? Load(string folder)
    {
        try
        {
            return SampleTables.Read<ChatRules>(folder, "GlobalConfig");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException)
        {
            Engine.Log.Error("StandIn", "the chat rules cannot be read: " + e.Message);
            return null;
        }
    }
}
