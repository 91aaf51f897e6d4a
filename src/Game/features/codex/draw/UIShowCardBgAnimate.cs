namespace Orlin.ProjectMirel.Features.Codex.Draw;

/// <summary>The reveal's background: one per rarity and, last, the one for a rarity not yet shown; asking again for the one shown does nothing.</summary>
public sealed class UIShowCardBgAnimate : Component
{
    public OrlinAnimatorTotalCommander? Animator;
    public SceneObject? StaticBG;
    public SceneObject[] BgAnimationTypes = [];

    int mShowIndex = -1;

    public int ShownIndex => mShowIndex;

    public void ShowByIndex(int index)
    {
        if (index < 0 || index >= BgAnimationTypes.Length || index == mShowIndex) return;
        mShowIndex = index;
        for (var i = 0; i < BgAnimationTypes.Length; i++) BgAnimationTypes[i].SetActive(i == index);
        Animator?.PlayAll(null);
    }

    public void ShowByRarity(ERarity rarity) => ShowByIndex((int)rarity);

    public void ShowUnknowRatity() => ShowByIndex(BgAnimationTypes.Length - 1);

    public void ShowStaticBG(bool show) => StaticBG?.SetActive(show);
}
