/*
 * Draws one dictionary entry and loads its icon as a separate, later step. UIDictPage first calls
 * SetData, which stores the entry, works out its locked and unknown state and draws frame, name,
 * type icon, stars and masks; it then calls LoadTexture, which relies on the stored entry. The
 * icon comes back through a callback, straight into Show for heroes and by way of a waiting
 * routine for gear and skills. Show then raises E_OnTextureLoadComplete, by which the page counts
 * its pending loads. The name in _shownIcon ties the steps together: it spares a reload when the
 * same icon is wanted again.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.HeroCards.Editor;

namespace Orlin.ProjectMirel.Features.Codex.Dict;

/// <summary>
/// One slot of a dictionary page: the entry's icon, rarity frame, coloured name, type icon and stars, with the masks of
/// a locked and of a still unknown entry. Pressing it opens the hero's card detail or the gear's or skill's popup.
/// </summary>
public sealed class UIDictItem : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIDictItem";
    public const string NotUnlockedText = "您尚未解锁该使徒";
    public const int MaxStars = 6;
    /// <summary>The upper part of a hero's icon, the face, fills the slot.</summary>
    public static readonly RectF HeroUv = new(0, 0.36f, 1, 0.64f);

    public TextureWidget? FG_Image;
    public Sprite? FG_Frame, AttributeIcon, InactiveMask, UnknownMask;
    public Label? ItemName;
    public Sprite?[] StarsIcon = new Sprite?[MaxStars];
    public SceneObject? RootObject;
    public Button? ItemButton;
    public Action? E_OnTextureLoadComplete;
    public IllustDictUniformData? itemData;
    public DictIconLoader IconLoader = DictIconLoaders.Bundles;

    /// <summary>
    /// Holds a gear or skill load so that ClearTexture or a newer load can stop it. Hero loads run
    /// without a routine and compare entries on return instead.
    /// </summary>
    Routine? _textureRoutine;
    /// <summary>The icon name of the texture the image holds, none when it holds the blank.</summary>
    string? _shownIcon;

    public bool IsLocked { get; private set; }
    /// <summary>
    /// Can be true only for heroes; SetData sets it to false for gear and skills.
    /// </summary>
    public bool IsUnknown { get; private set; }

    protected override void DoPrepare()
    {
        if (ItemButton is not null) ItemButton.OnClickEvent = _ => OnItemClicked();
    }

    protected override void DoClearData()
    {
        if (ItemButton is not null) ItemButton.OnClickEvent = null;
        ClearTexture();
        itemData = null;
    }

    /// <summary>
    /// Switches the child RootObject, not the slot's own object, so the component itself stays
    /// active while its picture is hidden.
    /// </summary>
    public void SetActive(bool active) => RootObject?.SetActive(active);

    public void SetData(IllustDictUniformData? entry)
    {
        itemData = entry;
        // With no entry the old frame, name and masks stay as drawn; UIDictPage hides such a slot
        // right after this call.
        if (entry is null) return;
        var records = Me.dictRecords;
        if (entry.MirelerData is { } hero)
        {
            Look(hero, "IllustDict4_profes_type_icon_" + (int)hero.Profession, hero.Star);
            IsLocked = !records.IsItemUnlocked(IllustDictRecords.RecordType.Mireler, hero.ID);
            // A hero counts as unknown when the config keeps it out of the dictionary and its chip
            // is not recorded as an item either.
            IsUnknown = !hero.DictShow && !records.IsItemUnlocked(IllustDictRecords.RecordType.Item, hero.ChipID);
        }
        else if (entry.GearData is { } gear)
        {
            Look(gear, "IllustDict4_geartype_icon_" + (int)gear.Slot, 0);
            IsLocked = !records.IsItemUnlocked(IllustDictRecords.RecordType.Gear, gear.ID);
            IsUnknown = false;
        }
        else if (entry.SkillData is { } skill)
        {
            // The picture names count one above the enum: a SkillType of value 0 takes
            // "IllustDict4_skilltype_icon_1".
            Look(skill, "IllustDict4_skilltype_icon_" + ((int)skill.SkillType + 1), skill.Star);
            IsLocked = !records.IsItemUnlocked(IllustDictRecords.RecordType.Skill, skill.ID);
            IsUnknown = false;
        }
        InactiveMask?.Object.SetActive(IsLocked);
        // An unlocked hero never gets this mask, even if IsUnknown is true.
        UnknownMask?.Object.SetActive(IsUnknown && IsLocked);
    }

    void Look(AbstractItem thing, string attribute, int stars)
    {
        // The index is held to the frame table's length and then also reads StringColor, so that
        // table must be at least as long.
        var rarity = Math.Clamp((int)thing.Rarity, 0, RarityX.SpiteNameFrameRect.Length - 1);
        if (FG_Frame is not null) FG_Frame.SpriteName = RarityX.SpiteNameFrameRect[rarity];
        if (ItemName is not null) ItemName.Text = RarityX.StringColor[rarity] + thing.Name + "[-]";
        if (AttributeIcon is not null) AttributeIcon.SpriteName = attribute;
        SetStar(stars);
        // Compares against itemData, which is why SetData stores the new entry before it calls
        // Look.
        SmartClearTexture();
    }

    public void SetStar(int count)
    {
        // A count of 8 lights all six stars and a negative one lights none; 3 lights indexes 0 to
        // 2.
        var shown = Math.Clamp(count, 0, MaxStars);
        for (var i = 0; i < StarsIcon.Length; i++) StarsIcon[i]?.Object.SetActive(i < shown);
    }

    /// <summary>Keeps a texture that already shows the entry's icon; drops any other.</summary>
    public void SmartClearTexture()
    {
        if (itemData?.Thing is not { } thing) return;
        if (_shownIcon == thing.Icon) return;
        ClearTexture();
    }

    public void ClearTexture()
    {
        // The routine is stopped before the image is blanked, or it could finish later and put the
        // old icon back.
        StopRoutine(_textureRoutine);
        _textureRoutine = null;
        _shownIcon = null;
        if (FG_Image is null) return;
        FG_Image.MainTexture = BuiltInResources.Load<Texture>("Texture/TransparentBlank");
        FG_Image.Object.SetActive(false);
    }

    /// <summary>
    /// Unlike DoClearData this keeps the click handler, so the slot can be filled again without a
    /// new Prepare.
    /// </summary>
    public void ClearData()
    {
        ClearTexture();
        itemData = null;
    }

    /// <summary>Starts loading the entry's icon; false when there is nothing to load.</summary>
    public bool LoadTexture()
    {
        if (itemData?.Thing is not { } thing || FG_Image is null) return false;
        // False tells the page to take back the count it raised for this slot, since no completion
        // event will follow.
        if (_shownIcon == thing.Icon) return false;
        if (itemData.MirelerData is not null)
        {
            FG_Image.UvRect = HeroUv;
            // The comparison is by reference, and the page builds new entry objects each time it
            // is given data, so even the same hero set again counts as another entry.
            var started = itemData;
            // A slow load may come back after the slot moved on to another entry: it must not land there.
            IconLoader("icon_heroes", thing.Icon, texture =>
            {
                if (itemData != started || Object.IsDestroyed) return;
                Show(texture, thing.Icon);
            });
            return true;
        }
        // The same image may have shown a hero before, so the cropped area is set back to the full
        // picture.
        FG_Image.UvRect = new RectF(0, 0, 1, 1);
        StopRoutine(_textureRoutine);
        _textureRoutine = StartRoutine(LoadRoutine(itemData.GearData is not null ? "icon_equipments" : "icon_skills", thing.Icon));
        return true;
    }

    IEnumerator LoadRoutine(string resType, string icon)
    {
        Texture? loaded = null;
        // A separate flag is needed because a null texture is also a finished load; waiting for a
        // non-null one would never end.
        var done = false;
        IconLoader(resType, icon, texture =>
        {
            loaded = texture;
            done = true;
        });
        while (!done) yield return null;
        _textureRoutine = null;
        Show(loaded, icon);
    }

    void Show(Texture? texture, string icon)
    {
        if (FG_Image is null) return;
        // A failed load still counts as complete: it shows the substitute picture, records the
        // icon name and raises the event, so the page's count can reach zero. The recorded name
        // also prevents another try until the texture is cleared.
        FG_Image.MainTexture = texture ?? MissingArt.Picture;
        _shownIcon = icon;
        FG_Image.Object.SetActive(true);
        DelegateX.InvokeSafely(E_OnTextureLoadComplete);
    }

    public void OnItemClicked()
    {
        var boards = Global?.FloatingBoardManager;
        switch (itemData)
        {
            case null:
                boards?.ShowMessage(NotUnlockedText, null, null);
                break;
            case { GearData: { } gear }:
                boards?.ShowInfoScourcePopup(new GearHolding(gear, -1, 0), null, null, null, false);
                break;
            case { SkillData: { } skill }:
                boards?.ShowInfoScourcePopup(new SkillHolding(skill, -1, 0), null, null, null, false);
                break;
            case { MirelerData: { } hero }:
                // && binds before ||, so this stops a hero that is both unknown and locked, or any
                // hero that is not a BattleFieldCard. A locked but known hero still opens, with
                // its lock state passed on.
                if (IsUnknown && IsLocked || hero.CardType != HeroCardType.BattleFieldCard) return;
                CardEditorIntent.OpenFromCodex(hero, IsLocked);
                break;
        }
    }
}
