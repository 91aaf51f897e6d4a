/*
 * Lists the campaign levels that drop one card and sends the player to a chosen one. SetDetails
 * fills the texts and two lists kept in step: the levels the scrolling list draws, and the drop
 * records needed to navigate. The list calls back through CreateWidget and SetData for its rows,
 * and each row judges from the player's progress whether it can be pressed. A press comes back to
 * OnGotoLevel, which finds the drop record by the level's index and either navigates and closes
 * the window or shows a message.
 */
namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>The campaign levels that drop a card, in a scrolling list.</summary>
public sealed class UICardDropFromListAnimator : OrlinUIReusableListAnimator<PVELevel>;

/// <summary>
/// A card's drop sources: its name, description and held count over the campaign levels that drop it; a level the
/// player has passed takes them there. A press on the background closes it. Template "CardEditorSrc" of "uicardeditor".
/// </summary>
public sealed class UICeCardSrcWindow : OrlinUIBase, OrlinUIReusableList<PVELevel>.IVisualizer
{
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "CardEditorSrc", ItemTemplate = "CardDropFrom", TemplateCategory = "uicardeditor";
    const string Category = "UI";

    public Action? OnFinished;
    public EventListener? BGClicker;
    public Table? table;
    public UICardDropFromListAnimator? ReusableList;
    public Label? CardName, CardDesc, OwnCount;
    /// <summary>
    /// Runs parallel to the list's DataList: entry i here is the drop record of level i there. Add,
    /// remove or sort both together, or OnGotoLevel will navigate by the wrong record.
    /// </summary>
    public List<DropLevelClient> dataList { get; } = [];

    protected override void DoPrepare()
    {
        if (ReusableList is not null) ReusableList.Visualizer = this;
        ReusableList?.Prepare();
        if (BGClicker is not null) BGClicker.OnClickEvent = _ => Finish();
    }

    /// <summary>
    /// Both lists are emptied before filling, so a second call replaces the earlier card's levels.
    /// A card without a config gives empty texts and no rows.
    /// </summary>
    public void SetDetails(Hero card, Action? onFinished)
    {
        Prepare();
        OnFinished = onFinished;
        var config = card.Config;
        SetText(CardName, config?.Name ?? "");
        SetText(CardDesc, UIUtil.StringLineFeed(config?.Desc, 56));
        SetText(OwnCount, card.Count.ToString(CultureInfo.InvariantCulture));
        ReusableList?.DataList?.Clear();
        dataList.Clear();
        foreach (var drop in config?.DropLevels ?? [])
        {
            // A drop whose level is not found in the player's progress is left out of both lists,
            // which keeps the indexes matched: drops A, B, C with B unknown give A, C in each.
            if (Me.PveProgress?.GetByDuplicationId(drop.Param2) is not { } level) continue;
            ReusableList?.DataList?.Add(level);
            dataList.Add(drop);
        }
        // Layout and the list's entry wait a frame, and the window may be closed in the meantime,
        // hence the check before touching its widgets.
        Defer.Frames(1, () =>
        {
            if (IsDestroyed) return;
            table?.Reposition();
            ReusableList?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);
        });
    }

    /// <summary>
    /// Reached by a background press and after a successful navigation; the callback runs before
    /// the window is destroyed.
    /// </summary>
    void Finish()
    {
        DelegateX.InvokeSafely(OnFinished);
        Destroy();
    }

    /// <summary>Goes to the level's source when it can be built; else says the level is not open yet.</summary>
    public void OnGotoLevel(PVELevel level)
    {
        var index = ReusableList?.DataList?.IndexOf(level) ?? -1;
        if (index < 0 || index >= dataList.Count) return;
        var navigator = NavigateManager.Parse(dataList[index], null);
        if (!navigator.IsEmpty())
        {
            navigator.Perform();
            Finish();
            return;
        }
        // Nothing to navigate to: both callbacks of the message close only the message, so this
        // window stays open for another choice.
        var text = Config.Translator?.TryToGetString("dumplicate_unlock") ?? "";
        Global?.FloatingBoardManager?.ShowMessage("", text, CloseBoard, CloseBoard, true);
    }

    static void CloseBoard() => Global?.FloatingBoardManager?.CloseFloatingBoard(null);

    protected override void DoDispose()
    {
        ReusableList?.DataList?.Clear();
        dataList.Clear();
        ReusableList?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        foreach (var label in new[] { CardName, CardDesc, OwnCount }) SetText(label, "");
        if (BGClicker is not null) BGClicker.OnClickEvent = null;
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder) =>
        UILoader.Load(ItemTemplate, TemplateCategory, widgetsHolder) ?? new SceneObject(ItemTemplate, widgetsHolder);

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, PVELevel data)
    {
        // A widget without the row component, such as the plain object CreateWidget falls back to,
        // is left as it is.
        if (widget.GetComponent<CardDropFromItem>() is not { } item) return;
        item.SetData(data);
        item.OnGotoLevel = OnGotoLevel;
    }

    public void ClearData(SceneObject widget) { }
}

/// <summary>One campaign level of a drop-source list: chapter, stage name, today's attempts and whether it can be gone to.</summary>
public sealed class CardDropFromItem : Component
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;

    public Sprite? spIcon, spTypeNormal, spTypeHero;
    public SceneObject? BGNormal, BGDrak;
    public Label? lbChataNum, lbChataDesc, lbProgressLeft, lbProgressRight;
    public EventListener? eventRoot;
    public PVELevel? mData { get; private set; }
    public bool mCanGo { get; private set; }
    public Action<PVELevel>? OnGotoLevel;

    public void SetData(PVELevel level)
    {
        mData = level;
        // The handler is assigned, not added, so filling a row again never stacks presses; OnPress
        // reads mData when pressed and so acts on the latest level.
        if (eventRoot is not null) eventRoot.OnClickEvent = _ => OnPress();
        if (Config.DuplicateDesc?.GetDuplicationInfo(level.DuplicationId) is not { } stage)
        {
            DebugLog.LogError("Can not find Level Info :DuplicationId = " + level.DuplicationId, "UI");
            return;
        }
        // A level with no entry for today, or missing progress, counts as 0 attempts.
        var today = Me.PveProgress?.DuplicationDailyTimes.GetValueOrDefault(level.DuplicationId) ?? 0;
        SetText(lbProgressLeft, today.ToString(CultureInfo.InvariantCulture));
        SetText(lbProgressRight, stage.LimitTimes.ToString(CultureInfo.InvariantCulture));
        // Only the last two digits of the chapter id are printed: 203 reads as 3. ChapterIcon
        // takes the whole id, so the same stage uses "chapter_icon_203".
        SetText(lbChataNum, Utility.F(Config.Translator?.TryToGetString("drop_chapter") ?? "", stage.ChapterId % 100));
        SetText(lbChataDesc, CfgLevelText?.GetLevelName(level.DuplicationId) ?? "");
        // Exactly one of the two marks is shown for 1 or 2; another difficulty leaves both as they
        // were.
        if (stage.Difficulty is 1 or 2)
        {
            spTypeHero?.Object.SetActive(stage.Difficulty == 2);
            spTypeNormal?.Object.SetActive(stage.Difficulty == 1);
        }
        // Two separate tests shape the row: having passed the level decides the background and
        // whether a press works, while bAccess only picks the coloured or gray icon.
        mCanGo = Me.PveProgress?.isPastLevel(level.DuplicationId) == true;
        BGNormal?.SetActive(mCanGo);
        BGDrak?.SetActive(!mCanGo);
        if (spIcon is not null) spIcon.SpriteName = ChapterIcon(stage.ChapterId, level.bAccess);
    }

    /// <summary>"chapter_icon_" and the chapter as at least two digits, "_gray" when the level is not open.</summary>
    public static string ChapterIcon(int chapterId, bool access) => Utility.F("chapter_icon_{0:D2}", chapterId) + (access ? "" : "_gray");

    void OnPress()
    {
        if (mCanGo && mData is not null && OnGotoLevel is not null) DelegateX.InvokeSafely(OnGotoLevel, mData);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
