namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// A dictionary page: 3 rows of 5 slots, created once and reused for every logical page the tab shows. It counts the
/// icon loads it started and reports once when the last of them has arrived.
/// </summary>
public sealed class UIDictPage : Component
{
    public const string TemplateName = "UIDictPage";
    public const int ItemRowNumber = 3, ItemColNumber = 5, ItemCount = ItemRowNumber * ItemColNumber;
    public const int SlotPitch = 163;

    public SceneObject? ItemAnchorPoint;
    public Label? DebugTestLabel;
    public Action? E_PageAllTextureLoadComplete;
    public UIDictItem?[] DictItems = new UIDictItem?[ItemCount];
    /// <summary>Made by each copy in <see cref="Init"/>: a copied list would be shared with the template and the other pages.</summary>
    public List<IllustDictUniformData> DataList { get; private set; } = [];
    public int TextureLoadCounter { get; private set; }

    public void Init()
    {
        DataList = [];
        for (var r = 0; r < ItemRowNumber; r++)
            for (var c = 0; c < ItemColNumber; c++)
            {
                var slot = UILoader.Load<UIDictItem>(UIDictItem.TemplateName, UIIllustDict.TemplateCategory, ItemAnchorPoint);
                if (slot is null) continue;
                slot.E_OnTextureLoadComplete = OnItemTextureLoaded;
                slot.Object.Transform.LocalPosition = SlotPosition(r, c);
                DictItems[c + ItemColNumber * r] = slot;
                slot.Prepare();
                slot.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
            }
    }

    /// <summary>Columns at -326 .. 326 and rows at 163, 0, -163 around the page's anchor.</summary>
    public static Vector3 SlotPosition(int row, int column) =>
        new(-326 + SlotPitch * column, SlotPitch * ItemRowNumber - SlotPitch * row - 326, 0);

    public void SetMirelerData(IEnumerable<HeroConfig> heroes) => SetEntries(heroes.Select(h => new IllustDictUniformData { MirelerData = h }));

    public void SetGearData(IEnumerable<Gear> gears) => SetEntries(gears.Select(g => new IllustDictUniformData { GearData = g }));

    public void SetSkillData(IEnumerable<Skill> skills) => SetEntries(skills.Select(s => new IllustDictUniformData { SkillData = s }));

    void SetEntries(IEnumerable<IllustDictUniformData> entries)
    {
        DataList.Clear();
        DataList.AddRange(entries.Take(ItemCount));
    }

    /// <summary>Shows the entries, hides the slots left over, and starts the icon loads; returns how many are pending.</summary>
    public int LoadData()
    {
        for (var i = 0; i < DictItems.Length; i++)
        {
            if (DictItems[i] is not { } slot) continue;
            slot.SetData(i < DataList.Count ? DataList[i] : null);
            slot.SetActive(i < DataList.Count);
        }
        return ReloadTexture();
    }

    /// <summary>
    /// Starts every slot's icon load and returns how many are still on their way. An icon already in memory comes
    /// back at once, inside its slot's call: the count is held up until every load has started, so that it neither
    /// reports the page complete too early nor waits for a load that has already finished.
    /// </summary>
    public int ReloadTexture()
    {
        TextureLoadCounter = 1;
        var started = 0;
        foreach (var slot in DictItems)
        {
            if (slot is null) continue;
            TextureLoadCounter++;
            if (slot.LoadTexture()) started++;
            else TextureLoadCounter--;
        }
        TextureLoadCounter--;
        if (started > 0 && TextureLoadCounter == 0) DelegateX.InvokeSafely(E_PageAllTextureLoadComplete);
        return TextureLoadCounter;
    }

    public bool AllTexturesLoaded => TextureLoadCounter == 0;

    public void ClearData()
    {
        foreach (var slot in DictItems) slot?.ClearData();
    }

    public void ClearTexture()
    {
        foreach (var slot in DictItems) slot?.ClearTexture();
    }

    public void Dispose()
    {
        foreach (var slot in DictItems)
        {
            if (slot is null) continue;
            slot.E_OnTextureLoadComplete = null;
            slot.Dispose();
        }
        DictItems = new UIDictItem?[ItemCount];
    }

    public void SetData(string text)
    {
        if (DebugTestLabel is not null) DebugTestLabel.Text = text;
    }

    void OnItemTextureLoaded()
    {
        TextureLoadCounter--;
        if (TextureLoadCounter > 0) return;
        TextureLoadCounter = 0;
        DelegateX.InvokeSafely(E_PageAllTextureLoadComplete);
    }
}
