/*
 * Holds what is known of a player and answers which formation and heroes to show. Formations and
 * the hero list are separate stores joined by local id: reading an active formation replaces, in
 * the stored formation itself, each hero object that the list holds under the same id. The
 * membership test and the main-scene selection both start from that rebound formation. Guild data
 * is filled from a player record or a guild notice, and the post is known only through the notice.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Any player: identity, formations, hero list and guild summary.</summary>
public class Player : DataModelBase
{
    public enum GuildPost
    {
        None = 0,
        Member = 1,
        ViceLeader = 2,
        Leader = 3,
        NeedToAskServer = 99,
    }

    /// <summary>A player's guild; cleared it has id 0, level -1 and post 99.</summary>
    public sealed class GuildEssentialInfo
    {
        public int ID;
        public string Name = "";
        public int Icon;
        public int Level = -1;
        public GuildPost Post = GuildPost.NeedToAskServer;

        public void Clear()
        {
            ID = 0;
            Name = "";
            Icon = 0;
            Level = -1;
            Post = GuildPost.NeedToAskServer;
        }

        /// <summary>
        /// Set does not write the post, so a record with a guild still has NeedToAskServer here,
        /// and IsIntact stays false until a notice brings a post.
        /// </summary>
        public static GuildEssentialInfo CreateFromProto(PlayerSummaryInfoProto.GuildInfoProto? g)
        {
            var info = new GuildEssentialInfo();
            if (g is not null) info.Set(g);
            return info;
        }

        /// <summary>A post of 0 keeps the previous one.</summary>
        public void UpdateFromNtf(S2CPlayerGuildSummaryInfoNtf n)
        {
            // A notice without guild data means no guild, so the old values must not survive.
            if (n.GuildInfo is null)
            {
                Clear();
                return;
            }
            Set(n.GuildInfo);
            if (n.Postion != 0) Post = (GuildPost)n.Postion;
        }

        void Set(PlayerSummaryInfoProto.GuildInfoProto g)
        {
            ID = g.Id;
            Name = g.Name ?? "";
            Icon = g.Icon;
            Level = g.Level;
        }

        /// <summary>No guild, or a guild with every field known.</summary>
        public bool IsIntact() =>
            ID < 1 || !(string.IsNullOrEmpty(Name) || Level < 1 || Icon < 1 || Post is GuildPost.NeedToAskServer or GuildPost.None);
    }

    public int ID { get; set; }
    public string Name { get; set; } = "NewPlayer";
    public string Signature { get; set; } = "";
    public int Level { get; set; } = 1;
    public int Ranking { get; set; }
    public int Power { get; set; }
    public int Reputation { get; set; }
    /// <summary>
    /// Only the first entry counts as the active formation; callers that replace it clear the list
    /// before adding.
    /// </summary>
    public List<BattleArray> arrays { get; } = [];
    public List<BattleArray> PurpleCardArrays { get; } = [];
    public HeroList mHeroList { get; } = new();
    public HeroList HeroList => mHeroList;
    /// <summary>
    /// Raised by SetName alone; assigning Name directly changes it without telling listeners.
    /// </summary>
    public event Action? E_OnNameChanged;
    public int Portrait { get; set; }
    public int HeadIconID { get; set; }
    public virtual int VIPLevel { get; set; }
    public GuildEssentialInfo GuildInfo { get; protected set; } = new();

    public virtual bool IsInGuild() => GuildInfo.ID > 0;

    public static Player CreateWithIdentifier(int id) => new() { ID = id };

    public void SetName(string name)
    {
        Name = name;
        DelegateX.InvokeSafely(E_OnNameChanged);
    }

    /// <summary>The first regular formation, its cells rebound to the hero list's objects of the same local ids.</summary>
    public BattleArray? ActiveArray => Rebound(arrays.FirstOrDefault(), false);

    public BattleArray? PurchAcrdActiveArray => Rebound(PurpleCardArrays.FirstOrDefault(), true);

    /// <summary>
    /// Writes into the stored array and returns that same array, not a copy. A cell whose local id
    /// is missing from the hero list keeps its hero, so formations of players with an empty list
    /// still work. The purple flag is passed on to the list's lookup.
    /// </summary>
    BattleArray? Rebound(BattleArray? array, bool purple)
    {
        if (array is null) return null;
        for (var column = 0; column < array.ColumnCount; column++)
            for (var row = 0; row < BattleArray.RowCount; row++)
                if (array[row, column] is { } hero && mHeroList.FindByLocalID(hero.LocalID, purple) is { } own && own != hero)
                    array[row, column] = own;
        return array;
    }

    public void AddArray(BattleArray array) => arrays.Add(array);
    public void PurchCardAddArray(BattleArray array) => PurpleCardArrays.Add(array);
    public void ClearArray() => arrays.Clear();
    public void ClearPurpleCardArray() => PurpleCardArrays.Clear();

    /// <summary>
    /// False when there is no formation at all.
    /// </summary>
    public bool HeroInBattleArray(int localId) => ActiveArray?.MyCards.Any(h => h.LocalID == localId) == true;

    /// <summary>
    /// The first column of the active formation that holds a hero, in row order, at most three; its active
    /// captain goes in front, and a first hero that captains nothing swaps with the second.
    /// </summary>
    public List<Hero> MainSceneDemonstrateHeroes()
    {
        var shown = new List<Hero>();
        if (ActiveArray is not { } array) return shown;
        for (var column = 0; column < array.ColumnCount && shown.Count == 0; column++)
        {
            // The captain list can be shorter than the columns; EMPTY then stands for no captain.
            var captain = column < array.CaptainIndexs.Count ? array.CaptainIndexs[column] : BattleArray.EMPTY;
            for (var row = 0; row < BattleArray.RowCount && shown.Count < 3; row++)
            {
                if (array[row, column] is not { } hero) continue;
                // With captain 8 and rows holding 5, 8, 9, the list grows as 5, then 8 5, then 8 5
                // 9.
                if (hero.LocalID == captain && shown.Count > 0) shown.Insert(0, hero);
                else shown.Add(hero);
            }
        }
        // Checks the captains of all columns, not just the shown one. If 5, 8, 9 are shown and 5
        // captains no column, the result is 8, 5, 9, whether or not 8 is a captain.
        if (shown.Count >= 2 && !array.CaptainIndexs.Contains(shown[0].LocalID)) (shown[0], shown[1]) = (shown[1], shown[0]);
        return shown;
    }
}
