/// <summary>The home screen's buttons whose screens a feature opens itself.</summary>
public enum HomeButton
{
    Coupon,
    Chat,
    Task,
    Activity,
    MysteryShop,
    Crystal,
    PlayerInfo,
    Vip,
    Refining,
    GrowthFund,
    Celebration,
    Codex,
}
