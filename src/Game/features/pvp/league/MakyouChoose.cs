using Engine;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The league's kind choice the play-mode hub shows: the purple-card or the orange-card league sets the player's
/// league kind and goes on through <see cref="back"/>; closing only takes the panel away.
/// </summary>
public sealed class MakyouChoose : Component
{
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
        Orlin.ProjectMirel.UI.DataModel.Me.Ins.CrossType = crossType;
        Orlin.ProjectMirel.UI.UIArrayEditor.DefaltCrosstype = crossType;
        DelegateX.InvokeSafely(back);
        SceneObject.Destroy(Object);
    }

    public void Close() => SceneObject.Destroy(Object);
}
