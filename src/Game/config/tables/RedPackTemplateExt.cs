/*
 * Gives arena and guild red packets one common shape through implicit conversions, so a row of
 * either table can be passed where this type is expected. Each conversion builds a new object with
 * its own drop array, so changing the result leaves the loaded row as it was.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>An arena or a guild red packet, so that the red-packet screens treat both alike.</summary>
public sealed class RedPackTemplateExt(int rank, int reputation, int contribute, int crystal, int times, RedPackTemplateExt.Drop[]? drops)
{
    public int Rank = rank;
    public int Reputation = reputation;
    public int Contribute = contribute;
    public int Crystal = crystal;
    public int Times = times;
    public Drop[]? Drops = drops;

    public sealed class Drop(int type, int id, int probability)
    {
        public int Type = type;
        public int Id = id;
        public int Probability = probability;

        public void Init()
        {
        }

        public static implicit operator Drop(RedPackTemplate.Drop drop) => new(drop.Type, drop.Id, drop.Probability);

        public static implicit operator Drop(GuildRedPackTemplate.Drop drop) => new(drop.Type, drop.Id, drop.Probability);
    }

    /// <summary>
    /// A row without drops keeps Drops null rather than getting an empty array, so readers must
    /// check for it; a null row throws here.
    /// </summary>
    public static implicit operator RedPackTemplateExt(RedPackTemplate row) =>
        new(row.Rank, row.Reputation, row.Contribute, row.Crystal, row.Times, row.Drops?.Select(d => (Drop)d).ToArray());

    public static implicit operator RedPackTemplateExt(GuildRedPackTemplate row) =>
        new(row.Rank, row.Reputation, row.Contribute, row.Crystal, row.Times, row.Drops?.Select(d => (Drop)d).ToArray());
}
