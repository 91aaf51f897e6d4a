/*
 * Turns the bag's fragments into the list of combinable skills and moves the selection along it.
 * Rebuild refreshes the bag, refills skills and makes the rows; RefreshDefaultSelect then picks
 * from skills and passes the choice to OnItemClicked, so Rebuild has to come first. OnItemClicked
 * sends the old circle away, and Show, run once that is done, fills the centre and stores
 * curSelectedSkill. The step methods work from that field and skills, while getBatchSkillIds
 * counts the bag's holdings anew for the listed skills.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

public sealed partial class UIFragmentCombine
{
    /// <summary>
    /// The skills the bag's fragments make, in bag order and each once, one-star skills only, the rarer first; the
    /// sort swaps two entries whenever the earlier one is of lower rarity, as the list always has.
    /// </summary>
    public static List<Skill> GetCanbimeList()
    {
        var holdings = Me.Ins.Luggage.SkillFragments.ToList();
        var log = "All fragments: " + holdings.Count + "\n";
        var list = new List<Skill>();
        foreach (var holding in holdings)
        {
            if (holding.ThingItem is not SkillFragment fragment) continue;
            log += fragment.Name + "  " + fragment.Rarity + "  " + fragment.Target?.Star + "\n";
            // The pattern also passes over fragments without a target, and Contains keeps a single
            // entry when several fragments share one.
            if (fragment.Target is { Star: 1 } target && !list.Contains(target)) list.Add(target);
        }
        DebugLog.Log(log, Category);
        // Equal rarities can change places: A 1, B 1, C 2 has A and C swapped and ends as C, B, A,
        // so bag order does not hold among equals.
        for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                if (list[i].Rarity < list[j].Rarity) (list[i], list[j]) = (list[j], list[i]);
        return list;
    }

    void Rebuild()
    {
        Me.Ins.Luggage.RefreshSkillFragmentList();
        skills.Clear();
        skills.AddRange(GetCanbimeList());
        if (ITutorialController.I is { IsUnderGuide: true })
        {
            // ToList runs the filter now; a lazy query would be read by InsertRange after
            // RemoveAll and find nothing.
            var guide = skills.Where(s => s.ID == GuideSkill).ToList();
            skills.RemoveAll(s => s.ID == GuideSkill);
            skills.InsertRange(0, guide);
        }
        ClearRows();
        foreach (var skill in skills)
        {
            if (List is null || UILoader.Load<UIFragmentContent>(RowTemplate, RobberyTemplates.Bundle, List.Object) is not { } row) continue;
            row.SetData(skill, skill == (defaultSelectSkill ?? curSelectedSkill));
            row.E_OnClicked = clicked =>
            {
                // A tap on the marked row is ignored, so the circle is not sent away and brought
                // back for the same skill.
                if (!clicked.Selected) OnItemClicked(clicked.Skill, null);
            };
            rows.Add(row);
        }
        List?.Reposition();
        Defer.Frames(1, () =>
        {
            if (!IsDestroyed) ListView?.ResetPosition();
        });
    }

    void ClearRows()
    {
        foreach (var row in rows) EngineObject.Destroy(row.Object);
        rows.Clear();
    }

    /// <summary>The controller's skill the first time, after that the current one or the one after it; nothing to select shows the empty state.</summary>
    public void RefreshDefaultSelect()
    {
        if (skills.Count == 0)
        {
            OnItemClicked(null, null);
            ShowEmpty();
            return;
        }
        goEmpty?.SetActive(false);
        OnItemClicked(GetDefaultSelectSkill(), null);
    }

    /// <summary>
    /// Changes state as well as answering: the first call uses up the preferred skill's turn even
    /// if the list lacks it, and defaultUsed then stays true until DoClearData. Without a listed
    /// current skill the answer is the first in the list, or null when it is empty.
    /// </summary>
    public Skill? GetDefaultSelectSkill()
    {
        if (!defaultUsed && defaultSelectSkill is { } preferred && skills.Contains(preferred))
        {
            defaultUsed = true;
            return preferred;
        }
        defaultUsed = true;
        if (curSelectedSkill is { } current && skills.Contains(current)) return current;
        return skills.Count > 0 ? skills[0] : null;
    }

    /// <summary>
    /// Gives -1 when nothing is selected and, with an error logged, when the selected skill has
    /// left the list; the step methods answer both with the current skill.
    /// </summary>
    public int GetCurSkillIndex()
    {
        if (curSelectedSkill is null) return -1;
        var index = skills.IndexOf(curSelectedSkill);
        if (index < 0) DebugLog.LogError("Cur selected skill index cannot be found", "None");
        return index;
    }

    /// <summary>
    /// With three skills, index 1 gives skills[2], while index 2 fails 3 &lt; 3 and gives the
    /// current skill back, so stepping stops at the end instead of wrapping.
    /// </summary>
    public Skill? GetNextSkill() => GetCurSkillIndex() is var i && i >= 0 && i + 1 < skills.Count ? skills[i + 1] : curSelectedSkill;

    public Skill? GetPreSkill() => GetCurSkillIndex() is var i && i > 0 ? skills[i - 1] : curSelectedSkill;

    /// <summary>Selects a skill: its icon in the middle, its fragments on the circle, its step buttons, and two frames later its protection.</summary>
    public void OnItemClicked(Skill? skill, Action? cb)
    {
        animCenterEnter?.StopAll();
        Set(lbProgress, "");
        if (skill is null)
        {
            curSelectedSkill = null;
            CircleSlotsCtrller?.Dispose(onDisposed: null, playEffects: true, blockScreen: true);
            CenterIcon?.Clear();
            CenterIconRoot?.SetActive(false);
            return;
        }
        // A skill without a package entry leaves curSelectedSkill and the circle as they were.
        if (!Me.Ins.Luggage.SkillFragmentPackage.TryGetValue(skill, out var contents)) return;
        CenterIcon?.Clear();
        CenterIconRoot?.SetActive(false);
        // Kept as a callback so the new circle is filled only after the old one has left; the
        // screen may be destroyed in between, hence the first check.
        void Show()
        {
            if (IsDestroyed) return;
            if (CenterIconRoot is not null)
            {
                CenterIconRoot.SetActive(true);
                CenterIcon ??= UniIcon.Add(CenterIconRoot);
                CenterIcon?.SetByConfig(skill);
                CenterIcon?.ShowSkillTypeSpec(true);
                CenterIcon?.ShowNum(false);
                animCenterEnter?.PlayAll(null);
            }
            var index = skills.IndexOf(skill);
            // With three skills, index 0 hides the previous button and index 2 the next one; a
            // skill outside the list has index -1 and hides both.
            btnPre?.Object.SetActive(index > 0);
            btnNext?.Object.SetActive(index >= 0 && index < skills.Count - 1);
            var all = contents.Select(c => c.SkillFragment).ToList();
            // OfType drops the entries without a holding, so three contents with one missing read
            // 2/3.
            var held = contents.Select(c => c.SkillFragmentHolding).OfType<ItemHolding>().ToList();
            CircleSlotsCtrller?.SetData(skill, all.Count, held, all);
            Set(lbProgress, held.Count + "/" + all.Count);
            Set(lbSkillName, skill.Name);
            curSelectedSkill = skill;
            foreach (var row in rows) row.Select(row.Skill == skill);
            if (CircleSlotsCtrller is { } circle) circle.EnterScreen(cb, playEffects: true, blockScreen: true, waitOneFrame: false);
            else DelegateX.InvokeSafely(cb);
        }
        if (CircleSlotsCtrller is { } shown) shown.Dispose(Show, playEffects: true, blockScreen: true);
        else Show();
        Defer.Frames(2, () =>
        {
            if (IsDestroyed || PreventInfo is not { } prevent) return;
            prevent.Set(skill);
            var row = rows.FirstOrDefault(r => r.Skill == skill);
            // The panel gets the row's own method, so the list's mark can change without a
            // rebuild.
            prevent.OnPrevented = row is null ? null : row.TurnOnPreventionIcon;
        });
    }

    /// <summary>
    /// The skills one key combines: each listed skill whose every fragment kind is held, as many times as the
    /// smallest count among its holdings.
    /// </summary>
    public List<int> getBatchSkillIds()
    {
        var ids = new List<int>();
        foreach (var skill in skills)
        {
            var holdings = Me.Ins.Luggage.SkillFragments.Where(h => h.ThingItem is SkillFragment f && f.Target == skill).ToList();
            var held = holdings.Select(h => h.ThingItem!.ID).Distinct().Count();
            var needed = SkillFragment.Fragments.Count(f => f.Target == skill);
            // The second test guards Min, which throws on an empty sequence: a skill with no
            // fragment kinds would get past 0 < 0.
            if (held < needed || holdings.Count == 0) continue;
            // Holdings of 3, 2 and 5 add the ID twice, as the scarcest kind runs out after two
            // combines.
            ids.AddRange(Enumerable.Repeat(skill.ID, holdings.Min(h => h.Count)));
        }
        return ids;
    }
}
