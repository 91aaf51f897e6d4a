namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>
/// A skill cell of the skill bag and the skill selectors: the portrait with its stars, the price, the wearer and the
/// mark that it can be upgraded, which its binder sets and the selector form never shows.
/// </summary>
public sealed class UISkillItem : UILuggageItem
{
    static Me Me => Me.Ins;

    public Engine.SceneObject? goTagUpgrade;

    protected override string WrongOwnerMessage => "Luggage has Wrong SkillHolding Data!";

    protected override void Fill(ItemHolding holding) => goTagUpgrade?.SetActive(false);

    /// <summary>The binder's mark (from the skill's upgrade check); a selector's cell keeps it hidden.</summary>
    public void SetUpgradable(bool upgradable) => goTagUpgrade?.SetActive(upgradable && !InMultiSelector);

    protected override Hero? FindOwner(ItemHolding holding)
    {
        Hero? owner = null;
        foreach (var hero in Me.ActiveArray?.MyCards ?? [])
            if (hero.Skills.Any(s => s?.LocalID == holding.LocalID)) owner = hero;
        return owner;
    }

    protected override string OwnerText(Hero owner) => RarityX.StringColor[(int)(owner.Config?.Rarity ?? ERarity.White)] + owner.Config?.Name + "[-]";

    protected override void CheckNew() => Me.Luggage.CheckNewSkill();
}
