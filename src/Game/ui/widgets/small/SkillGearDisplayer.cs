namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>
/// One skill slot: the skill's icon in its rarity frame and, outside simple mode, its stars and type; an empty or
/// disabled slot shows the empty icon in the white frame.
/// </summary>
public sealed class SkillGearDisplayer : Component
{
    public const string EMPTY_SLOT_ICON_SPRITE_NAME = "EmptySlot", DISABLED_ICON_SPRITE_NAME = "EmptySlot";
    public const string EMPTY_FRAME_SPRITE_NAME = "SkillWhite", DISABLED_FRAME_SPRITE_NAME = "SkillWhite";
    public const string StarsTemplate = "Stars", StarsCategory = "uicommon";

    public Sprite? Icon, Frame;
    public SceneObject? StarsPlaceHolder;
    public UIStars? stars;
    public Label? SkillTypeText, GearLevelText;
    public SceneObject? TextNode, LevelTextNode, SkillTextNode;
    bool isEnabled = true;
    bool isSimpleMode;
    Skill? skill;

    public Skill? Skill
    {
        get => skill;
        set
        {
            if (value == skill) return;
            if (value is null)
            {
                Clear();
                return;
            }
            Prepare();
            skill = value;
            Icon?.SetSprite(value.Icon);
            Frame?.SetSprite("Skill" + value.Rarity);
            if (!isSimpleMode)
            {
                if (stars is not null)
                {
                    stars.Star = value.Star;
                    stars.Object.SetActive(true);
                }
                TextNode?.SetActive(true);
                if (SkillTypeText is not null) SkillTypeText.Text = value.GetSkillTypeAsString();
                SkillTextNode?.SetActive(true);
                LevelTextNode?.SetActive(false);
            }
            isEnabled = true;
        }
    }

    public bool IsSimpleMode
    {
        get => isSimpleMode;
        set
        {
            var shown = skill;
            isSimpleMode = value;
            Clear();
            Skill = shown;
        }
    }

    public bool IsEnabled() => isEnabled;

    public void Clear()
    {
        Prepare();
        skill = null;
        Icon?.SetSprite(EMPTY_SLOT_ICON_SPRITE_NAME);
        Frame?.SetSprite(EMPTY_FRAME_SPRITE_NAME);
        stars?.Object.SetActive(false);
        TextNode?.SetActive(false);
    }

    public void Disable()
    {
        if (!isEnabled) return;
        Clear();
        isEnabled = false;
    }

    /// <summary>Made once, while the star row is missing: the widgets are checked and the row loaded and mirrored to the right.</summary>
    void Prepare()
    {
        if (stars is not null) return;
        foreach (var widget in new object?[] { Icon, Frame, StarsPlaceHolder, SkillTypeText, GearLevelText, TextNode, LevelTextNode, SkillTextNode })
            Assert.AssertNotNull(widget);
        stars = UILoader.Load<UIStars>(StarsTemplate, StarsCategory, StarsPlaceHolder);
        stars?.SetAlignment(UIStars.EAlignment.Right);
    }
}

/// <summary>A developer component that drives a skill slot every frame: disabled, empty or showing one skill.</summary>
public sealed class TestSkillGearDisplayer : Component
{
    public SkillGearDisplayer? UI;
    public new bool Enabled = true;
    public bool Empty;
    public int SkillID = 130151;

    protected override void OnUpdate()
    {
        if (UI is null) return;
        if (!Enabled) UI.Disable();
        else if (Empty) UI.Clear();
        else UI.Skill = Skill.Get(SkillID);
    }
}

/// <summary>A developer component that says when it is made and started and counts frames in steps of 102.</summary>
public sealed class TestInitialization : Component
{
    const string Category = "UI";
    public int i;
    public int indicator;

    protected override void OnCreate() => DebugLog.Log("TestInitialization created", Category);

    protected override void OnStart() => DebugLog.Log("TestInitialization started", Category);

    protected override void OnUpdate()
    {
        if (++i < 102) return;
        DebugLog.Log(indicator + " frame step", Category);
        i = 0;
        indicator++;
    }
}
