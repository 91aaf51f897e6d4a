/*
 * Shows one skill in the combine list and reports taps on it to the screen. SetData fills the row
 * from the bag, then sets the protection mark and the selected look; the screen later calls Select
 * alone when the selection moves. ShowPrevention starts a timer that takes the mark off again, so
 * the row owns that timer and must stop it before starting another or being destroyed.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// A combinable skill of the combine screen's list: its icon and name, how many of its fragment kinds are held, the
/// mark when all are, and the protection mark while a protection lasts.
/// </summary>
public sealed class UIFragmentContent : Component
{
    public const string Frame = "FragCom_Frame", FrameSelected = "FragCom_Frame_Selected", NameBase = "FragPop_name_base", NameSelected = "FragPop_name_selected";
    const float SelectedShift = -20;

    public Sprite? spFrame, spNameBase, spCanCombine, spPrevention;
    public Label? lbName, lbProgress;
    public SceneObject? IconRoot, Body;
    public EventListener? btnClick;
    public UniIcon? Icon;

    public Action<UIFragmentContent>? E_OnClicked;

    public Skill? Skill { get; private set; }

    public bool Selected { get; private set; }

    Timer? preventionTimer;

    public void SetData(Skill skill, bool selected)
    {
        Skill = skill;
        if (lbName is not null) lbName.Text = skill.Name;
        // Kinds are compared by ID and counted once, so five copies of one fragment out of three
        // kinds read 1/3.
        var all = SkillFragment.Fragments.Where(f => f.Target == skill).Select(f => f.ID).ToHashSet();
        var held = Me.Ins.Luggage.SkillFragments.Where(h => h.ThingItem is SkillFragment f && all.Contains(f.ID)).Select(h => h.ThingItem!.ID).Distinct().Count();
        if (lbProgress is not null) lbProgress.Text = held + "/" + all.Count;
        // Without the second test a skill with no fragment kinds would count as complete, since 0
        // equals 0.
        spCanCombine?.Object.SetActive(held == all.Count && all.Count > 0);
        ShowPrevention();
        // E_OnClicked is read at the tap, which lets Rebuild assign it after SetData.
        if (btnClick is not null) btnClick.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClicked, this);
        if (IconRoot is not null)
        {
            Icon ??= UniIcon.Add(IconRoot);
            Icon?.SetByConfig(skill);
        }
        Select(selected);
    }

    /// <summary>On while the player's protections hold the skill; it turns itself off when that one runs out.</summary>
    void ShowPrevention()
    {
        // Stops the earlier timer first, or it would take off the mark of a newer protection.
        preventionTimer?.Stop();
        preventionTimer = null;
        var entry = Me.Ins.RobberyInfo?.ProtectItems.FirstOrDefault(p => p.SkillId == Skill?.ID);
        spPrevention?.Object.SetActive(entry is not null);
        if (entry is null) return;
        var left = (float)(Utility.GetDateTime(entry.OverTime) - Utility.CurDateTime).TotalSeconds;
        // An entry already past its end gives a negative time; Max turns it into 0 so the mark
        // goes at once.
        preventionTimer = new Timer(Math.Max(0, left), _ => TurnOnPreventionIcon(false), bAutoRun: true, bRunOnce: true);
    }

    /// <summary>
    /// Turning on looks the protection up again, so the mark appears only if the player's list has
    /// an entry for the skill; turning off hides it without looking.
    /// </summary>
    public void TurnOnPreventionIcon(bool on)
    {
        if (on) ShowPrevention();
        else
        {
            preventionTimer?.Stop();
            preventionTimer = null;
            spPrevention?.Object.SetActive(false);
        }
    }

    public void Select(bool selected)
    {
        Selected = selected;
        if (spFrame is not null) spFrame.SpriteName = selected ? FrameSelected : Frame;
        if (spNameBase is not null) spNameBase.SpriteName = selected ? NameSelected : NameBase;
        if (Body is null) return;
        Body.Transform.LocalScale = selected ? new Vector3(1.075f, 1, 1) : Vector3.One;
        Body.Transform.LocalPosition = new Vector3(selected ? SelectedShift : 0, 0, 0);
    }

    protected override void OnDestroy()
    {
        // A timer left running would call back into a destroyed row.
        preventionTimer?.Stop();
        preventionTimer = null;
        E_OnClicked = null;
        if (btnClick is not null) btnClick.OnClickEvent = null;
    }
}
