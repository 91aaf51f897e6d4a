namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>A division's badge: its picture and the text plate under it.</summary>
public sealed class MakyouBadge : Component
{
    public Sprite? BadgeIcon, BadgeText;

    public void SetLevel(int level, bool isCurrent)
    {
        if (BadgeIcon is not null) BadgeIcon.SpriteName = MakyouUtility.GetMakyouBadgeLargeIconName(level);
        BadgeText?.SetSprite(MakyouUtility.GetMakyouBadgeTextName(level, isCurrent));
    }
}
