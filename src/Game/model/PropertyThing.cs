/*
 * Describes each currency as a thing that can be shown and held like an item. The base class fixes
 * the item form and builds the coloured name, and each subclass supplies name, description, icon
 * and its CurrencyType number as ID. The objects hold no amount; PropertyHolding pairs one with a
 * count and picks the total to credit by the subclass. A new currency therefore needs both a class
 * here and a case there, or crediting it changes nothing.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A currency. Names given as keys are translated each time they are read.</summary>
public abstract class PropertyThing : Thing
{
    /// <summary>
    /// The same for all currencies, so code can tell them from other things without checking each
    /// subclass.
    /// </summary>
    public override EItemType ItemForm => EItemType.Resource;

    public override string GetDetailName() => Name;

    /// <summary>
    /// The closing "[-]" is added even when no colour is configured and the opening tag is empty.
    /// </summary>
    public override string GetDetailNameColored() => GetNameColorTag() + Name + "[-]";

    /// <summary>
    /// One configured colour serves all currencies here; a missing setting gives an empty tag.
    /// </summary>
    public override string GetNameColorTag() => ModelConfig.Global.TipResoureceTitleColour ?? "";
}

public sealed class CoinProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("gold_name");
    public override string Desc => ModelConfig.Tr("gold_tip");
    public override string Icon => "icon_coin";
    public override int ID => (int)CurrencyType.Gold;
}

public sealed class EnergyProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("energy_name");
    public override string Desc => ModelConfig.Tr("energy_tips");
    public override string Icon => "icon_energy_s";
    public override int ID => (int)CurrencyType.Energy;
}

/// <summary>
/// Its total is kept with the friend data, not in PlayerInfo, so crediting it raises no PlayerInfo
/// event.
/// </summary>
public sealed class FriendShipProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("friendship_name");
    public override string Desc => ModelConfig.Tr("friendship_tip");
    public override string Icon => "icon_friendship";
    public override int ID => (int)CurrencyType.Friendship;
}

public sealed class CrystalProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("daimond_name");
    public override string Desc => ModelConfig.Tr("diamond_tip");
    public override string Icon => "icon_crystal_s";
    public override int ID => (int)CurrencyType.Crystal;
}

/// <summary>
/// Has no case in PropertyHolding.AddToMe, so a holding of it leaves BuyCrystal, the VIP
/// experience, unchanged.
/// </summary>
public sealed class VipJyProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("vip_name");
    public override string Desc => ModelConfig.Tr("vip_tip");
    public override string Icon => "icon_crystal_Vip";
    public override int ID => (int)CurrencyType.VipJy;
}

/// <summary>
/// Credited to TotalExp without touching the level, which changes only when Level itself is
/// written.
/// </summary>
public sealed class ExpProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("exp_name");
    public override string Desc => ModelConfig.Tr("exp_tip");
    public override string Icon => "icon_exp";
    public override int ID => (int)CurrencyType.Exp;
}

public sealed class ReputationProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("reputation_name");
    public override string Desc => ModelConfig.Tr("reputation_tip");
    public override string Icon => "Icon_Reputation";
    public override int ID => (int)CurrencyType.Reputation;
}

/// <summary>
/// Its ID is TransmitSoul, while the total it credits is PlayerInfo.TransformSoul.
/// </summary>
public sealed class SoulProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("transform_name");
    public override string Desc => ModelConfig.Tr("transform_tip");
    public override string Icon => "icon_soul";
    public override int ID => (int)CurrencyType.TransmitSoul;
}

public sealed class TrailCoinProperty : PropertyThing
{
    /// <summary>
    /// Fixed text, not a translation key, so it reads the same in every language; the same goes for
    /// the description and for GuildContributionProperty.
    /// </summary>
    public override string Name => "传说硬币";
    public override string Desc => "用于勇闯圣域兑换商店";
    public override string Icon => "trailcoin_s";
    public override int ID => (int)CurrencyType.TrialCoin;
}

/// <summary>
/// Adding a holding of it locally changes nothing; GuildContribution moves when a server report is
/// loaded.
/// </summary>
public sealed class GuildContributionProperty : PropertyThing
{
    public override string Name => "公会贡献";
    public override string Desc => "用于公会商店兑换商品及提升公会技能";
    public override string Icon => "icon_guild_money";
    public override int ID => (int)CurrencyType.GuildContribution;
}

/// <summary>
/// Stands for PlayerInfo.MakyouCoin, which a reload fills from the report's CourageProof; a local
/// credit leaves it alone.
/// </summary>
public sealed class MakyouCoinProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("CrossCoinName");
    public override string Desc => ModelConfig.Tr("CrossCoinContent");
    public override string Icon => "Icon_makyou_money";
    public override int ID => (int)CurrencyType.MakyouCoin;
}

/// <summary>
/// Like the guild and league currencies, it is for display here and gets no local credit.
/// </summary>
public sealed class GuildReviveStoneProperty : PropertyThing
{
    public override string Name => ModelConfig.Tr("ReviveStoneName");
    public override string Desc => ModelConfig.Tr("ReviveStoneDesc");
    public override string Icon => "Icon_guildpk_relive";
    public override int ID => (int)CurrencyType.ReviveStone;
}
