/*
 * Compares y with x at each step, which turns the ascending CompareTo into highest first, and puts
 * null entries last.
 */
namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>The member list's order: post, then contribution, then level, each highest first.</summary>
public sealed class GuildMemberComparer : IComparer<GuildMemberInfo>
{
    public static readonly GuildMemberComparer Instance = new();

    public int Compare(GuildMemberInfo? x, GuildMemberInfo? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return 1;
        if (y is null) return -1;
        // Posts rank by their enum numbers, so the greater number comes first.
        var post = y.Post.CompareTo(x.Post);
        if (post != 0) return post;
        var contribution = y.Contribution.CompareTo(x.Contribution);
        return contribution != 0 ? contribution : y.Level.CompareTo(x.Level);
    }
}
