namespace Orlin.ProjectMirel.Features.Login;

/// <summary>A hundred servers of the list: its place among the groups and the range of server numbers it holds.</summary>
public sealed class LoginServerGroup
{
    public const int Size = 100;

    public string GroupRange { get; set; } = "";
    public int index { get; set; }

    /// <summary>The groups 0 to <paramref name="lastGroup"/>, group i ranging from 100 × i + 1 to 100 × i + 100.</summary>
    public static List<LoginServerGroup> ConvertFrom(int lastGroup) =>
        [.. Enumerable.Range(0, Math.Max(0, lastGroup + 1)).Select(i => new LoginServerGroup
        {
            index = i,
            GroupRange = (Size * i + 1).ToString(CultureInfo.InvariantCulture) + "-" + (Size * i + Size).ToString(CultureInfo.InvariantCulture),
        })];
}

/// <summary>One row of the group list: one group.</summary>
public sealed record ServerGroup(LoginServerGroup group);

/// <summary>The scrolling list of server groups.</summary>
public sealed class UILoginServerGroup : OrlinUIReusableListAnimator<ServerGroup>;
