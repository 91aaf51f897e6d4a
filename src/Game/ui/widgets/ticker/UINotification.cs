using ItemType = Orlin.ProjectMirel.Protocol.AnnouncementItemProto.ItemType;

namespace Orlin.ProjectMirel.UI.Widgets.Ticker;

/// <summary>
/// The announcement ticker: it shows the stored announcements of its kind one line at a time, each as many times in a
/// row as it has shows left, and looks again every few seconds when none is left. Off screen it keeps running without
/// using up the shows.
/// </summary>
public sealed class UINotification : OrlinUIBase
{
    static Me Me => Me.Ins;
    static AnnouncementTextTemplateManager? AnnouncementTextTemplates => AnnouncementTextTemplateManager.Instance;
    static AnnouncementTemplateManager? AnnouncementTemplates => AnnouncementTemplateManager.Instance;

    public enum ENotificationType
    {
        MainSceneNotification = 0,
        ConvoyNotification = 1,
        SmeltJourney = 2,
    }

    public enum EState
    {
        None = 0,
        Wait = 1,
    }

    public const float TextDelay = 0.6f;

    /// <summary>Where the home screen's ticker waits, off every screen, while no screen shows it.</summary>
    public static readonly Vector3 Parking = new(-99999, -99999, -99999);

    /// <summary>The home screen's ticker, lent to the other screens that show the strip; none once the scene is left.</summary>
    public static UINotification? Home { get => ClientSession.Current.Find<UINotification>(); set => ClientSession.Current.Keep(value); }
    const string Category = "UI", Nothing = "无";

    public Label? sample;
    public ENotificationType notifyType;
    public OrlinAnimatorTotalCommander? anim_enter, anim_in, anim_out;
    public SceneObject? goBackground;
    public float IntervalWaitSeconds = 2.5f;

    public readonly List<AnnouncementStruct> dataList = [];
    public int nextIndex;
    public bool showingMessage;
    public EState state;
    public float waitedTime;

    bool _runInBackground;

    /// <summary>The announcement started last while the ticker was off screen.</summary>
    public AnnouncementStruct? backgroundLastContent { get; set; }

    /// <summary>Going to the background forgets the remembered announcement; coming back counts it as shown once.</summary>
    public bool RunInBackground
    {
        get => _runInBackground;
        set
        {
            _runInBackground = value;
            if (value) backgroundLastContent = null;
            else if (backgroundLastContent is { } last) last.Count--;
        }
    }

    protected override void DoInit()
    {
        if (sample is not null)
        {
            sample.Pivot = Pivot.Left;
            sample.Object.SetActive(false);
        }
        goBackground?.SetActive(false);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        base.PlayEnterEffects(onEnterScreen);
        StartShowNotifications();
    }

    public void StartShowNotifications()
    {
        ReadFromDataModel();
        state = EState.Wait;
    }

    /// <summary>The shown lines; the template line is the one other child.</summary>
    public int GetNotificationCount() => Object.Children.Count - 1;

    protected override void OnUpdate()
    {
        if (state != EState.Wait) return;
        waitedTime += Time.DeltaTime;
        if (waitedTime < IntervalWaitSeconds) return;
        state = EState.None;
        waitedTime = 0;
        ShowNextNotification();
    }

    void ReadFromDataModel()
    {
        dataList.Clear();
        nextIndex = 0;
        var store = Me.Notifications;
        dataList.AddRange(notifyType switch
        {
            ENotificationType.ConvoyNotification => store.GeConvoytAnnouncementList(),
            ENotificationType.SmeltJourney => store.GeSmeltAnnouncementList(),
            _ => store.GetAnnouncementList(),
        });
        if (dataList.Any(e => e.Count > 0))
        {
            goBackground?.SetActive(true);
            anim_in?.PlayAll(null);
            showingMessage = true;
            return;
        }
        OrlinAnimatorTotalCommander.Play(anim_out, () => goBackground?.SetActive(false));
        showingMessage = false;
    }

    public void ShowNextNotification()
    {
        for (var i = nextIndex; i < dataList.Count; i++)
        {
            if (dataList[i].Count <= 0) continue;
            nextIndex = i;
            ShowThisNotification(dataList[i]);
            return;
        }
        ReadFromDataModel();
        state = EState.Wait;
    }

    void ShowThisNotification(AnnouncementStruct entry)
    {
        if (RunInBackground) backgroundLastContent = entry;
        else entry.Count--;
        anim_enter?.PlayAll(null);
        Defer.Seconds(TextDelay, () =>
        {
            if (Object.IsDestroyed || sample is null) return;
            var data = entry.Data;
            var text = Utility.F(AnnouncementTextTemplates?.GetAnnouncementTextById(data.Arg1) ?? "", data.Arg2, ConvertToString(data.Arg3), data.Arg4);
            var line = UINotificationAnimator.CreateLabel(Object, sample.Object, text);
            if (AnnouncementTemplates?.GetConfigByTypeId(data.Arg1) is { } template)
            {
                // A scroll time of zero or less would never end the line and stall the ticker for good.
                if (template.LastTime > 0) line.ScrollLastTime = template.LastTime;
                else DebugLog.LogError("announcement template " + template.Id + " has no scroll time; the line scrolls in " + line.ScrollLastTime + " s", Category);
                line.StayTime = template.Stay;
            }
            line.E_OnDispose = ShowNextNotification;
            line.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        });
    }

    /// <summary>An announced thing's name; an unknown one is "无", logged.</summary>
    public static string ConvertToString(AnnouncementItemProto? item)
    {
        if (item is null) return Nothing;
        var name = item.Type switch
        {
            ItemType.Hero => HeroConfig.TryGet(item.Id)?.Name,
            ItemType.Equip => Gear.Get(item.Id)?.Name,
            ItemType.Skill => Skill.Get(item.Id)?.Name,
            ItemType.Item => MiscItem.Get(item.Id)?.Name,
            ItemType.Ship => ModelConfig.Tr("ship_name_" + item.Id),
            ItemType.BigWheelBigReward => item.Id + "钻石",
            _ => Nothing,
        };
        if (!string.IsNullOrEmpty(name)) return name;
        DebugLog.LogError(item.Type == ItemType.Ship ? "cannot find ship text by id: " + item.Id : Utility.F("cannot find the announced thing: type {0}, id {1}", item.Type, item.Id), Category);
        return Nothing;
    }
}
