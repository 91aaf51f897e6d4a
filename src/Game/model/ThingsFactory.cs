/*
 * Maps the server's pair of type and id onto the catalogues and wraps the result in the holding
 * class that fits the type. CreateThing is the plain lookup, and only currencies are built new
 * there. CreateHoldingFromProto goes through it and carries the server's local id,
 * CreateThingHolding takes the local id from its caller, and the reward and mail methods share
 * Display, which uses -1. The lookups depend on the catalogues that
 * ThingCatalogues.LoadFromTemplates fills.
 */
using ItemType = Orlin.ProjectMirel.Protocol.ItemChangeProto.ItemType;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Turns the server's item records into things and holdings; keeps no state. There is no type code 5.</summary>
public static class ThingsFactory
{
    /// <summary>
    /// Looked up on each use, so a new hero gets the player instance that is current at that
    /// moment.
    /// </summary>
    static Me Me => Me.Ins;

    /// <summary>
    /// An id has meaning only together with its type: 3 under Hero is a hero config, under Resource
    /// it is the number of a CurrencyType. A type outside the five cases is logged and gives null,
    /// which callers have to handle.
    /// </summary>
    public static Thing? CreateThing(ItemType type, int id)
    {
        switch (type)
        {
            case ItemType.Hero: return HeroConfig.Get(id);
            case ItemType.Equip: return Gear.Get(id);
            case ItemType.Skill: return Skill.Get(id);
            case ItemType.Item: return MiscItem.Get(id);
            case ItemType.Resource: return CreatePropertyThing((CurrencyType)id);
            default:
                BadType(type);
                return null;
        }
    }

    public static Thing? CreateThingFromProto(ItemChangeProto change)
    {
        var thing = CreateThing(change.Type, change.Id);
        // The type and id are logged here because the null, which is still returned, does not say
        // which record failed.
        if (thing is null) DebugLog.LogWarning(" >> proto : " + change.Type + " | " + change.Id);
        return thing;
    }

    /// <summary>A new currency thing on every call.</summary>
    public static PropertyThing? CreatePropertyThing(CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.Energy: return new EnergyProperty();
            case CurrencyType.Friendship: return new FriendShipProperty();
            case CurrencyType.Gold: return new CoinProperty();
            case CurrencyType.Crystal: return new CrystalProperty();
            case CurrencyType.Exp: return new ExpProperty();
            case CurrencyType.Reputation: return new ReputationProperty();
            case CurrencyType.TrialCoin: return new TrailCoinProperty();
            case CurrencyType.TransmitSoul: return new SoulProperty();
            case CurrencyType.GuildContribution: return new GuildContributionProperty();
            case CurrencyType.MakyouCoin: return new MakyouCoinProperty();
            case CurrencyType.VipJy: return new VipJyProperty();
            case CurrencyType.ReviveStone: return new GuildReviveStoneProperty();
            default:
                DebugLog.LogError("ERROR  CreatePropertyThing ~~ type = " + (int)type);
                return null;
        }
    }

    /// <summary>Wraps the currency thing even when there is none.</summary>
    public static PropertyHolding CreatePropertyHolding(CurrencyType type, int count) => new(CreatePropertyThing(type), count);

    /// <summary>The holding of one item change with the server's local id and state; its count is copied unchanged.</summary>
    public static ThingHolding? CreateHoldingFromProto(ItemChangeProto change)
    {
        var thing = CreateThingFromProto(change);
        // Stops before a constructor runs, since ThingHolding asserts that its thing is not null.
        if (thing is null) return null;
        ThingHolding holding;
        // The casts below fit because CreateThing chose the thing by the same change.Type; a new
        // type needs a case in both switches.
        switch (change.Type)
        {
            case ItemType.Hero:
                var hero = new Hero(thing as HeroConfig, Me, change.Index);
                // A record without hero details is logged, yet the hero is kept with its config,
                // local id and count.
                if (change.HeroInfo is { } info) hero.FromProto(info);
                else DebugLog.LogError("proto.HeroInfo is null! please check" + change.Id + ", " + change.Type + ", " + change.Count);
                hero.Count = change.Count;
                holding = hero;
                break;
            case ItemType.Equip: holding = new GearHolding(thing as Gear, change.Index, change.Count); break;
            case ItemType.Skill: holding = new SkillHolding(thing as Skill, change.Index, change.Count); break;
            case ItemType.Item: holding = new ItemHolding(thing as AbstractItem, change.Index, change.Count); break;
            // The currency holding takes no local id, so change.Index is not passed on.
            case ItemType.Resource: holding = new PropertyHolding(thing as PropertyThing, change.Count); break;
            default:
                BadType(change.Type);
                return null;
        }
        if (holding is ItemHolding item) item.IsFirstGet = change.IsFirstObtain;
        // Checked for currencies too, and only logged: the holding is still returned.
        if (change.Index < 0) DebugLog.LogError("Local id can not < 0!");
        return holding;
    }

    /// <summary>A holding without a record; marked new exactly when the local id is negative.</summary>
    public static ThingHolding? CreateThingHolding(ItemType type, int id, int count, int localId)
    {
        // Currencies leave early because they take no local id and have no part in the IsNew mark
        // below, which is set through ItemHolding.
        if (type == ItemType.Resource) return CreatePropertyHolding((CurrencyType)id, count);
        ItemHolding holding;
        switch (type)
        {
            case ItemType.Hero:
                holding = new Hero(HeroConfig.Get(id), Me, localId) { Count = count };
                break;
            case ItemType.Equip: holding = new GearHolding(Gear.Get(id), localId, count); break;
            case ItemType.Skill: holding = new SkillHolding(Skill.Get(id), localId, count); break;
            case ItemType.Item: holding = new ItemHolding(MiscItem.Get(id), localId, count); break;
            default:
                BadType(type);
                return null;
        }
        holding.IsNew = localId < 0;
        return holding;
    }

    /// <summary>A display holding of a reward (tasks, achievements, previews), local id -1; unknown things give none silently.</summary>
    public static ThingHolding? CreateHoldingForAchivement(int type, int id, int count) => Display(type, id, count, false);

    /// <summary>
    /// The type goes from enum to int and back to ItemType in Display, so its number arrives
    /// unchanged.
    /// </summary>
    public static ThingHolding? CreateThingHoldingFromThingProto(ThingProto thing) => CreateHoldingForAchivement((int)thing.Type, thing.Id, thing.Count);

    /// <summary>Like a reward holding, with the skill marked new and a miss logged.</summary>
    public static ThingHolding? CreateThingHoldingForMail(MailAttachmentThingProto attachment)
    {
        var holding = Display((int)attachment.Type, attachment.Id, attachment.Count, true);
        if (holding is null)
            DebugLog.LogError("Mail Attach can not find item : " + attachment.Type + " id=" + attachment.Id + "  count =" + attachment.Count);
        return holding;
    }

    /// <summary>
    /// A number outside the cases, such as 5, gives null without a log, which leaves
    /// CreateThingHoldingForMail to write a message with the attachment's details. An item id is
    /// tested before its holding is built and gives null when MiscItem has no match.
    /// </summary>
    static ThingHolding? Display(int type, int id, int count, bool markSkillNew)
    {
        switch ((ItemType)type)
        {
            case ItemType.Hero: return new Hero(HeroConfig.Get(id), Me, -1) { Count = count };
            case ItemType.Equip: return new GearHolding(Gear.Get(id), -1, count);
            case ItemType.Skill: return new SkillHolding(Skill.Get(id), -1, count) { IsNew = markSkillNew };
            case ItemType.Item: return MiscItem.Get(id) is { } misc ? new ItemHolding(misc, -1, count) : null;
            case ItemType.Resource: return CreatePropertyHolding((CurrencyType)id, count);
            default: return null;
        }
    }

    /// <summary>
    /// Only logs; the callers return null themselves.
    /// </summary>
    static void BadType(ItemType type) => DebugLog.LogError("ThingsFactory  ---- Bad item type: " + type);
}
