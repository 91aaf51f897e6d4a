/*
 * Draws one item or owned item as a picture with layered sprites around it, with variants for gear
 * slots, skill slots and have/need counters. Assigning an item or holding prepares the widget and
 * calls the virtual Set; the holding overload hands its item to the item overload, which clears
 * the icon and then rebuilds frame, picture, mask and badges. The depths of these layers are
 * counted from the picture's own depth, so that depth is settled first. The variants call the base
 * Set before adding their own texts and marks, because the base call clears them.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Icons;

/// <summary>
/// The panel icon of one item or owned item: a rarity frame ("Frame" + rarity), the picture whose resource type
/// follows the icon name's prefix, a chip mask, the skill-type and profession badges, and a click report. Its usual
/// template is "GeneralItemIcon" of "uicommon".
/// </summary>
public class UICmItemIcon : OrlinUIBase
{
    static ItemAtlasManager? ItemAtlases => ItemAtlasManager.Current;
    static BundleManager? Bundles => BundleManager.Current;

    public const string TemplateName = "GeneralItemIcon";
    public const string TemplateCategory = "uicommon";
    public const string FrameSpritePrefix = "Frame";
    public const string FrameSpriteHead = "HeadFrame_0";
    public const string TypeSpecSpritePrefix = "SkillTypeSpec";
    public const float ItemRatio = 0.9f;
    public const float HeroRatio = 0.94f;
    const string FallbackType = "icon_items";

    /// <summary>
    /// Loaded the first time an icon without a default picture needs it, then shared between
    /// instances.
    /// </summary>
    static Texture? EmptySlotImage;

    /// <summary>
    /// Measured in DoInit and used to size the picture. Both are 0 until then unless set from
    /// outside, and a picture built at that point would be 0 by 0.
    /// </summary>
    public int FrameWidth, FrameHeight;
    bool _isHeadIcon;
    public Sprite? Frame;
    public Sprite? ItemIcon;
    public Sprite? MaskIcon;
    public Sprite? TypeSpec;
    public Sprite? Profession;
    public Action<UICmItemIcon>? OnClicked;
    public TextureWidget? ItemTexture;
    public TextureWidget? DefaultTexture;
    /// <summary>
    /// Base of the depth stack, taken over from the picture or the placeholder sprite when an item
    /// is set; 6 counts only while the icon has neither. With 6 the layers are picture 6, mask 7,
    /// frame 8 and skill badge 9.
    /// </summary>
    public int itemDepth = 6;
    public Label? ItemNumber;
    public AbstractItem? TargetItem;
    public ItemHolding? TargetHolding;
    protected float mTxRatio = 1;
    /// <summary>
    /// Kept in a field so that DoClearData can recognise this same delegate on the listener.
    /// </summary>
    Action<SceneObject>? clickHandler;

    /// <summary>
    /// The setter calls Prepare before Set; code that calls Set directly skips that step.
    /// </summary>
    public AbstractItem? Item
    {
        get => TargetItem;
        set
        {
            Prepare();
            Set(value);
        }
    }

    public ItemHolding? Holding
    {
        get => TargetHolding;
        set
        {
            Prepare();
            Set(value);
        }
    }

    /// <summary>
    /// The flag is stored even without a frame, because Set reads it when choosing the sprite.
    /// Switching it off with no item leaves the frame alone, since there is no rarity to build a
    /// name from.
    /// </summary>
    public bool IsHeadIcon
    {
        get => _isHeadIcon;
        set
        {
            _isHeadIcon = value;
            if (Frame is null) return;
            if (value) Frame.SpriteName = FrameSpriteHead;
            else if (TargetItem is not null) Frame.SpriteName = FrameSpritePrefix + TargetItem.Rarity;
        }
    }

    protected override void DoInit()
    {
        if (Frame is null) return;
        FrameWidth = Frame.Width;
        FrameHeight = Frame.Height;
    }

    /// <summary>
    /// The handler reads OnClicked at the moment of the click, so the callback may be assigned
    /// later. It replaces whatever handler the listener had, and a repeated call installs the same
    /// delegate again.
    /// </summary>
    protected override void DoPrepare()
    {
        if (GetComponent<EventListener>() is not { } listener) return;
        clickHandler ??= _ => DelegateX.InvokeSafely(OnClicked, this);
        listener.OnClickEvent = clickHandler;
    }

    protected override void DoClearData()
    {
        // Removes only this icon's own handler; one that other code has put on the listener since
        // then stays.
        if (GetComponent<EventListener>() is { } listener && listener.OnClickEvent == clickHandler) listener.OnClickEvent = null;
        Clear();
    }

    /// <summary>
    /// Runs at the start of each Set, before the new item is stored. The call is virtual, so the
    /// slot variants reset their names and red dots in the same step. Sprites are blanked by name,
    /// not hidden; the Show methods decide on visibility afterwards.
    /// </summary>
    public virtual void Clear()
    {
        TargetItem = null;
        TargetHolding = null;
        Frame?.SetSprite("FrameWhite");
        if (TypeSpec is not null) TypeSpec.SpriteName = "";
        if (Profession is not null) Profession.SpriteName = "";
        if (MaskIcon is not null) MaskIcon.SpriteName = "";
        SetToEmptyImage();
    }

    /// <summary>
    /// The icon's own default picture comes first; the built-in texture steps in when that widget
    /// is missing or has no texture.
    /// </summary>
    public void SetToEmptyImage()
    {
        if (ItemTexture is null) return;
        ItemTexture.MainTexture = DefaultTexture?.MainTexture ?? (EmptySlotImage ??= BuiltInResources.Load<Texture>("Texture/EmptySlot"));
    }

    /// <summary>
    /// A thing that is not an AbstractItem shows as a cleared icon, yet its holding is still
    /// stored.
    /// </summary>
    public virtual void Set(ItemHolding? holding)
    {
        Set(holding?.ThingItem as AbstractItem);
        // Must follow the item overload, whose Clear sets TargetHolding to null.
        TargetHolding = holding;
    }

    public virtual void Set(AbstractItem? item)
    {
        Clear();
        TargetItem = item;
        if (item is null) return;
        // The placeholder's depth has to be read before BuildTexture destroys it, so that the new
        // picture takes its place in the stack.
        if (ItemTexture is not null) itemDepth = ItemTexture.Depth;
        else if (ItemIcon is not null) itemDepth = ItemIcon.Depth;

        var form = item.ItemForm;
        var hero = form is EItemType.Hero or EItemType.HeroChip;
        var ratio = hero ? HeroRatio : ItemRatio;
        var atlas = ItemAtlases?.Get(hero ? ItemAtlasManager.ItemAtlasType.card : ItemAtlasManager.ItemAtlasType.item);
        var badgeDepth = itemDepth + 3;
        if (Frame is not null)
        {
            // The frames live in the shared UI atlas beside the icon atlases.
            Frame.Atlas ??= atlas;
            Frame.SpriteName = _isHeadIcon ? FrameSpriteHead : FrameSpritePrefix + item.Rarity;
            Frame.Depth = itemDepth + 2;
        }
        if (ItemTexture is null)
        {
            BuildTexture(ratio);
            badgeDepth = (Frame?.Depth ?? itemDepth + 2) + 1;
        }
        AsyncLoadIcon(item);
        ShowMask(item, ratio);
        // Heroes show the window that starts at 0.36 and is 0.64 high, so it ends at 1; other
        // items show the whole texture. It is set for each item because the widget is reused.
        if (ItemTexture is not null) ItemTexture.UvRect = hero ? new RectF(0, 0.36f, 1, 0.64f) : new RectF(0, 0, 1, 1);
        ShowTypeSpec(item, badgeDepth);
        ShowProfession(item);
    }

    /// <summary>
    /// The widget is built once and reused, so its size follows the ratio of that first build: a
    /// frame 100 wide gives 90 for a plain item and 94 for a hero.
    /// </summary>
    void BuildTexture(float ratio)
    {
        ItemTexture = new SceneObject("ItemTexture", Object).AddComponent<TextureWidget>();
        ItemTexture.Transform.Reset();
        ItemTexture.Depth = itemDepth;
        ItemTexture.Width = (int)(ratio * FrameWidth);
        ItemTexture.Height = (int)(ratio * FrameHeight);
        if (ItemIcon is not null)
        {
            EngineObject.Destroy(ItemIcon.Object);
            // Without this, later calls would still read the destroyed sprite.
            ItemIcon = null;
        }
    }

    /// <summary>The resource type of an icon name: "Equipment_", "Skill_", "item_" and "card_" pick theirs, any other the fallback.</summary>
    public static string ResourceTypeOf(string icon, string fallback) =>
        icon.StartsWith("Equipment_", StringComparison.Ordinal) ? "icon_equipments" :
        icon.StartsWith("Skill_", StringComparison.Ordinal) ? "icon_skills" :
        icon.StartsWith("item_", StringComparison.Ordinal) ? "icon_items" :
        icon.StartsWith("card_", StringComparison.Ordinal) ? "icon_heroes" : fallback;

    void AsyncLoadIcon(AbstractItem item)
    {
        var icon = item.Icon;
        // A gear's, a skill's or a hero's icon lives with its kind whatever its name.
        var fallback = item.ItemForm switch
        {
            EItemType.Hero => MirelConst.RESTYPE_HERO_HEADICON,
            EItemType.Equipment => MirelConst.RESTYPE_EQUIPMENT_ICON,
            EItemType.Skill => MirelConst.RESTYPE_SKILL_ICON,
            _ => FallbackType,
        };
        if (string.IsNullOrEmpty(icon))
        {
            if (item.ItemForm != EItemType.HeroChip)
            {
                DebugLog.LogError("Unknow TargetItem!    TargetItem.ID =" + item.ID + "   ItemIcon = " + icon + " ItemType = " + item.GetType().Name + " ItemFrom = " + item.ItemForm, "None");
                return;
            }
            // A hero chip with no icon of its own borrows its hero's. If no hero is found the name
            // becomes empty, and LoadTexture logs that and stops.
            icon = HeroConfig.GetByFragmentID(item.ID)?.Icon ?? "";
            fallback = "icon_heroes";
        }
        // The prefix wins over the form: a skill whose icon is "item_5" loads from "icon_items".
        // The form's type is used only for a name with no known prefix.
        LoadTexture(ResourceTypeOf(icon, fallback), icon, item);
    }

    void LoadTexture(string type, string name, AbstractItem item)
    {
        if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(name))
        {
            DebugLog.LogError("Unknow TargetItem! ItemIcon = " + item.Icon + ", ItemType = " + item.GetType().Name + ", ItemId = " + item.ID + " ItemFrom = " + item.ItemForm, "UI");
            return;
        }
        if (ItemTexture is null) BuildTexture(mTxRatio);
        if (Frame is not null && Frame.Depth <= ItemTexture!.Depth) Frame.Depth = ItemTexture.Depth + 2;
        Bundles?.SetUITexture(ItemTexture, type, name, null);
    }

    /// <summary>
    /// Only the three chip forms carry a mask. It is created on first need and merely hidden for
    /// other items, so a reused icon can show it again.
    /// </summary>
    void ShowMask(AbstractItem item, float ratio)
    {
        if (item.ItemForm is not (EItemType.EquipmentChip or EItemType.HeroChip or EItemType.SkillChip))
        {
            MaskIcon?.Object.SetActive(false);
            return;
        }
        if (MaskIcon is null)
        {
            MaskIcon = new SceneObject("MaskIcon", Object).AddComponent<Sprite>();
            MaskIcon.Atlas = ItemAtlases?.Get(ItemAtlasManager.ItemAtlasType.item);
            MaskIcon.Pivot = Pivot.Center;
            MaskIcon.Depth = itemDepth + 1;
            MaskIcon.Width = (int)(ratio * (Frame?.Width ?? FrameWidth));
            MaskIcon.Height = (int)(ratio * (Frame?.Height ?? FrameHeight));
        }
        // Written each time because Clear blanks the name.
        MaskIcon.SpriteName = "pice_mask";
        MaskIcon.Object.SetActive(true);
    }

    /// <summary>
    /// A skill fragment takes its badge from the skill it targets. A missing badge widget is worth
    /// a warning only for skills and skill chips.
    /// </summary>
    void ShowTypeSpec(AbstractItem item, int depth)
    {
        var skill = item switch
        {
            Skill s => s,
            SkillFragment f => f.Target,
            _ => null,
        };
        if (TypeSpec is null)
        {
            if (item.ItemForm is EItemType.Skill or EItemType.SkillChip)
                DebugLog.LogWarning("[TypeSpec]sprite is null:<" + item.ItemForm + ">" + item.ID, "UI");
            return;
        }
        if (skill is null || item.ItemForm is not (EItemType.Skill or EItemType.SkillChip))
        {
            TypeSpec.Object.SetActive(false);
            return;
        }
        // Size is read before the sprite change and written back after it, so the badge keeps the
        // size it had.
        int w = TypeSpec.Width, h = TypeSpec.Height;
        TypeSpec.SpriteName = TypeSpecSpritePrefix + skill.SkillType;
        TypeSpec.Width = w;
        TypeSpec.Height = h;
        TypeSpec.Depth = depth;
        TypeSpec.Object.SetActive(true);
    }

    void ShowProfession(AbstractItem item)
    {
        if (Profession is null) return;
        if (item.ItemForm is not (EItemType.Hero or EItemType.HeroChip))
        {
            Profession.Object.SetActive(false);
            return;
        }
        Profession.Object.SetActive(true);
        // A hero's ID is looked up directly, while a chip's ID is a fragment ID and needs the
        // other lookup. With no config or no profession the badge stays active but blank.
        var config = item.ItemForm == EItemType.Hero ? HeroConfig.Get(item.ID) : HeroConfig.GetByFragmentID(item.ID);
        if (config is null || config.Profession == EHeroProfession.None) Profession.SpriteName = "";
        else Profession.SetSprite(config.Profession.ToString());
    }
}

/// <summary>A gear slot: the coloured gear name, "+refine" from refine level 1, the empty-slot red dot and the upgrade tip.</summary>
public sealed class UICmGearIcon : UICmItemIcon
{
    public Sprite? defaultCover;
    public new Label? Name;
    public Label? RefineLevel;
    public bool CanShowRedDot;
    public SceneObject? RedDot;
    public bool CanShowUpgrade;
    public SceneObject? UpgradeTip;

    public override void Clear()
    {
        base.Clear();
        if (Name is not null) Name.Text = "";
        RedDot?.SetActive(false);
    }

    /// <summary>
    /// Only a holding fills the texts here; an item set without one gets the base icon and an empty
    /// name.
    /// </summary>
    public override void Set(ItemHolding? holding)
    {
        base.Set(holding);
        var gear = holding as GearHolding;
        if (holding is not null && Name is not null && holding.ThingItem is AbstractItem item)
        {
            Name.Text = WordDefines.ArrayEditor_RarityColors[(int)item.Rarity] + item.Name;
            if (RefineLevel is not null)
            {
                // A holding that is not gear counts as refine 0. Level 0 hides the label, level 3
                // shows "+3".
                var refine = gear?.RefineLevel ?? 0;
                RefineLevel.Object.SetActive(refine >= 1);
                if (refine >= 1) RefineLevel.Text = "+" + refine;
            }
        }
        if (holding is not null)
        {
            // The cover sits at depth 2 for a filled slot and 4 for an empty one; these are fixed
            // numbers, independent of itemDepth.
            if (defaultCover is not null) defaultCover.Depth = 2;
            if (Frame is not null) Frame.Enabled = true;
        }
        else
        {
            if (defaultCover is not null) defaultCover.Depth = 4;
            if (Frame is not null) Frame.Enabled = false;
            RefineLevel?.Object.SetActive(false);
        }
        UIUtil.ShowPlayingMark(RedDot, holding is null && CanShowRedDot);
        // Needs an owned gear below its cap: level 9 of 10 asks for the tip, 10 of 10 does not.
        UIUtil.ShowPlayingMark(UpgradeTip, gear is not null && CanShowUpgrade && gear.Level < gear.MaxLevel);
    }
}

/// <summary>A skill slot: the coloured skill name, the slot sprite, the red dot; six talent heads take "HeadFrame_1".</summary>
public sealed class UICmSkillIcon : UICmItemIcon
{
    static readonly string[] TalentHeads = ["card_head_133_5", "card_head_133_6", "card_head_146_5", "card_head_146_6", "card_head_005_5", "card_head_005_6"];

    public Sprite? defaultCover;
    public new Label? Name;
    public Sprite? Slot;
    public bool CanShowRedDot;
    public SceneObject? RedDot;

    public override void Clear()
    {
        base.Clear();
        if (Name is not null) Name.Text = "";
        RedDot?.SetActive(false);
    }

    /// <summary>
    /// The base call reaches this class's item overload, so name and red dot have been set once
    /// already. Without a cover the method ends there; with one, the last line decides the dot
    /// again, now by CanShowRedDot.
    /// </summary>
    public override void Set(ItemHolding? holding)
    {
        base.Set(holding);
        if (holding?.ThingItem is AbstractItem item && Name is not null) Name.Text = WordDefines.ArrayEditor_RarityColors[(int)item.Rarity] + item.Name;
        if (defaultCover is null) return;
        if (holding is not null)
        {
            defaultCover.Depth = 1;
            if (Frame is not null) Frame.Enabled = true;
            if (Slot is not null)
            {
                Slot.Enabled = true;
                Slot.Depth = 4;
            }
        }
        else
        {
            defaultCover.Depth = 3;
            if (Frame is not null) Frame.Enabled = false;
            if (Slot is not null) Slot.Enabled = false;
        }
        UIUtil.ShowPlayingMark(RedDot, holding is null && CanShowRedDot);
    }

    /// <summary>
    /// The base call writes the normal frame sprite, so the talent frame has to be applied after
    /// it.
    /// </summary>
    public override void Set(AbstractItem? item)
    {
        base.Set(item);
        if (item is not null && Frame is not null && TalentHeads.Contains(item.Icon)) Frame.SpriteName = "HeadFrame_1";
        if (item is not null && Name is not null) Name.Text = WordDefines.ArrayEditor_RarityColors[(int)item.Rarity] + item.Name;
        // The dot is made active before its animation starts; when there is an item it is switched
        // off again at once.
        RedDot?.SetActive(true);
        if (item is not null) RedDot?.SetActive(false);
        else if (RedDot is not null) UIUtil.PlayOrlinAnimation(RedDot, true);
    }
}

/// <summary>An item with a have/need counter, green when there is enough.</summary>
public sealed class UICmItemCollection : UICmItemIcon
{
    public const string ColorRed = "[ff0000]";
    public const string ColorGreen = "[00ff00]";
    public Label? collectCount;

    /// <summary>
    /// Only consumables show the counter. Its text is not touched here, as SetCollection writes it.
    /// </summary>
    public override void Set(AbstractItem? item)
    {
        base.Set(item);
        collectCount?.Object.SetActive(item?.ItemForm == EItemType.Consume);
    }

    /// <summary>
    /// Call it after Set, since visibility depends on TargetItem and a missing item hides the
    /// label. Only the owned count is coloured: 3 of 5 gives "[ff0000]3[-]/5", and 5 of 5 is green
    /// because equal counts as enough.
    /// </summary>
    public void SetCollection(int current, int needed)
    {
        collectCount?.Object.SetActive(TargetItem?.ItemForm == EItemType.Consume);
        if (collectCount is not null) collectCount.Text = (current < needed ? ColorRed : ColorGreen) + current + "[-]/" + needed;
    }
}
