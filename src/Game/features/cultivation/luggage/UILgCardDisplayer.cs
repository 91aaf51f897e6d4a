using Assert = Orlin.ProjectMirel.UI.Util.Assert;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// A hero row: the card's portrait and stars, name, level and power, and one button whose words follow the mode:
/// strengthen for a viewer, select for a seller, summon for a maker, who sees the button only once he holds the
/// fragments the hero needs and the fragment counter until then.
/// </summary>
public sealed class UILgCardDisplayer : Component
{
    public const string VIEWER_BUTTON_FOREGROUND = "TxtStrengthenYellow", MAKER_BUTTON_FOREGROUND = "TxtSummon", SELLER_BUTTON_FOREGROUND = "TxtSelect";
    public const string CardTemplate = "CardDisplayer", CardCategory = "uiarrayeditor";

    public enum EMode
    {
        Viewer = 0,
        Maker = 1,
        Seller = 2,
    }

    public SceneObject? PortraitPlaceHolder, StarsPlaceHolder, FragmentsDisplayer;
    public Label? NameText, LevelText, PowerText, FragmentsText;
    public Sprite? ButtonForeground;
    public EventListener? Button;
    public UIAeCardDisplayer? portrait;
    public UIStars? stars;
    EMode mode = EMode.Viewer;
    int fragCount, fragReq;
    Hero? card;

    public Action<Hero>? OnButton { get; set; }

    public EMode Mode
    {
        get => mode;
        set
        {
            if (value == mode) return;
            mode = value;
            ShowMode();
        }
    }

    public int FragmentsCount
    {
        get => fragCount;
        set
        {
            if (!MakerOnly() || value == fragCount) return;
            fragCount = value;
            ShowFragments();
        }
    }

    public int FragmentsRequirement
    {
        get => fragReq;
        set
        {
            if (!MakerOnly() || value == fragReq) return;
            fragReq = value;
            ShowFragments();
        }
    }

    public Hero? Card
    {
        get => card;
        set
        {
            card = value;
            Make();
            portrait?.Card = value;
            Set(NameText, value?.Config?.Name ?? "");
            Set(LevelText, value is null ? "" : "Lv." + value.Level.ToString(CultureInfo.InvariantCulture));
            stars?.SetStars(value?.Config?.Star ?? 0);
            Set(PowerText, "???");
        }
    }

    protected override void OnStart()
    {
        Make();
        ShowMode();
    }

    /// <summary>The portrait and the star row, made once, and the button's press.</summary>
    void Make()
    {
        if (portrait is null && PortraitPlaceHolder is not null) portrait = UILoader.Load<UIAeCardDisplayer>(CardTemplate, CardCategory, PortraitPlaceHolder);
        if (stars is null && StarsPlaceHolder is not null) stars = UILoader.Load<UIStars>(SkillGearDisplayer.StarsTemplate, SkillGearDisplayer.StarsCategory, StarsPlaceHolder);
        if (Button is not null) Button.OnClickEvent = _ =>
        {
            if (card is not null) DelegateX.InvokeSafely(OnButton, card);
        };
    }

    protected override void OnDestroy()
    {
        if (portrait is not null) DestroyImmediate(portrait.Object);
        if (stars is not null) DestroyImmediate(stars.Object);
        (portrait, stars) = (null, null);
    }

    bool MakerOnly()
    {
        if (mode == EMode.Maker) return true;
        Assert.Fail("Must be maker mode");
        return false;
    }

    void ShowMode()
    {
        ButtonForeground?.SetSprite(mode switch
        {
            EMode.Maker => MAKER_BUTTON_FOREGROUND,
            EMode.Seller => SELLER_BUTTON_FOREGROUND,
            _ => VIEWER_BUTTON_FOREGROUND,
        });
        if (mode == EMode.Maker) ShowFragments();
        else
        {
            Button?.Object.SetActive(true);
            FragmentsDisplayer?.SetActive(false);
        }
    }

    /// <summary>The counter, and the summon button instead of it once the fragments reach the requirement.</summary>
    void ShowFragments()
    {
        Set(FragmentsText, fragCount.ToString(CultureInfo.InvariantCulture) + "/" + fragReq.ToString(CultureInfo.InvariantCulture));
        var enough = fragCount >= fragReq;
        Button?.Object.SetActive(enough);
        FragmentsDisplayer?.SetActive(!enough);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
