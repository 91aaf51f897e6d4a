namespace Orlin.ProjectMirel.Features.Guild.Core;

/// <summary>A player's head picture in the guild's rows: his portrait hero's face, hidden until it has loaded or when there is none.</summary>
public static class GuildHeads
{
    static GlobalManager? Global => GlobalManager.Instance;

    public static void Show(TextureWidget? head, int heroId)
    {
        if (head is null) return;
        head.Object.SetActive(false);
        if (HeroConfig.TryGet(heroId) is not { } hero) return;
        Global?.BundleManager?.SetUITexture(head, MirelConst.RESTYPE_HERO_HEADICON, hero.Icon, () => head.Object.SetActive(true));
    }
}
