/*
 * Shows a thing, owned or known only by its config, in one reusable icon made of template parts
 * and widgets created on demand. Both entry points clear the icon, store the thing and its form,
 * and run one shared pass that picks the frame, writes the count, requests the picture, sets badge
 * and mask, orders the depths and binds the tooltip. Stars, gear level and the skill-type badge
 * read the stored thing, so callers ask for them after setting it. A custom picture can also be
 * shown with no thing behind it, and the tooltip then has nothing to describe.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Icons;

/// <summary>
/// The one icon of a thing the player can own: a rarity frame, the picture, the count, a chip mask, the profession
/// badge and on request stars, the gear level and the skill-type badge, with a press tooltip describing the thing.
/// Made from the template "UniIcon" of "uicommon"; every show starts from a cleared icon.
/// </summary>
public sealed class UniIcon : Component
{
    static BundleManager? Bundles => BundleManager.Current;
    static ItemAtlasManager? ItemAtlases => ItemAtlasManager.Current;

    public const string TemplateName = "UniIcon";
    public const string TemplateCategory = "uicommon";
    public const string FrameSpriteHead = "HeadFrame_0";
    public const string DefaultBmFontName = "bmfont_normal_num";
    public const string SKILL_NAME_SPITE_PRIFIX = "SkillTypeSpec";
    public const float ItemRatio = 0.9f;
    public const float HeroRatio = 0.94f;
    const string Category = "UI";
    const string WhiteFrame = "FrameWhite";
    const string StarSprite = "star";

    static Texture? EmptySlotImage;

    bool _isHeadIcon;
    public Sprite? spFrame;
    public Sprite? spBg;
    public Sprite? spMaskOption;
    public Sprite? spSkillTypeOption;
    public Sprite? spJobOption;
    public TextureWidget? txThingOption;
    public Label? lbNum;
    /// <summary>
    /// Read when the count label is first built, so set it before a count is shown.
    /// </summary>
    public string NumBmFontName = DefaultBmFontName;
    /// <summary>
    /// Turns true once the count label has been built, and from then on stops CreateNumLable from
    /// building it again.
    /// </summary>
    bool mbReCreateNumLable;
    public TextureWidget? txDefaultOption;
    /// <summary>
    /// Lowest depth of the icon's layers; a change takes effect at the next ReorderDepth.
    /// </summary>
    public int BaseWidgetDepth = 6;
    public int MaxWidth = 90;
    public int MaxHeight = 90;
    public Label? lbGearLevelOption;
    public EventListener? eventIcon;
    ThingHolding? mThingHolding;
    Thing? mThing;
    TipTriger? mTriger;
    /// <summary>
    /// Form of the last thing set. Clear does not reset it, so the star and skill badge methods
    /// also check mThing.
    /// </summary>
    EItemType mType;
    float mTxRatio = 1;
    bool bindTips;
    SceneObject? _star_root;
    readonly List<Sprite> _star_list = [];

    public static UniIcon? Add(SceneObject parent) => UILoader.Load<UniIcon>(TemplateName, TemplateCategory, parent);

    public static UniIcon? Add(SceneObject parent, ThingHolding? holding)
    {
        var icon = Add(parent);
        icon?.Set(holding);
        return icon;
    }

    public static UniIcon? Add(SceneObject parent, Thing? thing)
    {
        var icon = Add(parent);
        icon?.SetByConfig(thing);
        return icon;
    }

    public ThingHolding? ThingHolding { get => mThingHolding; set => Set(value); }

    public Thing? Thing { get => mThing; set => SetByConfig(value); }

    public bool BindTips => bindTips;

    public TipTriger? Triger => mTriger;

    public IReadOnlyList<Sprite> Stars => _star_list;

    public SceneObject? StarRoot => _star_root;

    /// <summary>
    /// Applied at once when there is a frame, and read again by Show. Turning it off restores the
    /// rarity frame only if a thing is set.
    /// </summary>
    public bool IsHeadIcon
    {
        get => _isHeadIcon;
        set
        {
            _isHeadIcon = value;
            if (spFrame is null) return;
            if (value) SetFrame(FrameSpriteHead);
            else if (mThing is not null) SetFrame(RarityFrame(mThing));
        }
    }

    int FrameWidth => spFrame?.Width ?? 0;

    int FrameHeight => spFrame?.Height ?? 0;

    /// <summary>
    /// Keeps the skill-type badge hidden until a caller asks for it.
    /// </summary>
    protected override void OnCreate() => ShowSkillTypeSpec(false);

    protected override void OnDestroy() => TearDown();

    /// <summary>
    /// A holding whose thing is null is still stored, but the icon stays cleared and Show does not
    /// run.
    /// </summary>
    public void Set(ThingHolding? holding)
    {
        Clear();
        if (holding is null) return;
        mThingHolding = holding;
        mThing = holding.ThingItem;
        if (mThing is null) return;
        mType = mThing.ItemForm;
        Show();
    }

    /// <summary>
    /// Leaves mThingHolding null, so Show hides the count and ShowGearLevel does nothing.
    /// </summary>
    public void SetByConfig(Thing? thing)
    {
        Clear();
        if (thing is null) return;
        mThing = thing;
        mType = thing.ItemForm;
        Show();
    }

    /// <summary>
    /// Without a holding there is no count, so the label is hidden whatever the argument says. A
    /// direct call with true also writes 0, while Show and ShowResourceNumAuto ask for the label
    /// only above 0.
    /// </summary>
    public void ShowNum(bool show)
    {
        if (show && mThingHolding is not null)
        {
            if (!CreateNumLable()) return;
            lbNum!.Object.SetActive(true);
            lbNum.Text = mThingHolding.Count.ToString(CultureInfo.InvariantCulture);
        }
        else lbNum?.Object.SetActive(false);
    }

    public void ShowResourceNumAuto() => ShowNum(mThingHolding is { Count: > 0 });

    /// <summary>
    /// The star count comes from the hero itself, or for a chip from the hero found by its fragment
    /// ID. A hero whose card type is not BattleFieldCard gets no stars; chips do not go through
    /// that check.
    /// </summary>
    public void ShowHeroStars(bool show)
    {
        if (!show)
        {
            RemoveStars();
            return;
        }
        var config = mType switch
        {
            EItemType.Hero => mThing as HeroConfig,
            EItemType.HeroChip when mThing is not null => HeroConfig.GetByFragmentID(mThing.ID),
            _ => null,
        };
        if (config is null || (mType == EItemType.Hero && config.CardType != HeroCardType.BattleFieldCard)) return;
        CreateStars(config.Star);
        // CreateStars sets no depth, so the new sprites get theirs here.
        ReorderDepth();
    }

    public void ShowSkillStar(bool show)
    {
        if (!show)
        {
            RemoveStars();
            return;
        }
        if (mThing is not Skill skill) return;
        CreateStars(skill.Star);
        ReorderDepth();
    }

    /// <summary>
    /// The level belongs to the holding, so a gear set by config alone shows none. Level 12 reads
    /// "Lv.12".
    /// </summary>
    public void ShowGearLevel()
    {
        if (mThingHolding is not GearHolding gear || mThing is not Gear) return;
        CreateGearLevelLable();
        lbGearLevelOption!.Object.SetActive(true);
        lbGearLevelOption.Text = "Lv." + gear.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Clear blanks the badge's sprite name and Show does not restore it, so call this again after
    /// setting a new thing. For a thing that is no skill or skill chip, the badge is left as it is.
    /// </summary>
    public void ShowSkillTypeSpec(bool show)
    {
        if (spSkillTypeOption is null) return;
        if (!show)
        {
            spSkillTypeOption.Object.SetActive(false);
            return;
        }
        var skill = mType switch
        {
            EItemType.Skill => mThing as Skill,
            EItemType.SkillChip => (mThing as SkillFragment)?.Target,
            _ => null,
        };
        if (skill is null) return;
        spSkillTypeOption.SetSprite(SKILL_NAME_SPITE_PRIFIX + skill.SkillType);
        // Has to follow SetSprite, because the size is taken from the chosen sprite.
        spSkillTypeOption.MakePixelPerfect();
        spSkillTypeOption.Object.SetActive(true);
    }

    /// <summary>
    /// Bypasses Show and leaves mThing null, so TipDataOf gives no tooltip and switching IsHeadIcon
    /// off does not change the frame. The rarity indexes the frame name array and must lie inside
    /// it.
    /// </summary>
    public void SetCustomIcon(string resType, string resName, ERarity frameRairty, int num)
    {
        Clear();
        SetFrame(_isHeadIcon ? FrameSpriteHead : RarityX.SpiteNameFrameRect[(int)frameRairty]);
        if (lbNum is not null) lbNum.Text = num.ToString(CultureInfo.InvariantCulture);
        CreatePicture();
        Bundles?.SetUITexture(txThingOption, resType, resName, null);
        ReorderDepth();
    }

    /// <summary>
    /// The picture becomes null here; the empty-slot image needs a separate SetToEmptyImage call.
    /// The tooltip trigger is kept for the next thing.
    /// </summary>
    public void Clear()
    {
        mThingHolding = null;
        mThing = null;
        SetFrame(WhiteFrame);
        if (spSkillTypeOption is not null) spSkillTypeOption.SpriteName = "";
        if (spJobOption is not null) spJobOption.SpriteName = "";
        if (spMaskOption is not null) spMaskOption.SpriteName = "";
        if (txThingOption is not null) txThingOption.MainTexture = null;
        RemoveStars();
    }

    public void EnableTouchEvent(bool enable)
    {
        if (eventIcon?.GetComponent<BoxCollider>() is { } box) box.Enabled = enable;
    }

    /// <summary>
    /// Show calls this each time, and bindTips turns the repeats into no-ops. The trigger receives
    /// the method, not ready data, so on a reused icon TipDataOf describes the current thing.
    /// </summary>
    public void BindAutoTipTriger()
    {
        if (bindTips || eventIcon is null) return;
        EnableTouchEvent(true);
        mTriger = new AutoTipTriger(eventIcon, TipDataOf);
        bindTips = true;
    }

    /// <summary>
    /// Resetting the flag lets the next shown thing bind a trigger again, so to keep the tooltip
    /// off, call this after each Set.
    /// </summary>
    public void UnbindTipTriger()
    {
        bindTips = false;
        EnableTouchEvent(false);
        mTriger?.Clear();
        mTriger = null;
    }

    /// <summary>Clears the icon and its tooltip trigger; the trigger stays referenced and bound in name.</summary>
    public void TearDown()
    {
        Clear();
        mTriger?.Clear();
    }

    public void SetToEmptyImage()
    {
        if (txThingOption is null) return;
        txThingOption.MainTexture = txDefaultOption?.MainTexture ?? (EmptySlotImage ??= BuiltInResources.Load<Texture>("Texture/EmptySlot"));
    }

    /// <summary>
    /// Stores the ratio as well as returning it, because ShowMask reads the stored value.
    /// </summary>
    public float GetSizeScale() => mTxRatio = mType is EItemType.Hero or EItemType.HeroChip ? HeroRatio : ItemRatio;

    /// <summary>
    /// With base 6: background 6, picture 7, mask 8, count 9, frame 10, skill type 11, profession
    /// 12, gear level 13, stars 14. Missing widgets are skipped, so run it again after creating
    /// one.
    /// </summary>
    public void ReorderDepth()
    {
        var b = BaseWidgetDepth;
        if (spBg is not null) spBg.Depth = b;
        if (txThingOption is not null) txThingOption.Depth = b + 1;
        if (spMaskOption is not null) spMaskOption.Depth = b + 2;
        if (lbNum is not null) lbNum.Depth = b + 3;
        if (spFrame is not null) spFrame.Depth = b + 4;
        if (spSkillTypeOption is not null) spSkillTypeOption.Depth = b + 5;
        if (spJobOption is not null) spJobOption.Depth = b + 6;
        if (lbGearLevelOption is not null) lbGearLevelOption.Depth = b + 7;
        foreach (var star in _star_list) star.Depth = b + 8;
    }

    /// <summary>
    /// Expects mThing and mType to be set. The ratio comes first because a new mask is sized by it,
    /// and the depths come after the steps that may create widgets.
    /// </summary>
    void Show()
    {
        GetSizeScale();
        // A resource gets the white frame even in head mode.
        SetFrame(mThing is { ItemForm: EItemType.Resource } ? WhiteFrame : _isHeadIcon ? FrameSpriteHead : RarityFrame(mThing));
        ShowNum(mThingHolding is { Count: > 0 });
        AsyncLoadIcon();
        ShowProfession();
        ShowMask();
        ReorderDepth();
        BindAutoTipTriger();
    }

    static string RarityFrame(Thing? thing) => thing is AbstractItem item ? RarityX.SpiteNameFrameRect[(int)item.Rarity] : WhiteFrame;

    void SetFrame(string sprite)
    {
        if (spFrame is not null) spFrame.SpriteName = sprite;
    }

    /// <summary>
    /// Decided by the form alone, not by the icon name; a chip shares the type of its whole thing.
    /// Null marks a form with no picture type.
    /// </summary>
    static string? ResourceTypeOf(EItemType form) => form switch
    {
        EItemType.Equipment or EItemType.EquipmentChip => "icon_equipments",
        EItemType.Hero or EItemType.HeroChip => "icon_heroes",
        EItemType.Consume or EItemType.Resource => "icon_items",
        EItemType.Skill or EItemType.SkillChip => "icon_skills",
        _ => null,
    };

    void CreatePicture()
    {
        if (txThingOption is not null) return;
        txThingOption = new SceneObject("txThingOption", Object).AddComponent<TextureWidget>();
        txThingOption.Depth = BaseWidgetDepth + 1;
        // With MaxWidth 90, a frame 100 wide gives a picture of 90, and a frame of 90 or less
        // gives 86.
        txThingOption.Width = MaxWidth < FrameWidth ? MaxWidth : MaxWidth - 4;
        txThingOption.Height = MaxHeight < FrameHeight ? MaxHeight : MaxHeight - 4;
    }

    void AsyncLoadIcon()
    {
        CreatePicture();
        var type = ResourceTypeOf(mType);
        if (type is null)
        {
            DebugLog.LogError(" UniIcon can not load Texture,  type : " + mType, Category);
            // The request still goes out with an empty type, and the rest of Show carries on.
            type = "";
        }
        var name = mThing!.Icon;
        // A hero chip shows its hero's picture; if no hero is found it keeps its own icon name.
        if (mType == EItemType.HeroChip && HeroConfig.GetByFragmentID(mThing.ID) is { } hero) name = hero.Icon;
        txThingOption!.UvRect = mType is EItemType.Hero or EItemType.HeroChip ? new RectF(0, 0.36f, 1, 0.64f) : new RectF(0, 0, 1, 1);
        Bundles?.SetUITexture(txThingOption, type, name, null);
    }

    void ShowProfession()
    {
        if (spJobOption is null) return;
        if (mType is not (EItemType.Hero or EItemType.HeroChip))
        {
            spJobOption.Object.SetActive(false);
            return;
        }
        spJobOption.Object.SetActive(true);
        var config = mType == EItemType.Hero ? HeroConfig.Get(mThing!.ID) : HeroConfig.GetByFragmentID(mThing!.ID);
        if (config is null || config.Profession == EHeroProfession.None) spJobOption.SpriteName = "";
        else spJobOption.SetSprite(config.Profession.ToString());
    }

    void ShowMask()
    {
        if (mType is not (EItemType.SkillChip or EItemType.EquipmentChip or EItemType.HeroChip))
        {
            spMaskOption?.Object.SetActive(false);
            return;
        }
        var atlas = ItemAtlases?.Get(ItemAtlasManager.ItemAtlasType.item);
        if (spMaskOption is null)
        {
            spMaskOption = new SceneObject("spMaskOption", Object).AddComponent<Sprite>();
            spMaskOption.Atlas = atlas;
            spMaskOption.SpriteName = "mask";
            spMaskOption.Pivot = Pivot.Center;
            // Sized once, by the first chip shown: a frame of 100 gives 94 for a hero chip and 90
            // for the others.
            spMaskOption.Width = (int)(mTxRatio * FrameWidth);
            spMaskOption.Height = (int)(mTxRatio * FrameHeight);
            // A new mask is complete at this point. The lines below serve a reused one, whose name
            // Clear has blanked and whose atlas is null if no atlas manager was there when it was
            // made.
            return;
        }
        spMaskOption.Object.SetActive(true);
        if (spMaskOption.Atlas is null || spMaskOption.Atlas != atlas) spMaskOption.Atlas = atlas;
        if (spMaskOption.SpriteName != "mask") spMaskOption.SpriteName = "mask";
    }

    /// <summary>
    /// Replaces the template's label with a new one on the first call; later calls only report
    /// whether a label exists.
    /// </summary>
    bool CreateNumLable()
    {
        if (mbReCreateNumLable) return lbNum is not null;
        var font = BmFont(NumBmFontName);
        if (font is null)
        {
            // Add returns true only for a name not yet in the set, so each missing font is
            // reported once.
            if (WarnedFonts.Add(NumBmFontName)) DebugLog.LogWarning("UniIcon can not find font : " + NumBmFontName + " , use Dafault instead !", Category);
            font = BmFont(DefaultBmFontName);
        }
        if (lbNum is not null) EngineObject.Destroy(lbNum.Object);
        var w = FrameWidth;
        lbNum = new SceneObject("lbNum", Object).AddComponent<Label>();
        lbNum.Font = font;
        lbNum.MaxLineCount = 1;
        lbNum.Depth = BaseWidgetDepth + 4;
        lbNum.Pivot = Pivot.BottomRight;
        lbNum.Overflow = LabelOverflow.ShrinkContent;
        lbNum.Width = w - 20;
        lbNum.Height = 30;
        // A frame 90 wide gives x 35 and y -37, near the lower right corner. The width serves both
        // axes, which fits a square frame.
        lbNum.Transform.LocalPosition = new Vector3(w / 2 - 10, 8 - w / 2, 0);
        lbNum.FontSize = w <= 100 ? 26 : 28;
        mbReCreateNumLable = true;
        return true;
    }

    // Each bitmap font is looked up (and a missing one reported) once, not once per icon.
    static readonly Dictionary<string, Font?> BmFonts = [];
    static readonly HashSet<string> WarnedFonts = [];

    static Font? BmFont(string name)
    {
        // A failed lookup is stored as null and counts as found the next time, so it is not
        // repeated.
        if (!BmFonts.TryGetValue(name, out var font)) BmFonts[name] = font = UIUtil.LoadBMFont(name);
        return font;
    }

    /// <summary>
    /// Old stars are removed first, so repeated calls do not pile up. A count of 0 leaves an empty
    /// root.
    /// </summary>
    void CreateStars(int count)
    {
        RemoveStars();
        var w = FrameWidth;
        _star_root = new SceneObject("StarRoot", Object) { Layer = Object.Layer };
        _star_root.Transform.Reset();
        // Six stars fill the row, and half of the division remainder is the left margin. For a
        // frame of 100, each star is 16 wide, the margin is 2 and the row runs from -48 to 48;
        // fewer stars stay left-aligned.
        _star_root.Transform.LocalPosition = new Vector3((w % 6) / 2 - w / 2, w / 2 - 5, 0);
        var atlas = KitAtlas.Complex();
        for (var i = 1; i <= count; i++)
        {
            var star = new SceneObject("Star" + i, _star_root) { Layer = Object.Layer }.AddComponent<Sprite>();
            star.Atlas = atlas;
            star.SpriteName = StarSprite;
            star.Pivot = Pivot.TopLeft;
            star.Width = star.Height = w / 6;
            star.Transform.LocalPosition = new Vector3((i - 1) * (w / 6), 0, 0);
            _star_list.Add(star);
        }
    }

    /// <summary>
    /// The stars are children of the root, so only the root is destroyed. The list is emptied too,
    /// or ReorderDepth would touch destroyed sprites.
    /// </summary>
    void RemoveStars()
    {
        if (_star_root is not null) EngineObject.Destroy(_star_root);
        _star_root = null;
        _star_list.Clear();
    }

    /// <summary>
    /// Built once and then reused. A frame 90 wide places it at x -35, y -37, the lower left corner
    /// opposite the count.
    /// </summary>
    void CreateGearLevelLable()
    {
        if (lbGearLevelOption is not null) return;
        var w = FrameWidth;
        lbGearLevelOption = new SceneObject("lbGearLevelOption", Object).AddComponent<Label>();
        lbGearLevelOption.MaxLineCount = 1;
        lbGearLevelOption.Depth = BaseWidgetDepth + 7;
        lbGearLevelOption.Pivot = Pivot.BottomLeft;
        lbGearLevelOption.Overflow = LabelOverflow.ResizeFreely;
        lbGearLevelOption.Transform.LocalPosition = new Vector3(10 - w / 2, 8 - w / 2, 0);
        lbGearLevelOption.FontSize = w <= 100 ? 16 : 26;
        lbGearLevelOption.Text = "";
    }

    /// <summary>
    /// The offset is half of MaxHeight plus 10, times the icon's scale but never less than once:
    /// with 90 it is 55 at scale 1 or 0.5, and 110 at scale 2. An icon with no thing gives null.
    /// </summary>
    TipData? TipDataOf()
    {
        if (mThing is null) return null;
        return new TipData
        {
            text = TipTextGenerator.CreateThingTipText(mThing),
            parenet = Transform,
            maxCharPerLine = 15,
            Align = Aligment.BOTTOM_CENTER,
            setAnchorAsParent = true,
            offsetY = Math.Max(Transform.LocalScale.Y, 1) * (MaxHeight * 0.5f + 10),
        };
    }
}
