/*
 * Loads the recharge products from the table and keeps track of which first-purchase bonuses are
 * used. LoadConfig reads the channel from the settings, fills the reward lists and mList, and then
 * has Pair build the two-column rows. SetChargeInfo marks products in mList, so it has to run
 * after LoadConfig. Both lists share the same ChargeInfo objects, and a mark therefore shows in
 * either.
 */
using Orlin.Client;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The recharge products of this build's sales channel, paired for the two-column screen, and the purchase state.</summary>
public sealed class ChargeList
{
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;
    static RmbShopTemplateManager? RmbShopTemplates => RmbShopTemplateManager.Instance;

    const string ChannelKey = "ChannelID";
    // A product correction of the table: rows priced 1028 are sold as 1024 with 10240 crystals, for the whole run.
    const double CorrectedPrice = 1028, NewPrice = 1024;
    const int NewAmount = 10240;

    public List<ChargeInfo> mList { get; } = [];
    public List<ChargeInfo> SingleList => mList;
    public List<ChargeItemN> mListGroup2 { get; } = [];
    public List<ChargeItemN> DoubleList => mListGroup2;
    public bool IsFirstCharge { get; private set; }
    public int RestDayForMonthlyUser { get; private set; }
    public List<ThingHolding> FisrtAwards { get; } = [];
    public List<string> FisrtAwardNameKeys { get; } = [];

    /// <summary>
    /// Meant for one call per object: it appends without clearing, so a second call would double
    /// the products, pairs and rewards. A missing, unreadable or non-positive channel is logged and
    /// leaves the lists untouched.
    /// </summary>
    public void LoadConfig()
    {
        if (!Preferences.GameSettingsDesc.AppSettings.TryGetValue(ChannelKey, out var text))
        {
            DebugLog.LogError("GameSetting did not have Channled ID key : " + ChannelKey, "UI");
            return;
        }
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var channel))
        {
            DebugLog.LogError("Load ERROR Channel ID : " + text, "UI");
            return;
        }
        if (channel <= 0)
        {
            DebugLog.LogError("Load ERROR Channel ID : " + channel, "UI");
            return;
        }
        foreach (var reward in ModelConfig.Global.FirstChargeRewards ?? [])
            if (ThingsFactory.CreateHoldingForAchivement(reward.Type, reward.Id, reward.Count) is { } holding) FisrtAwards.Add(holding);
        FisrtAwardNameKeys.AddRange(ModelConfig.Global.FirstChargeRewardTexts ?? []);
        foreach (var row in RmbShopTemplates?.Items ?? [])
        {
            if (row is null) continue;
            if (row.Rmb == CorrectedPrice)
            {
                // Changes the table row itself, so other readers of the row see the new values
                // too. Extra gets the same amount, which sets the first-purchase bonus to 10240 as
                // well.
                row.Rmb = NewPrice;
                row.Amount = NewAmount;
                row.Extra = NewAmount;
            }
            mList.Add(new ChargeInfo(row));
        }
        Pair(channel);
    }

    // A channel product opens a pair and takes the next product whatever its channels.
    void Pair(int channel)
    {
        // With products A, B, C and D, where A and D list the channel, the pairs are A with B and
        // D with an empty place. C is skipped because it neither lists the channel nor follows an
        // opener.
        for (var i = 0; i < mList.Count; i++)
        {
            if (!mList[i].Channels.Contains(channel)) continue;
            var pair = new ChargeItemN(2);
            mListGroup2.Add(pair);
            pair.ChargeItemArr[0] = mList[i];
            // Steps past the partner, so it cannot open a pair of its own.
            i++;
            if (i >= mList.Count) return;
            pair.ChargeItemArr[1] = mList[i];
        }
    }

    public ChargeInfo? GetChargeInfoByID(int id) => mList.FirstOrDefault(c => c.ID == id);

    /// <summary>
    /// No record means that nothing was bought yet: first charge is on and no monthly days remain.
    /// </summary>
    public void SetChargeInfo(ChargeInfoProto? info)
    {
        if (info is null)
        {
            IsFirstCharge = true;
            RestDayForMonthlyUser = 0;
            return;
        }
        RestDayForMonthlyUser = info.MonthDayReaminDay;
        // Ids without a product are skipped, and marks are set but not taken back here.
        foreach (var id in info.FirstDoubleUsedInfo)
            if (GetChargeInfoByID(id) is { } product) product.IsBoughtBefore = true;
    }
}
