/*
 * Fills one row of a drop-source list from a Navigator and sends presses back to the popup that
 * owns it. SetDataPveLevel picks the level or the screen layout from the drop's type, and
 * SetStatusEnable then gives either its lit or dark look. The row never navigates by itself:
 * OnGoClick checks the state and hands over to OnGotoLevel or OnGotoUI. Prepare must run for
 * presses to arrive, and disposing drops the handlers.
 */
namespace Orlin.ProjectMirel.Features.Codex.Sources;

/// <summary>
/// One drop source of a thing in a source popup: a campaign level with its chapter, name and attempts left today, or
/// a screen with its icon and name. It is lit when the player can go there; a press goes there through the popup.
/// </summary>
public sealed class ItemItemDropFrom : OrlinUIBase
{
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "ItemItemDropFrom", SmallTemplateName = "ItemItemDropFrom_S";
    public const string LevelClosedText = "该关卡尚未开启";

    public Sprite? spTypeNormal, spTypeHero;
    public TextureWidget? txIcon;
    public Sprite? BGNormal, BGDrak;
    public SceneObject? PVELevelPart, UIPart;
    public Label? lbChataNum, lbChataDesc, lbProgress, lbUIName;
    public SceneObject? bnGo;
    public EventListener? eventRoot;
    public Action<Navigator, PVELevel>? OnGotoLevel;
    public Action<Navigator>? OnGotoUI;

    Navigator? mData;
    PVELevel? mPVELv;
    /// <summary>
    /// Written only for level rows and read only by their press, while mEnable holds the look of
    /// both kinds of row.
    /// </summary>
    bool mCanGo;
    bool mEnable;
    /// <summary>The bare texts, before the enabled or disabled colours wrap them.</summary>
    string _levelName = "", _progress = "";

    public Navigator? Data => mData;
    public PVELevel? Level => mPVELv;
    public bool IsEnabled => mEnable;
    public string IconName { get; private set; } = "";

    protected override void DoPrepare()
    {
        if (eventRoot is not null) eventRoot.OnClickEvent = _ => OnGoClick();
    }

    protected override void DoDispose()
    {
        if (eventRoot is not null) eventRoot.OnClickEvent = null;
        OnGotoLevel = null;
        OnGotoUI = null;
    }

    public void SetDataPveLevel(Navigator? n)
    {
        mData = n;
        // Reset first, because a non-null mPVELv is what makes OnGoClick treat the row as a level.
        mPVELv = null;
        if (n?.DropLevel is not { } drop)
        {
            Clear();
            return;
        }
        // Screens of these types are lit without asking the navigator; a press still asks it.
        if (drop.Type is >= 28 and <= 37)
        {
            ShowScreen(n);
            SetStatusEnable(true);
        }
        else if (drop.Type is 1 or 2 && drop.Param1 != 0)
        {
            if (Me.PveProgress?.GetOrCreateTempLevel(drop.Param2) is not { } level) return;
            UIPart?.SetActive(false);
            PVELevelPart?.SetActive(true);
            SetDataPveLevel(level);
        }
        else
        {
            // Any other drop, including type 1 or 2 with Param1 of 0, is a screen lit only if the
            // navigator can perform now.
            ShowScreen(n);
            SetStatusEnable(n.IsAbleToPerform(false));
        }
    }

    void ShowScreen(Navigator n)
    {
        UIPart?.SetActive(true);
        PVELevelPart?.SetActive(false);
        if (lbUIName is not null) lbUIName.Text = "[6f4225]" + n.UIName + "[-]";
        loadTexture(n.Icon);
    }

    public void SetDataPveLevel(PVELevel level)
    {
        mPVELv = level;
        txIcon?.Object.SetActive(false);
        var id = level.DuplicationId;
        if (Config.DuplicateDesc.GetDuplicationInfo(id) is not { } template)
        {
            DebugLog.LogError("Can not find Level Info :DuplicationId = " + id, "UI");
            return;
        }
        var done = Me.PveProgress?.DuplicationDailyTimes.GetValueOrDefault(id) ?? 0;
        // Attempts left over the daily limit: with a limit of 5 and 2 done it reads "3/5". No
        // recorded count is taken as 0 done.
        _progress = template.LimitTimes - done + "/" + template.LimitTimes;
        // Only the last two digits of the chapter id are shown, so chapter 203 appears as 3.
        if (lbChataNum is not null) lbChataNum.Text = Utility.F(Config.Translator?.TryToGetString("drop_chapter") ?? "{0}", template.ChapterId % 100);
        _levelName = CfgLevelText?.GetLevelName(id) ?? "";
        if (template.Difficulty is 1 or 2)
        {
            spTypeHero?.Object.SetActive(template.Difficulty == 2);
            spTypeNormal?.Object.SetActive(template.Difficulty == 1);
        }
        mCanGo = Me.PveProgress?.isPastLevel(id) == true;
        // Must follow the setting of _levelName and _progress, since this call is what writes them
        // to the labels.
        SetStatusEnable(mCanGo);
        if (txIcon is not null) loadTexture("chapter_icon_" + ChapterIconNumber(id));
    }

    /// <summary>An elite level (ids 20000..29999) shows the icon of the normal chapter of the same number.</summary>
    public static int ChapterIconNumber(int duplicationId) => duplicationId / 100 - (duplicationId is >= 20000 and <= 29999 ? 100 : 0);

    public void SetStatusEnable(bool isEnable)
    {
        mEnable = isEnable;
        bnGo?.SetActive(isEnable);
        BGNormal?.Object.SetActive(isEnable);
        BGDrak?.Object.SetActive(!isEnable);
        if (txIcon is not null)
        {
            if (isEnable) UIUtil.ColorEnable(txIcon.Object);
            else UIUtil.ColorDisable(txIcon.Object);
        }
        // Built from the bare text on every call, so switching state replaces the colour tag
        // instead of nesting another.
        if (lbChataDesc is not null) lbChataDesc.Text = (isEnable ? "[6f4225]" : "[000000]") + _levelName + "[-]";
        if (lbProgress is not null) lbProgress.Text = (isEnable ? "[FFFFFF]" : "[838383]") + _progress + "[-]";
    }

    public void Clear()
    {
        mPVELv = null;
        // Emptying the name also stops a load still under way from showing the icon again, as its
        // callback compares names.
        IconName = "";
        if (txIcon is null) return;
        txIcon.MainTexture = null;
        txIcon.Object.SetActive(false);
    }

    public void loadTexture(string name)
    {
        // IconName doubles as the mark of the latest request. If "a" is requested and then "b",
        // the late callback for "a" no longer matches and leaves the icon hidden; a destroyed row
        // is skipped too.
        IconName = name;
        if (txIcon is null) return;
        txIcon.Object.SetActive(false);
        Global?.BundleManager?.SetUITexture(txIcon, "icon_chapter", name, () =>
        {
            if (IconName == name && !Object.IsDestroyed) txIcon.Object.SetActive(true);
        });
    }

    public void OnGoClick()
    {
        if (mData is not { } navigator) return;
        if (mPVELv is { } level)
        {
            // A closed level answers with a message, whereas a screen that cannot be performed
            // ignores the press silently.
            if (!mCanGo)
            {
                Global?.FloatingBoardManager?.ShowMessage(LevelClosedText, null, null);
                return;
            }
            if (navigator.IsAbleToPerform(false)) DelegateX.InvokeSafely(OnGotoLevel, navigator, level);
            return;
        }
        if (navigator.IsAbleToPerform(false)) DelegateX.InvokeSafely(OnGotoUI, navigator);
    }
}
