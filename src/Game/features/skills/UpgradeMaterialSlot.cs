namespace Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// One material place of the skill upgrader: its button (named with the place's digit first), the add sign of an
/// empty place, the copy's portrait with the worn mark, or the stones' picture and count.
/// </summary>
[Serializable]
public sealed class UpgradeMaterialSlot
{
    public SceneObject? Root;
    public EventListener? Button;
    public SceneObject? AddButton;
    public UILuggagePortrait? Portrait;
    public SceneObject? SpEquiped;
    public Sprite? StoneIcon;
    public Label? StoneCount;
    public OrlinScalingAnimator? FillAnim;

    public void Hide() => Root?.SetActive(false);

    public void ShowEmpty()
    {
        Root?.SetActive(true);
        AddButton?.SetActive(true);
        Portrait?.Clear();
        Portrait?.Object.SetActive(false);
        SpEquiped?.SetActive(false);
        StoneIcon?.Object.SetActive(false);
        StoneCount?.Object.SetActive(false);
    }

    public void ShowSkill(SkillHolding skill)
    {
        ShowEmpty();
        AddButton?.SetActive(false);
        Portrait?.Object.SetActive(true);
        Portrait?.Set(skill.Skill);
        SpEquiped?.SetActive(skill.User is not null);
    }

    public void ShowStones(string sprite, int count)
    {
        ShowEmpty();
        AddButton?.SetActive(false);
        if (StoneIcon is not null)
        {
            StoneIcon.SpriteName = sprite;
            StoneIcon.Object.SetActive(true);
        }
        if (StoneCount is null) return;
        StoneCount.Text = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StoneCount.Object.SetActive(true);
    }
}
