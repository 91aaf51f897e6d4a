public static class MainSceneIntents
{
    /// <summary>Set by the home screen while its hero group exists.</summary>
    public static UIMainHeroGroupCtrller? HeroGroup { get; set; }

    public static UIMainHeroGroupCtrller? GetHeroGroupCtrller() => HeroGroup;
}
