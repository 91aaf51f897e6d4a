namespace Orlin.ProjectMirel.UI.Widgets.Cards;

/// <summary>
/// The hero icon of the whole client: a portrait cut from the hero's picture inside a frame telling its rarity, with
/// its profession, level and optional overlays (captain badge, restraint arrows, support-skill icon, hint marks, the
/// PVE red and boss frames). The portrait picture replaces the <see cref="Portrait"/> placeholder on first use.
/// </summary>
public class UIAeCardDisplayer : Component
{
    static BundleManager? Bundles => BundleManager.Current;

    public static readonly RectF LayoutRect = new(0, 0.36f, 1, 0.64f);
    public const string ResCategory = "icon_heroes";
    /// <summary>The child that carries the picture once a card was shown.</summary>
    public const string PictureChild = "Texture";
    public const string PVEBossIcon = "FrameBoss";
    public const string PVERedRarity = "FrameRed";
    public const string FrameSpriteHead = "HeadFrame_0";
    public const string AssistantInactive = "SkillTypeSpecAssistantInactive";
    public const string AssistantActive = "SkillTypeSpecAssistant";
    public static readonly string[] CaptainActive = [.. Enumerable.Range(1, 6).Select(i => $"ArrayLeader{i}Active")];
    public static readonly string[] CaptainInactive = [.. Enumerable.Range(1, 6).Select(i => $"ArrayLeader{i}InActive")];
    /// <summary>The boss frame's width, height and y offset; the width is also the red frame's side.</summary>
    public static readonly Vector3 ResortToDeception = new(95, 103, 4.75f);

    public Sprite? Portrait { get; set; }
    public Sprite? Profession { get; set; }
    public Sprite? Frame { get; set; }
    public OrlinAnimatorTotalCommander? Up { get; set; }
    public OrlinAnimatorTotalCommander? Down { get; set; }
    public OrlinAnimatorTotalCommander? IconSupport { get; set; }
    public OrlinAnimatorTotalCommander? Leader { get; set; }
    public SceneObject? RedDot { get; set; }
    /// <summary>The owner's VIP level, where the icon shows a player's head.</summary>
    public Label? VIPLabel { get; set; }
    public SceneObject? UpgradeTip { get; set; }
    public TextureWidget? ImageTexture { get; set; }
    public UIAeCardLevelIndicator? LvIndicator { get; set; }
    public Action? OnTexDone { get; set; }
    /// <summary>Refreshes the hint marks for the shown card; a screen may run it again.</summary>
    public Action? OnTipCalculated { get; set; }

    protected Hero? card;
    protected HeroConfig? config;
    bool _isHeadIcon;
    int _pictureDepth;
    System.Numerics.Vector2 _pictureSize;

    public Hero? Card
    {
        get => card;
        set
        {
            set(value);
            var hero = value;
            OnTipCalculated = () => CalculateTips(hero);
            OnTipCalculated();
        }
    }

    public HeroConfig? Config
    {
        get => config;
        set => set(value);
    }

    public bool IsHeadIcon
    {
        get => _isHeadIcon;
        set
        {
            _isHeadIcon = value;
            if (Frame is null) return;
            if (value) Frame.SpriteName = FrameSpriteHead;
            else if (card?.Config is { } template) Frame.SpriteName = FrameOf(template);
        }
    }

    public static string FrameOf(HeroConfig template) => "Frame" + template.Rarity;

    public void set(Hero? hero)
    {
        Clear();
        card = hero;
        if (hero is null)
        {
            if (LvIndicator is not null) LvIndicator.Level = 0;
            return;
        }
        PrepareTexture();
        initIcon(hero);
        if (hero.Config is { } template) SetProfession(template);
        if (LvIndicator is not null) LvIndicator.Level = hero.Level;
    }

    public void set(HeroConfig? template)
    {
        Clear();
        config = template;
        if (template is null) return;
        PrepareTexture();
        initIcon(template);
        SetProfession(template);
    }

    /// <summary>Shows the template of the id; an unknown id clears and hides the icon, and a later good id leaves it hidden.</summary>
    public void SetByHeroID(int id)
    {
        if (HeroConfig.Get(id) is { } template)
        {
            set(template);
            return;
        }
        Clear();
        Object.SetActive(false);
    }

    public void ShowProfession(bool show)
    {
        if (Profession is null) return;
        if (!show || (card is null && config is null))
        {
            Profession.Object.SetActive(false);
            return;
        }
        Profession.Object.SetActive(true);
        if (config is not null) Profession.SetSprite(config.Profession.ToString());
        if (card?.Config is { } template) Profession.SetSprite(template.Profession.ToString());
    }

    public void SetPVERedRarity(bool isBoss)
    {
        if ((card is null && config is null) || Frame is null) return;
        Frame.SpriteName = isBoss ? PVEBossIcon : PVERedRarity;
        Frame.Transform.LocalPosition = isBoss ? new Vector3(0, ResortToDeception.Z, 0) : Vector3.Zero;
        Frame.Width = (int)ResortToDeception.X;
        Frame.Height = (int)(isBoss ? ResortToDeception.Y : ResortToDeception.X);
    }

    public void SetCaptainStatus(CaptainStatus status, int index)
    {
        if (index is < 0 or > 5 || Leader is null) return;
        Leader.Object.SetActive(true);
        if (Leader.Object.FindChild("Leader")?.GetComponent<Sprite>() is not { } badge) return;
        switch (status)
        {
            case CaptainStatus.Active: badge.SpriteName = CaptainActive[index]; break;
            case CaptainStatus.Inactive: badge.SpriteName = CaptainInactive[index]; break;
            default: Leader.Object.SetActive(false); break;
        }
    }

    public void ShowRestrainShip(Restrainship ship)
    {
        if (Up is null || Down is null) return;
        var shown = ship switch { Restrainship.RightOverwhelmLeft => Up, Restrainship.LeftOverwhelmRight => Down, _ => null };
        if (shown is null) return;
        shown.Object.SetActive(true);
        shown.PlayAll(null);
    }

    public void ClearRestrainShip()
    {
        if (Up is null || Down is null) return;
        foreach (var arrow in new[] { Up, Down })
        {
            arrow.ResetAll();
            arrow.Object.SetActive(false);
        }
    }

    public void ShowIconSupportSkill(bool gray)
    {
        if (IconSupport is null) return;
        IconSupport.Object.SetActive(true);
        if (IconSupport.Object.FindChild("TypeSpec")?.GetComponent<Sprite>() is { } spec) spec.SpriteName = gray ? AssistantInactive : AssistantActive;
    }

    public void ClearIconSupportSkill() => IconSupport?.Object.SetActive(false);

    public void Dispose()
    {
        Clear();
        OnTexDone = null;
    }

    protected virtual void initIcon(Hero hero)
    {
        if (hero.Config is { } template) initIcon(template);
    }

    protected virtual void initIcon(HeroConfig template)
    {
        if (Frame is not null)
        {
            Frame.Enabled = true;
            Frame.SpriteName = _isHeadIcon ? FrameSpriteHead : FrameOf(template);
        }
        LoadPicture(template.Portrait, OnTexDone);
        if (ImageTexture is not null) ImageTexture.UvRect = LayoutRect;
    }

    protected void LoadPicture(string name, Action? done) =>
        Bundles?.SetUITexture(ImageTexture, ResCategory, name, done);

    void SetProfession(HeroConfig template) => Profession?.SetSprite(template.Profession.ToString());

    void Clear()
    {
        card = null;
        config = null;
        if (Profession is not null) Profession.SpriteName = "";
        if (Frame is not null) Frame.SpriteName = "";
        foreach (var overlay in new[] { Leader, Up, Down, IconSupport }) overlay?.Object.SetActive(false);
        if (ImageTexture is not null) ImageTexture.MainTexture = KitTextures.Blank();
    }

    /// <summary>
    /// Takes the picture widget away with its frame's look, so an empty icon leaves nothing drawn; the next card makes
    /// a new picture of the same depth and size.
    /// </summary>
    public void DropPicture()
    {
        if (Frame is not null) Frame.Enabled = false;
        if (ImageTexture is null) return;
        Destroy(ImageTexture.Object);
        ImageTexture = null;
    }

    /// <summary>The picture widget takes the placeholder's depth and size; the placeholder goes.</summary>
    void PrepareTexture()
    {
        if (ImageTexture is not null) return;
        var holder = new SceneObject(PictureChild, Object);
        ImageTexture = holder.AddComponent<TextureWidget>();
        if (Portrait is not null)
        {
            (_pictureDepth, _pictureSize) = (Portrait.Depth, Portrait.Size);
            Destroy(Portrait.Object);
            Portrait = null;
        }
        ImageTexture.Depth = _pictureDepth;
        if (_pictureSize != default) ImageTexture.Size = _pictureSize;
    }

    void CalculateTips(Hero? hero)
    {
        UIUtil.ShowPlayingMark(RedDot, hero?.CanShowRedDot() == true);
        UIUtil.ShowPlayingMark(UpgradeTip, hero?.CanShowUpgradeTip() == true);
    }
}

/// <summary>A plainer icon: always the white frame, no head-icon look, the picture as it comes.</summary>
public sealed class UIAeCardNormalDisplayer : UIAeCardDisplayer
{
    protected override void initIcon(Hero hero)
    {
        if (hero.Config is { } template) initIcon(template);
    }

    protected override void initIcon(HeroConfig template)
    {
        Frame?.SetSprite("Frame" + ERarity.White);
        LoadPicture(template.Portrait, null);
    }
}

/// <summary>The "Lv." label pair of a card; a level below 1 empties both.</summary>
public sealed class UIAeCardLevelIndicator : Component
{
    public Label? LevelTitle { get; set; }
    public Label? LevelNumber { get; set; }
    int _level;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            if (LevelTitle is not null) LevelTitle.Text = value < 1 ? "" : "Lv.";
            if (LevelNumber is not null) LevelNumber.Text = value < 1 ? "" : value.ToString();
        }
    }
}
