/*
 * Fills the page of a running guild party and carries out taking its dish. The public Set comes
 * first: it stores the counts and template that later redraws read, and starts a model load when
 * the leader differs from the one shown. The loaded figure arrives through a callback and is moved
 * into the placeholder, which is hidden while a floating board or the reward display is up. Take
 * sends the request and, on success, updates board, button, count and energy in place without
 * fetching the party again.
 */
using Skeletons;
using Code = Orlin.ProjectMirel.Protocol.S2CGuildPartyPickAck.ResultCode;
using Orlin.ProjectMirel.Features.Formation.Cards;
using Orlin.ProjectMirel.Features.Guild.Core;

namespace Orlin.ProjectMirel.Features.Guild.Party;

/// <summary>
/// The running party: the president's leader hero at the table, the dish with what every member gets, the take
/// button or the taken mark, how many took part, and the rolling board of who took.
/// </summary>
public sealed class UIGuildPartySingle : Component
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static GuildPartyTemplateManager? GuildPartyTemplates => GuildPartyTemplateManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    public UIGuildPartyScrollingBoard? Board;
    public UIGuildPartyMenuItem? Menu;
    public Label? Participation, PresidentName, EnergyLabel;
    public SceneObject? FunnyRendererPlaceHolder;
    public OrlinAnimatorTotalCommander? Anim;
    public UIHeroLoader? uiHeroLoader;
    public int leader;
    public GuildPartyTemplate? t;
    public int pCurrent, pMax;
    public List<GuildPartyInfoProto.PartyRecordProto> scrollingInfo = [];

    static PlayerInfo Player => Me.PlayerInfo;

    public void Set(bool taken, int partyId, List<GuildPartyInfoProto.PartyRecordProto> records, string president, int leaderId, int count, int total)
    {
        // These handlers are assigned, not added, so calling Set again does not stack them, but it
        // does replace whatever handler was there before.
        if (Global?.FloatingBoardManager is { } boards)
        {
            boards.E_OnShow = () => ExhibitFunnyRenderer(false);
            boards.E_OnHide = () => ExhibitFunnyRenderer(true);
        }
        scrollingInfo = records;
        (pCurrent, pMax) = (count, total);
        ShowEnergy();
        Set(PresidentName, Utility.F("会长：{0}", president));
        ShowParticipation(count);
        t = GuildPartyTemplates?.GetItemTemplate(partyId);
        Menu?.Set(true, !taken, t, _ => Take());
        Board?.SetTemplate(t);
        Board?.SetBoard(records);
        // The model is rebuilt only when the leader id changes; a refresh with the same leader
        // keeps the figure already standing there.
        if (leaderId == leader) return;
        leader = leaderId;
        LoadModel();
    }

    public void ExhibitFunnyRenderer(bool shown) => FunnyRendererPlaceHolder?.SetActive(shown);

    protected override void OnUpdate()
    {
        // Energy can change while the page is open, so its label is redrawn on frames where the
        // player data is marked dirty.
        if (!Player.IsDirty) return;
        ShowEnergy();
    }

    void ShowEnergy() => Set(EnergyLabel, Player.EnergyFullDesc);

    void ShowParticipation(int count) => Set(Participation, Utility.F("参与人数：   {0}/{1}", count, pMax));

    void LoadModel()
    {
        if (FunnyRendererPlaceHolder is not { } holder) return;
        // The children are copied to a list first because destroying them may change the
        // collection being walked.
        foreach (var child in holder.Children.ToList()) EngineObject.Destroy(child);
        var loaderObject = new SceneObject(Object.Name, Object);
        var loader = uiHeroLoader = loaderObject.AddComponent<UIHeroLoader>();
        // With no leader the temporary loader is dropped and the placeholder stays empty, since
        // its old children are already gone.
        if (leader <= 0)
        {
            EngineObject.Destroy(loaderObject);
            uiHeroLoader = null;
            return;
        }
        loader.E_OnInitialized = ok =>
        {
            loader.E_OnInitialized = null;
            // The page may have been destroyed while the hero was loading, so that is checked
            // before the scene is touched.
            if (!ok || IsDestroyed || loader.Figure is not { } figure) return;
            Place(figure.Object, holder);
            if (loaderObject.FindChild("shadow") is { } shadow) Place(shadow, holder);
            // The negative x mirrors the figure left to right, and 1.25 enlarges it by a quarter.
            holder.Transform.LocalScale = new Vector3(-1.25f, 1.25f, 1);
            // The figure and shadow now belong to the placeholder, so destroying the loader's
            // object does not take them along.
            EngineObject.Destroy(loaderObject);
            uiHeroLoader = null;
        };
        loader.SetHero(leader, displayShadow: true, 10, UIArrayUtilities.HSVTopShader, blocker: true);
    }

    /// <summary>A figure drawn by the interface's camera, just above the panel it stands in.</summary>
    static void Place(SceneObject o, SceneObject holder)
    {
        o.SetParent(holder, false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.SetLayerRecursively(holder.Layer);
        if (holder.GetComponentInParent<Panel>() is not { } panel) return;
        // One above the panel's order draws the skeleton over its own panel; inactive views are
        // included so they are right when shown later.
        foreach (var view in o.GetComponentsInChildren<SkeletonView>(true)) view.Renderer.SortingOrder = panel.SortingOrder + 1;
    }

    void Take()
    {
        var op = new GuildPartyPick();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case Code.Success:
                    Board?.InsertMoment(new GuildPartyInfoProto.PartyRecordProto { Name = Me.Name, Type = GuildData.MyGuild?.MyPost ?? GuildMemberInfoProto.TypeEnum.Member });
                    if (op.ACK.Changes.Count > 0)
                    {
                        // The figure is hidden before the changes are displayed and returns in the
                        // callback given to ApplyChange.
                        ExhibitFunnyRenderer(false);
                        Me.ApplyChange(op.ACK.Changes, true, () => ExhibitFunnyRenderer(true));
                    }
                    Menu?.OpenBtn?.Object.SetActive(false);
                    Menu?.Obtained?.SetActive(true);
                    // The count is raised locally and capped: 9 of 10 becomes 10, and 10 of 10
                    // stays 10.
                    pCurrent = Math.Min(pCurrent + 1, pMax);
                    ShowParticipation(pCurrent);
                    ShowEnergy();
                    if (Anim is not null) OrlinAnimatorTotalCommander.Play(Anim, () => { });
                    Notices.NotifyStatusOff(NotifyType.GuildParty);
                    break;
                case Code.NoGuild:
                    HomeFeatures.Toast("暂无公会");
                    break;
                // A null code means no acknowledgement was received, and it gets the same general
                // message as the other failures.
                case null or Code.Error or Code.NoParty or Code.PickAlready:
                    HomeFeatures.Toast("产生未知错误");
                    break;
            }
        }, null);
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
