namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>What the circle shows: the skill, how many fragment kinds it needs, the held holdings and all its fragments in order.</summary>
public sealed record UICircleSlotsData(Skill Skill, int SlotsCount, IReadOnlyList<ItemHolding> Held, IReadOnlyList<SkillFragment> All);

/// <summary>
/// The fragments of the selected skill on a circle around it: one seat per fragment kind on the places of the
/// layout made for that many, and whether every kind is held, for the combine button.
/// </summary>
public sealed class UICircleSlotsController : OrlinUIBase
{
    public const string SlotTemplate = "SkillFragmentSlot";
    static readonly Vector3 OffScreen = new(-999999, 0, 0);

    /// <summary>Layouts of placeholders named "Position" and their line number; the one used has as many as the skill has fragments.</summary>
    public List<SceneObject> CircleSlotsList = [];
    public SceneObject? SlotRoot;
    public Label? lbTips;

    public Action<UIFagmentSkill>? E_OnItemClicked;
    public Action<bool>? E_OnShowCombineButton;

    public UICircleSlotsData? Data { get; private set; }

    public int SlotsCount { get; private set; }

    public IReadOnlyList<UIFagmentSkill> Slots => slots;

    readonly List<UIFagmentSkill> slots = [];

    public void SetData(Skill skill, int count, IReadOnlyList<ItemHolding> held, IReadOnlyList<SkillFragment> all)
    {
        Data = new UICircleSlotsData(skill, count, held, all);
        SlotsCount = count;
    }

    protected override void DoShowOffscreen() => CreateSlots();

    void CreateSlots()
    {
        if (Data is not { } data) return;
        var layout = CircleSlotsList.LastOrDefault(l => l.Children.Count == data.SlotsCount);
        foreach (var other in CircleSlotsList) other.SetActive(other == layout);
        if (layout is null)
        {
            DebugLog.LogError("UICircleSlotsCount::CreateSlots can not find CircleSlotsList by Slots Count = " + data.SlotsCount, "UI");
            return;
        }
        var places = layout.Children.ToList();
        for (var i = 0; i < data.SlotsCount && i < data.All.Count; i++)
        {
            var fragment = data.All[i];
            if (UILoader.Load<UIFagmentSkill>(SlotTemplate, RobberyTemplates.Bundle, null) is not { } slot) continue;
            slot.Object.Transform.LocalPosition = OffScreen;
            slot.Object.SetParent(SlotRoot ?? Object, false);
            slot.Object.Transform.LocalPosition = places[i].Transform.LocalPosition;
            slot.Object.Transform.LocalScale = Vector3.One;
            var held = data.Held.FirstOrDefault(h => h.ThingItem?.ID == fragment.ID)?.Count ?? 0;
            var line = places[i].Name.Length > 8 && char.IsDigit(places[i].Name[8]) ? places[i].Name[8] - '0' : 0;
            slot.SetSkillFragment(fragment, i + 1, line, held > 0, held);
            slot.E_OnItemClicked = s => DelegateX.InvokeSafely(E_OnItemClicked, s);
            slots.Add(slot);
        }
        DelegateX.InvokeSafely(E_OnShowCombineButton, slots.Count > 0 && slots.All(s => s.Count > 0));
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        lbTips?.Object.SetActive(true);
        foreach (var slot in slots) slot.StartIdle();
        DelegateX.InvokeSafely(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        foreach (var slot in slots) slot.StopIdle();
        DelegateX.InvokeSafely(onExitScreen);
    }

    protected override void DoClearData()
    {
        SlotsCount = 0;
        foreach (var slot in slots) EngineObject.Destroy(slot.Object);
        slots.Clear();
        Data = null;
    }
}
