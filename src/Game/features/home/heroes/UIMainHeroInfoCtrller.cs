namespace Orlin.ProjectMirel.Features.Home.Heroes;

/// <summary>The plate under a home hero: rarity frame, level and its cap, profession and stars; its button opens the formation editor on the hero.</summary>
public sealed class UIMainHeroInfoCtrller : Component
{
    public Sprite? Background { get; set; }
    public Label? LvLabel { get; set; }
    public Label? MaxLvLabel { get; set; }
    public Sprite? Profession { get; set; }
    public SceneObject? StarsRoot { get; set; }
    public Button? btnShowDetail { get; set; }

    public Hero? Shown { get; private set; }

    public void SetInfo(Hero? hero)
    {
        if (hero?.Config is not { } config) return;
        Shown = hero;
        if (Background is { } frame && FrameOf(config.Rarity) is { } sprite) frame.SpriteName = sprite;
        if (LvLabel is { } level) level.Text = "Lv." + hero.Level;
        if (MaxLvLabel is { } max) max.Text = "/" + config.MaxLevel;
        if (Profession is { } profession) profession.SpriteName = ConfigTools.GetHeroProSpriteName(config.Profession);
        if (StarsRoot is { } stars)
            foreach (var star in stars.Children)
                if (StarNumber(star.Name) is { } n) star.SetActive(config.Star >= n);
        if (btnShowDetail is { } button)
            button.OnClickEvent = _ => HomeFeatures.Open(new ArrayEditorIntent(Shown), hide: true, effects: true, frees: true);
    }

    /// <summary>The frame sprite of a rarity; none for red, which keeps the frame it had.</summary>
    public static string? FrameOf(ERarity rarity) => rarity switch
    {
        ERarity.White => "MainHero_White",
        ERarity.Green => "MainHero_Green",
        ERarity.Blue => "MainHero_Blue",
        ERarity.Purple => "MainHero_Purple",
        ERarity.Golden => "MainHero_Gold",
        _ => null,
    };

    /// <summary>The number after the last underscore of a star child's name.</summary>
    public static int? StarNumber(string name)
    {
        var at = name.LastIndexOf('_');
        return at >= 0 && int.TryParse(name.AsSpan(at + 1), out var n) ? n : null;
    }

    protected override void OnDestroy()
    {
        if (btnShowDetail is { } button) button.OnClickEvent = null;
    }
}
