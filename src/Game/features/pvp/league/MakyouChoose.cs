namespace Orlin.ProjectMirel.Features.Pvp.League;

/// <summary>
/// The league's kind choice the play-mode hub shows: the purple-card or the orange-card league sets the player's
/// league kind and goes on through <see cref="back"/>; closing only takes the panel away.
/// </summary>
public sealed class MakyouChoose : Component
{
    /// <summary>Where the panel is made from.</summary>
    public const string TemplatePath = "UI/Makyou/MakYouChoosePanel";
    public EventListener? PurpleCard, OrangeCard, Closebtn;

    /// <summary>Set by the hub: leads into the league.</summary>
    public Action? back;

    protected override void OnStart()
    {
        if (PurpleCard is not null) PurpleCard.OnClickEvent = _ => PurpleCardChoose();
        if (OrangeCard is not null) OrangeCard.OnClickEvent = _ => OrangeCardChoose();
        if (Closebtn is not null) Closebtn.OnClickEvent = _ => Close();
    }

    public void PurpleCardChoose() => Choose(0);

    public void OrangeCardChoose() => Choose(1);

    void Choose(int crossType)
    {
        Me.Ins.CrossType = crossType;
        ArrayEditorIntent.RestoreLeagueOnBack(crossType);
        DelegateX.InvokeSafely(back);
        SceneObject.Destroy(Object);
    }

    public void Close() => SceneObject.Destroy(Object);

    /// <summary>A press that edits the purple-card formation: it is fetched, rebuilt and opened in the formation editor.</summary>
    public void SetForamtion(SceneObject obj)
    {
        var me = Me.Ins;
        me.CrossType = 0;
        new RequestRobberyArrayOp(me, true).Do(reply =>
        {
            if (reply is S2CGetFormationInfoAck { Formation: { } proto }) UIMakyouOpponent.RebuildPurpleCardFormation(me, proto);
            DebugLog.Log("CrossType:" + me.CrossType, "Makyou");
            new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    /// <summary>Whether the active formation holds a golden hero.</summary>
    public static bool CheckHaveGodenCard() => Me.Ins.ActiveArray?.MyCards.Any(h => h.Config?.Rarity == ERarity.Golden) == true;
}
