namespace Orlin.ProjectMirel.Config;

/// <summary>The cards the card-draw animation may show.</summary>
public sealed class CardLotteryTemplateManager : ConfigSingle<CardLotteryTemplateManager, CardLotteryTemplate>
{
    const int MaxDraws = 99;

    public CardLotteryTemplateManager() => Init(CardLotteryTemplate.Load());

    public IReadOnlyList<CardLotteryTemplate> GetItems() => items_;

    /// <summary>Appends up to count new drawable card ids to the list, giving up after a fixed number of draws.</summary>
    public void GetRandomCardIDs(List<int> list, int count) => GetRandomCardIDs(list, count, new Random());

    public void GetRandomCardIDs(List<int> list, int count, Random random)
    {
        if (count < 1 || items_.Length == 0) return;
        var accepted = 0;
        for (var draw = 0; draw < MaxDraws && accepted < count; draw++)
        {
            var row = items_[random.Next(0, items_.Length)];
            if (row.DropType != 1 || row.DropCard < 100001 || row.DropCard / 10000 % 10 != 4 || list.Contains(row.DropCard)) continue;
            list.Add(row.DropCard);
            accepted++;
        }
    }
}
