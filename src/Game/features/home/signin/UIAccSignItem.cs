/*
 * Shows one day's reward as a cell in the sign-in grid. SetData fills the frame, count, VIP badge,
 * stars and picture from the reward, then calls RefreshState, which can also be called alone when
 * only the sign-in record has changed. The picture loads through the bundle manager and stays
 * hidden until its callback. The press tip is created once and asks TipDataOf for its content, so
 * it follows the current Reward. DoClearData drops the texture and the tip, and a later SetData
 * makes a new tip.
 */
using Orlin.ProjectMirel.Features.Login;

namespace Orlin.ProjectMirel.Features.Home.SignIn;

/// <summary>One day of the sign-in grid: the reward's picture in its rarity frame, the count, the VIP bonus and the claimed or ready look.</summary>
public sealed class UIAccSignItem : OrlinUIBase
{
    static Orlin.ProjectMirel.Config.AccSignTemplateManager? AccSignTemplates => Orlin.ProjectMirel.Config.AccSignTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string Template = "UIAccSignItem";
    public const string WaitingBackground = "AccSign4_popupBG12", ReadyBackground = "AccSign4_popupBG13";
    public const int MaxStars = 6;
    /// <summary>
    /// Full width, from 0.36 to 1 of the texture's height; LoadPicture uses it to crop hero
    /// pictures for the square cell.
    /// </summary>
    public static readonly RectF HeadBand = new(0, 0.36f, 1, 0.64f);

    public Sprite? BG_L;
    public TextureWidget? FG_Image;
    public Sprite? FG_Frame;
    public SceneObject? RootObject, CountGroup, VIPGroup, GotMask, ChipMask, ReadyItemAni, StarsGroup;
    public Label? CountLabel, VIPLabel;
    public Sprite[] StarsIcon = [];
    public Button? ItemButton;

    public ThingHolding? Reward { get; private set; }
    public int Day { get; private set; }

    /// <summary>Shows the reward's tip while the cell is pressed; one for the cell's life.</summary>
    public TipTriger? Triger { get; private set; }

    public void SetData(ThingHolding reward, int day)
    {
        Reward = reward;
        Day = day;
        var thing = reward.ThingItem;
        // Resources, and things that are no AbstractItem, get rarity 0 and so the first frame; the
        // clamp below keeps a rarity beyond the frame table on its last entry.
        var rarity = thing is AbstractItem item && thing.ItemForm != EItemType.Resource ? (int)item.Rarity : 0;
        if (FG_Frame is not null) FG_Frame.SpriteName = RarityX.SpiteNameFrameRect[Math.Clamp(rarity, 0, RarityX.SpiteNameFrameRect.Length - 1)];
        if (CountLabel is not null) CountLabel.Text = reward.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var signs = AccSignTemplates;
        // With no template manager the level is 0 and the multiplier 1; level 0 hides the whole
        // badge, though its label is still written.
        var vip = signs?.GetVipLevel(day) ?? 0;
        if (VIPLabel is not null) VIPLabel.Text = VipText(vip, signs?.GetVipMultiplier(day) ?? 1);
        VIPGroup?.SetActive(vip > 0);
        ChipMask?.SetActive(thing?.IsChip == true);
        // Hero fragments alone supply a hero here, so other rewards, whole heroes included, show
        // no stars and use their own icon.
        var hero = thing is HeroFragment fragment ? fragment.Hero : null;
        SetStars(hero?.Star ?? 0);
        LoadPicture(thing, hero);
        RefreshState();
        // Created on the first SetData only. It is given the method and not its result, so a cell
        // filled again with another reward shows the new tip without a new trigger.
        Triger ??= new PressTipTriger(EventListener.Get(Object), TipDataOf);
    }

    /// <summary>The reward's tip text under the cell, fifteen characters to a line, 60 units (more when the cell is scaled up) above its centre.</summary>
    TipData? TipDataOf() => Reward?.ThingItem is { } thing
        ? new TipData
        {
            text = TipTextGenerator.CreateThingTipText(thing),
            parenet = Transform,
            maxCharPerLine = 15,
            Align = Aligment.BOTTOM_CENTER,
            offsetY = 60 * Math.Max(1, Transform.LocalScale.Y),
        }
        : null;

    /// <summary>"vip{0} {1}倍"; a multiplier below 1 reads as 1 and one past the word table as its last word.</summary>
    public static string VipText(int vipLevel, int multiplier)
    {
        var words = WordDefines.UI_AccSign_VIP_factor_Chs;
        // The multiplier is itself the index, so entry 0 is not used and the table needs at least
        // two entries, since Clamp throws when its upper bound is below 1.
        return Utility.F("vip{0} {1}倍", vipLevel, words[Math.Clamp(multiplier, 1, words.Length - 1)]);
    }

    void SetStars(int stars)
    {
        var shown = Math.Min(stars, MaxStars);
        for (var i = 0; i < StarsIcon.Length; i++) StarsIcon[i].Object.SetActive(i < shown);
        // Keeps the visible stars centred. They start at x = -40 in steps of 16, so each extra
        // star moves their middle by 8 and the group moves back by the same amount: for 3 stars X
        // is 24, which puts them at -16, 0 and 16.
        if (StarsGroup is { } group) group.Transform.LocalPosition = group.Transform.LocalPosition with { X = 48 - 8 * shown };
    }

    void LoadPicture(Thing? thing, HeroConfig? hero)
    {
        // Leaves the picture as it is when there is no widget or no thing to show.
        if (FG_Image is null || thing is null) return;
        var category = thing.ItemForm switch
        {
            EItemType.Skill or EItemType.SkillChip => "icon_skills",
            EItemType.Equipment or EItemType.EquipmentChip => "icon_equipments",
            EItemType.Hero or EItemType.HeroChip => MirelConst.RESTYPE_HERO_HEADICON,
            EItemType.Consume or EItemType.Resource => "icon_items",
            _ => null,
        };
        // A kind without a picture folder is logged and skipped before the widget is touched.
        if (category is null)
        {
            DebugLog.LogError(" Acc Sign can not load Texture,  type : " + thing.ItemForm, HomeTemplates.Category);
            return;
        }
        var heroLike = thing.ItemForm is EItemType.Hero or EItemType.HeroChip;
        // Set for both cases, because a cell that showed a hero before would otherwise keep the
        // head crop for an ordinary item.
        FG_Image.UvRect = heroLike ? HeadBand : new RectF(0, 0, 1, 1);
        // Hidden until the load callback, so the previous reward's picture does not show under the
        // new data. The callback holds the widget in a local and does not read the field again.
        FG_Image.Object.SetActive(false);
        var image = FG_Image;
        Global?.BundleManager?.SetUITexture(image, category, hero?.Icon ?? thing.Icon, () => image.Object.SetActive(true));
    }

    /// <summary>The claimed mark and the ready look from the sign-in record.</summary>
    public void RefreshState()
    {
        var sign = Me.accSignData;
        // With 9 days claimed, days 1 to 9 carry the mask, and day 10 looks ready if today's claim
        // is still open. After the claim the count is 10, so day 10 gets the mask and day 11 stays
        // plain until the status is ready again.
        GotMask?.SetActive(sign.GetSignedDays() >= Day);
        var ready = sign.GetStatus() == AccSignData.StatusCode.readyToSign && Day == sign.GetSignedDays() + 1;
        if (BG_L is not null) BG_L.SpriteName = ready ? ReadyBackground : WaitingBackground;
        ReadyItemAni?.SetActive(ready);
    }

    protected override void DoClearData()
    {
        if (FG_Image is not null) FG_Image.MainTexture = null;
        // Cleared and set to null, because SetData creates a tip only when the property is null.
        Triger?.Clear();
        Triger = null;
    }

    /// <summary>
    /// Depths run from 10 for the background up to 18 and decide what covers what: glow 11, picture
    /// 12, frame 13, chip mask 14, badge, count and stars 15 to 16. The claimed shade at 17 darkens
    /// all of these, and its text at 18 stays bright.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(Template);
        var cell = root.AddComponent<UIAccSignItem>();
        cell.RootObject = root;
        cell.BG_L = UiKit.Sprite(root, "BG_L", WaitingBackground, 130, 130, 10, 0, 0, sliced: true);
        cell.ReadyItemAni = new SceneObject("ReadyItemAni", root);
        UiKit.Sprite(cell.ReadyItemAni, "Glow", "Badge", 128, 128, 11, 0, 0).Alpha = 0.35f;
        cell.FG_Image = UiKit.At(new SceneObject("FG_Image", root), 0, 6).AddComponent<TextureWidget>();
        cell.FG_Image.Size = new Vector2(84, 84);
        cell.FG_Image.Depth = 12;
        cell.FG_Frame = UiKit.Sprite(root, "FG_Frame", "FrameWhite", 96, 96, 13, 0, 6, sliced: true);
        cell.ChipMask = UiKit.Sprite(root, "ChipMask", "mask", 96, 96, 14, 0, 6).Object;
        cell.CountGroup = new SceneObject("CountGroup", root);
        // The count sits in the frame's bottom-right corner.
        cell.CountLabel = UiKit.Label(cell.CountGroup, "CountLabel", "", UiTheme.CaptionSize, 16, 40, -30, Pivot.Right);
        cell.VIPGroup = new SceneObject("VIPGroup", root);
        UiKit.Sprite(cell.VIPGroup, "Back", "Tab_On", 84, 26, 15, -22, 48, sliced: true);
        cell.VIPLabel = UiKit.Label(cell.VIPGroup, "VIPLabel", "", UiTheme.TinySize, 16, -22, 48);
        // The x given here is the position for no stars; SetStars replaces it and keeps y.
        cell.StarsGroup = UiKit.At(new SceneObject("StarsGroup", root), 48, -48);
        cell.StarsIcon = Enumerable.Range(0, MaxStars).Select(i => UiKit.Sprite(cell.StarsGroup, "Star" + i, "star", 16, 16, 16, -40 + i * 16, 0)).ToArray();
        cell.GotMask = new SceneObject("GotMask", root);
        UiKit.Sprite(cell.GotMask, "Shade", PhoneAccountTemplates.VeilName, 130, 130, 17, 0, 0).Color = new Color(0, 0, 0, 0.55f);
        UiKit.Label(cell.GotMask, "Claimed", "已领取", UiTheme.BodySize, 18, 0, 0);
        // Covers the whole 130 by 130 cell, so presses and drags count anywhere on it and not just
        // on the picture.
        root.AddComponent<BoxCollider>().Size = new Vector2(130, 130);
        cell.ItemButton = root.AddComponent<Button>();
        // The cells cover the month's grid: a drag or a wheel turn on one scrolls the grid.
        root.AddComponent<DragScrollView>();
        return root;
    }
}
