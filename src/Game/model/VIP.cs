namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A VIP level and its row of daily purchase limits.</summary>
public sealed class VIP
{
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    static int maxVipLevel = -1;

    public int VipLevel { get; private set; }

    public VIPLevelTemplate? Template { get; private set; }

    public static VIP Get(int level)
    {
        var vip = new VIP();
        vip.SetVipLevel(level);
        return vip;
    }

    public void SetVipLevel(int level)
    {
        VipLevel = level;
        Template = VIPLevelTemplates?.GetVIPLevelTemplate(level);
    }

    /// <summary>Asked once and kept for the run.</summary>
    public static int MaxVipLevel => maxVipLevel >= 0 ? maxVipLevel : maxVipLevel = VIPLevelTemplates?.CheckMaxVipLevel() ?? -1;

    public bool IsMaxVipLevel => (Template?.Level ?? VipLevel) >= MaxVipLevel;

    /// <summary>The share of the way from this level's charged total to the next one's; 1 at the top.</summary>
    public float GetVipProgress()
    {
        if (Me.VIP?.IsMaxVipLevel != false) return 1;
        var money = Template?.Money ?? 0;
        var next = VIPLevelTemplates?.GetVIPLevelTemplate(VipLevel + 1)?.Money ?? money;
        return (float)(Me.PlayerInfo.BuyCrystal - money) / (next - money);
    }

    public int ShopRereshMax => Template?.ShopRefresh ?? 0;
    public int EnergyRefreshMax => Template?.BuyEnergy ?? 0;
    public int GoldBuyMax => Template?.BuyGold ?? 0;
    public int ActivityBuyMax => Template?.BuyActivity ?? 0;
    public int BuyRobSkill => Template?.BuyRobSkill ?? 0;
    public int BuyTrail => Template?.BuyTrail ?? 0;
}
