/*
 * Stores server announcements by priority and raises an event for each one accepted.
 * PushNewAnnouncement finds the template for the notice's Arg1, which supplies both the priority
 * and the number of showings, then stores the notice and notifies listeners. Readers merge the
 * rings through GetAnnouncementList, and the smelt and convoy lists filter that merge by Arg1.
 */
using Foundation;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The server's announcements for the ticker, in four rings by priority; a full ring replaces its oldest entry.</summary>
public sealed class Notifications
{
    static AnnouncementTemplateManager? AnnouncementTemplates => AnnouncementTemplateManager.Instance;

    const int SmeltEvent = 15;
    const int ConvoyEvent = 16;

    readonly CircleStruct<AnnouncementStruct> _dataPriority10 = new(1);
    readonly CircleStruct<AnnouncementStruct> _dataPriority7to9 = new(4);
    readonly CircleStruct<AnnouncementStruct> _dataPriority4to6 = new(4);
    readonly CircleStruct<AnnouncementStruct> _dataPriority1to3 = new(2);

    public event Action<S2CAnnouncementNtf>? E_OnNewAnnouncement;

    public void PushNewAnnouncement(S2CAnnouncementNtf? notice)
    {
        if (notice is null)
        {
            DebugLog.LogError("S2CAnnouncementNtf is null, cannot be pushed into list", "UI");
            return;
        }
        // A missing template manager and an unknown Arg1 both give null here, so either way
        // nothing is stored and no event is raised.
        var template = AnnouncementTemplates?.GetConfigByTypeId(notice.Arg1);
        if (template is null)
        {
            DebugLog.LogError(Utility.F("Unknow S2CAnnouncementNtf type can be found. Type:{0}, Arg0:{1}", notice.Arg1, notice.Arg2), "UI");
            return;
        }
        var item = notice.Arg3 is { } thing ? Utility.F("[Type:{0}, Id:{1}]", thing.Type, thing.Id) : "[NULL]";
        DebugLog.Log(Utility.F("Push new Announcement: Arg1:{0}, Arg2:{1}, Arg3:{2}, Arg4:{3}, Times:{4}", notice.Arg1, notice.Arg2, item, notice.Arg4, template.Times), "UI");
        // Stored before the event is raised, so a handler that reads the lists does so after the
        // push.
        GetDataByPriority(template.Priority).PushNewAnnouncement(new AnnouncementStruct(notice, template.Times));
        DelegateX.InvokeSafely(E_OnNewAnnouncement, notice);
    }

    /// <summary>
    /// Arms are tested from the top, so each needs only its lower bound: 8 fails the first and
    /// lands in the 7 to 9 ring. Values below 4, including 0 and negatives, go to the lowest ring.
    /// </summary>
    public CircleStruct<AnnouncementStruct> GetDataByPriority(int priority) => priority switch
    {
        >= 10 => _dataPriority10,
        >= 7 => _dataPriority7to9,
        >= 4 => _dataPriority4to6,
        _ => _dataPriority1to3,
    };

    /// <summary>Every stored announcement, highest band first, each newest first.</summary>
    public List<AnnouncementStruct> GetAnnouncementList() =>
        [.. _dataPriority10.GetListFromLast(), .. _dataPriority7to9.GetListFromLast(), .. _dataPriority4to6.GetListFromLast(), .. _dataPriority1to3.GetListFromLast()];

    public List<AnnouncementStruct> GeSmeltAnnouncementList() => GetAnnouncementList().Where(a => a.Data.Arg1 == SmeltEvent).ToList();

    public List<AnnouncementStruct> GeConvoytAnnouncementList() => GetAnnouncementList().Where(a => a.Data.Arg1 == ConvoyEvent).ToList();
}
