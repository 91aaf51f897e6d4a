namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// One stage of the trial's level map: the guard's portrait, name, guild and VIP mark, and one animated group per
/// state (closed, open to a fight, treasure waiting, cleared). Clicks act only while open (a fight) or while the
/// treasure waits (a claim); presses and drags move the map under it.
/// </summary>
public class UISJMapStageDisplayer : Component
{
    public enum Condition { Disabled = 0, Activety = 1, Bonusable = 2, Cleared = 3 }

    public const string HeadFrame = "HeadFrame_0", HeroIcons = "icon_heroes", ClearSprite = "clear";

    public int Index;
    public bool isSuperStage;
    public Condition Status { get; private set; } = Condition.Disabled;
    public OrlinAnimatorTotalCommander? animActive, animBonus, animClear, animDisable;
    public TextureWidget? icon;
    public Sprite? Frame;
    public Label? lblName, lblGuild, lblVip;
    public SceneObject? NameRoot;
    public BoxCollider? clickArea;
    public UIButtonScaleFixed? PressScale;
    public EventListener? Clicker;
    /// <summary>The stages this one opens when it is cleared.</summary>
    public List<UISJMapStageDisplayer> nextStages = [];
    public Action<int>? OnKick, OnObtain;
    public DragObject? StageDrager;

    /// <summary>The stage number the map's actions take: -1 for a normal stage, the boss number from 1 for a boss.</summary>
    public int ActionIndex => isSuperStage ? Index + 1 : -1;

    /// <summary>Wires the clicks and the map's drag; the stored state shows again without effects.</summary>
    public void Enter(Action<int>? kick, Action<int>? obtain, DragObject? drager)
    {
        (OnKick, OnObtain, StageDrager) = (kick, obtain, drager);
        if (Clicker is { } clicker)
        {
            clicker.OnClickEvent = _ => Click();
            clicker.OnPressEvent = (_, pressed) => StageDrager?.Press(pressed);
            clicker.OnDragEvent = (_, delta) => StageDrager?.Drag(delta);
        }
        SetStatus(Status, false, null);
    }

    public void Click()
    {
        if (Status == Condition.Bonusable) DelegateX.InvokeSafely(OnObtain, ActionIndex);
        else if (Status == Condition.Activety) DelegateX.InvokeSafely(OnKick, ActionIndex);
    }

    /// <summary>The guard and the state; without a card the name and the guild are hidden.</summary>
    public void SetData(HeroConfig? card, string? name, string? guildName, int viplevel, Condition status, bool playEffects)
    {
        SetStatus(status, playEffects, null);
        NameRoot?.SetActive(true);
        if (card is null)
        {
            lblName?.Object.SetActive(false);
            lblGuild?.Object.SetActive(false);
            return;
        }
        if (lblName is { } label)
        {
            label.Object.SetActive(true);
            label.Text = string.IsNullOrEmpty(name) ? card.Name : name;
        }
        if (lblGuild is { } guild)
        {
            guild.Object.SetActive(true);
            guild.Text = Utility.FormatGuildName(guildName);
        }
        if (Frame is not null) Frame.SpriteName = HeadFrame;
        if (lblVip is not null)
        {
            lblVip.Object.SetActive(viplevel > 0);
            lblVip.Text = "VIP" + viplevel.ToString(CultureInfo.InvariantCulture);
        }
        icon?.Object.SetActive(true);
        SmeltJourneyCards.ShowPortrait(icon, card);
    }

    OrlinAnimatorTotalCommander? GroupOf(Condition status) => status switch
    {
        Condition.Activety => animActive,
        Condition.Bonusable => animBonus,
        Condition.Cleared => animClear,
        _ => animDisable,
    };

    /// <summary>Shows the state's group; with effects it plays and calls back at its end, without only its loops run.</summary>
    public void SetStatus(Condition status, bool playEffects, Action? done)
    {
        Status = status;
        if (PressScale is not null) PressScale.Enabled = status is Condition.Activety or Condition.Bonusable;
        if (status == Condition.Cleared) animBonus?.StopAll();
        foreach (var group in new[] { animActive, animBonus, animClear, animDisable })
            group?.Object.SetActive(false);
        if (GroupOf(status) is not { } shown)
        {
            DelegateX.InvokeSafely(done);
            return;
        }
        shown.Object.SetActive(true);
        if (status > Condition.Activety) animActive?.FinishAll();
        if (playEffects)
        {
            shown.PlayAll(done);
            return;
        }
        foreach (var animator in shown.Object.GetComponentsInChildren<OrlinAnimator>(true))
        {
            if (animator.LoopMode == OrlinAnimator.ELoopMode.LOOP) animator.Play();
            else animator.Finish();
        }
        DelegateX.InvokeSafely(done);
    }

    /// <summary>Cleared with its effect; then the stages after it open, or this one stays cleared without a guard when the tower holds none.</summary>
    public void PlayClear()
    {
        SetStatus(Condition.Cleared, true, () =>
        {
            foreach (var next in nextStages)
            {
                var guard = next.isSuperStage ? SmeltJourney.GetSuperStage(next.Index)?.Formation : SmeltJourney.TrialInfo?.Stage;
                if (guard?.SummaryInfo is not { } summary)
                {
                    SetStatus(Condition.Cleared, false, null);
                    lblName?.Object.SetActive(false);
                    lblGuild?.Object.SetActive(false);
                    continue;
                }
                next.SetData(HeroConfig.TryGet(summary.HeadIconId), summary.Name, summary.GuildInfo?.Name, summary.Vip, Condition.Activety, true);
            }
        });
    }

    /// <summary>The swept stage's look: a plain white clear mark, no portrait or name, no more clicks.</summary>
    public void PlaySetIconFalse()
    {
        if (Object.FindChild("name_root") is { } nameRoot)
        {
            nameRoot.SetActive(false);
            return;
        }
        if (Object.FindChild("object") is not { } body) return;
        if (body.FindChild("clear")?.GetComponent<Sprite>() is { } clear)
        {
            clear.SpriteName = ClearSprite;
            clear.Color = Color.White;
            clear.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        body.FindChild("icon")?.SetActive(false);
        body.FindChild("name")?.SetActive(false);
        if (clickArea is not null) clickArea.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Clicker is { } clicker) (clicker.OnClickEvent, clicker.OnPressEvent, clicker.OnDragEvent) = (null, null, null);
        (OnKick, OnObtain) = (null, null);
    }
}

/// <summary>A boss stage of the level map, whose name plate hides once its treasure is claimed.</summary>
public sealed class UISJMapBossDisplayer : UISJMapStageDisplayer
{
    public SceneObject? NameObj;
}
