/*
 * Connects the fight panel's lists, buttons and switches to the battle test. A change of type or
 * quality is stored and rebuilds the skill list, while a chosen skill is stored and played through
 * PlayCurrentSkill, which the play buttons also call. The hit-result component works apart from
 * this: it shows the values held in Editor_GlobalData and writes each change back there, where the
 * next hit picks it up.
 */
namespace Orlin.ProjectMirel.DevTools.Editor;

/// <summary>
/// The fight panel's drop-downs: type and quality filter the skill list, and choosing a skill (once the panel has
/// had its first frame) plays it from the left. The three choices are kept in the preferences.
/// </summary>
public sealed class Editor_UIFightPanelCtrller : Component
{
    public const string TypeKey = "MirelEditor_TypeValue";
    public const string QualityKey = "MirelEditor_QualityValue";
    public const string SkillKey = "MirelEditor_SkillValue";

    public Editor_BattleTestCtrller? battle;
    public PopupList? typeList;
    public PopupList? qualityList;
    public PopupList? skillList;
    /// <summary>
    /// Set at the end of OnStart. Until then SkillChanged stores the entry but plays nothing.
    /// </summary>
    public bool started;

    protected override void OnStart()
    {
        // Without all three lists nothing is filled or connected, and started stays false.
        if (typeList is null || qualityList is null || skillList is null) return;
        typeList.Items.AddRange(Editor_SkillList.Types);
        qualityList.Items.AddRange(Editor_SkillList.Qualities);
        // Type and quality must be restored before FilterSkills, which reads both values.
        typeList.Value = Restored(TypeKey, typeList);
        qualityList.Value = Restored(QualityKey, qualityList);
        FilterSkills();
        // Restored without checking that the filtered list contains it. "None" is the value
        // PlayCurrentSkill ignores.
        skillList.Value = PlayerPrefs.GetString(SkillKey, "None");
        // Handlers are attached last, so restoring the values above cannot store them again or
        // play a skill.
        typeList.OnChange = TypeChanged;
        qualityList.OnChange = QualityChanged;
        skillList.OnChange = SkillChanged;
        started = true;
    }

    /// <summary>The stored choice; the list's first entry while none of its entries is stored (a first start stores "None").</summary>
    static string Restored(string key, PopupList list)
    {
        var stored = PlayerPrefs.GetString(key, "None");
        // The list must already be filled, as the fallback reads its first entry.
        return list.Items.Contains(stored) ? stored : list.Items[0];
    }

    protected override void OnUpdate()
    {
        // Uses the same limit as Rotate: with 14 entries the keys do nothing, with 15 they scroll.
        if (skillList is not { IsOpen: true } || skillList.Items.Count < Editor_SkillList.RotateFrom) return;
        var input = EngineHost.RequireCurrent().Input;
        // Down wins when both keys are pressed in one frame.
        var down = input.GetKeyDown(Key.Down);
        if (!down && !input.GetKeyDown(Key.Up)) return;
        // Changes the list's own order, which lasts until FilterSkills rebuilds it.
        Editor_SkillList.Rotate(skillList.Items, down);
        skillList.Close();
        skillList.Open();
    }

    public void TypeChanged(string entry) => Store(TypeKey, entry);

    public void QualityChanged(string entry) => Store(QualityKey, entry);

    void Store(string key, string entry)
    {
        PlayerPrefs.SetString(key, entry);
        PlayerPrefs.Save();
        // The filter reads the drop-downs' values and not the entry passed in, so the drop-down
        // must already hold the new choice.
        FilterSkills();
    }

    public void FilterSkills()
    {
        if (skillList is null) return;
        skillList.Items.Clear();
        // A missing or unknown type gives -1, for which the filter logs an error per template and
        // returns no entries. The skill list's Value is not set here, so the play buttons keep
        // using the earlier choice.
        var type = Array.IndexOf(Editor_SkillList.Types, typeList?.Value);
        skillList.Items.AddRange(Editor_SkillList.FilterSkills(type, qualityList?.Value ?? "", Editor_SkillList.Templates(EngineHost.RequireCurrent().Templates)));
    }

    public void SkillChanged(string entry)
    {
        PlayerPrefs.SetString(SkillKey, entry);
        PlayerPrefs.Save();
        if (started) PlayCurrentSkill(true);
    }

    public void PlayCurrentSkill(bool left)
    {
        // The entry's "[name]" suffix is cut off before the battle gets it; "Stop" has none and is
        // passed on as it is.
        if (skillList?.Value is { Length: > 0 } entry && entry != "None") battle?.StartSkill(Editor_SkillList.TemplateOf(entry), left);
    }
}

/// <summary>A play button of the fight panel: from the left when its object name has "Left", else from the right.</summary>
public sealed class Editor_SkillSelectBtnGoCtrller : Component
{
    public Editor_UIFightPanelCtrller? panel;

    /// <summary>
    /// The match is case-sensitive, so renaming the button's object can change the side it plays
    /// from.
    /// </summary>
    public void OnClick() => panel?.PlayCurrentSkill(Object.Name.Contains("Left", StringComparison.Ordinal));
}

/// <summary>"Reset", "Back" and "Sameline", by the button's object name.</summary>
public sealed class Editor_UIResetBtnCtrller : Component
{
    public Editor_BattleTestCtrller? battle;

    public void OnClick()
    {
        // Exact names only; a button with another name does nothing.
        switch (Object.Name)
        {
            case "Reset": battle?.ResetHeros(); break;
            case "Back": battle?.BackToHomepage(); break;
            case "Sameline": battle?.GotoSameline(); break;
        }
    }
}

/// <summary>The hit-result switches and the restraint list, copied into <see cref="Editor_GlobalData"/>.</summary>
public sealed class Editor_HitResultToggleCtrller : Component
{
    /// <summary>
    /// The order matters: OnStart and kezhiChanged both translate between these positions and the
    /// restraint type, and must change together with it.
    /// </summary>
    public static readonly string[] Restraints = ["克制", "被克制", "无克制"];

    public Toggle? dodge;
    public Toggle? block;
    public Toggle? crit;
    public Toggle? zhuiji;
    public PopupList? kezhi;

    protected override void OnStart()
    {
        // The switches take over the shared state before their handlers are attached, so showing
        // it is not logged as a change.
        dodge?.Set(Editor_GlobalData.isDodge, false);
        block?.Set(Editor_GlobalData.isBlock, false);
        crit?.Set(Editor_GlobalData.isCrit, false);
        zhuiji?.Set(Editor_GlobalData.isZhuiji, false);
        if (dodge is not null) dodge.OnChange = (_, on) => dodgeChanged(on);
        if (block is not null) block.OnChange = (_, on) => blockChanged(on);
        if (crit is not null) crit.OnChange = (_, on) => critChanged(on);
        if (zhuiji is not null) zhuiji.OnChange = (_, on) => zhuijiChanged(on);
        if (kezhi is null) return;
        kezhi.Items.AddRange(Restraints);
        // Type value 1 shows the first entry, 2 the second, and other values the third.
        kezhi.Value = Restraints[(int)Editor_GlobalData.kezhiType switch { 1 => 0, 2 => 1, _ => 2 }];
        kezhi.OnChange = kezhiChanged;
    }

    public void dodgeChanged(bool on) => Editor_GlobalData.isDodge = Changed(on, "Dodge changed! dodge: ");

    public void blockChanged(bool on) => Editor_GlobalData.isBlock = Changed(on, "Block changed! block: ");

    public void critChanged(bool on) => Editor_GlobalData.isCrit = Changed(on, "Crit changed! crit: ");

    public void zhuijiChanged(bool on) => Editor_GlobalData.isZhuiji = Changed(on, "Zhuiji changed! zhuiji: ");

    /// <summary>
    /// Returns its input so that each handler can log and assign in one expression.
    /// </summary>
    static bool Changed(bool on, string line)
    {
        Log.Info(Editor_GlobalData.Category, line + on);
        return on;
    }

    public void kezhiChanged(string entry)
    {
        switch (Array.IndexOf(Restraints, entry))
        {
            case 0: Editor_GlobalData.kezhiType = HarmInfoProto.AgainstType.Anti; break;
            case 1: Editor_GlobalData.kezhiType = HarmInfoProto.AgainstType.Weak; break;
            case 2: Editor_GlobalData.kezhiType = HarmInfoProto.AgainstType.None; break;
            // An entry outside Restraints leaves the previous type in force.
            default: Log.Error(Editor_GlobalData.Category, "Illage kezhi type!"); break;
        }
    }
}
