/*
 * Shows one fund step in one of three looks, worked out from the mask, the player's level and the
 * global table. SetData binds an index and calls Refresh; the panel calls Refresh again after a
 * purchase or a take, so it reads its inputs afresh each time. A click only passes Index to
 * E_OnClick and changes nothing here.
 */
namespace Orlin.ProjectMirel.Features.Activities.Growth;

/// <summary>A step of the growth fund: its level and crystals, and whether it can be taken, is taken or waits.</summary>
public sealed class UIOpActivityGrowthContent : OrlinUIBase
{
    static ConfigManager Config => ConfigManager.Instance;
    static Me Me => Me.Ins;

    public enum RowState { Inactive, Active, Received }

    public Label? lbLevelTitle, lbLevelContent, lbCrystal;
    public SceneObject? activeRoot, inActiveRoot, received;
    public EventListener? btnGet;
    public OrlinAnimatorTotalCommander? anim_in;
    public Action<int>? E_OnClick;
    public int Index { get; private set; }
    public RowState Look { get; private set; }

    protected override void PlayEnterEffects(Action onEnterScreen) => anim_in.PlayAllSafely(onEnterScreen);

    public void SetData(int index)
    {
        Index = index;
        // Index and E_OnClick are read at the click, so a row bound to another step sends the new
        // index.
        if (btnGet is not null) btnGet.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClick, Index);
        Refresh();
    }

    public void Refresh()
    {
        var steps = Config.GlobalConfigDesc?.DevelopLevelBonuss ?? [];
        // With an index outside the table or no activity model, the labels and Look stay as they
        // were.
        if (Index < 0 || Index >= steps.Length || Me.mOpActivity is not { } activity) return;
        var step = steps[Index];
        if (lbLevelTitle is not null) lbLevelTitle.Text = Utility.F("{0}", step.Level);
        if (lbLevelContent is not null) lbLevelContent.Text = Utility.F("{0}级", step.Level);
        if (lbCrystal is not null) lbCrystal.Text = Utility.F("x{0}", step.Bonus);
        // The purchase is tested first: -1 has every bit set, so a bit test alone would read each
        // step as taken. A taken step stays Received whatever the level. For an untaken step of
        // level 30, a player at 29 gets Inactive and at 30 Active.
        Look = activity.GrowingIndexMark < 0 ? RowState.Inactive
            : activity.GetGrowGotByIndex(Index) ? RowState.Received
            : Me.PlayerInfo.Level < step.Level ? RowState.Inactive : RowState.Active;
        activeRoot?.SetActive(Look == RowState.Active);
        inActiveRoot?.SetActive(Look == RowState.Inactive);
        received?.SetActive(Look == RowState.Received);
    }
}
