using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>Helpers several screens share, and the three shared objects that live for the whole run.</summary>
public static class GameLogic
{
    public static CommonPopupManager CommonPopupManager { get; } = new();

    public static GLResource Resource { get; } = new();

    public static GLResourceCache ResourceCache { get; } = new();

    /// <summary>The heroes of a reward list that earn the new-card display: first obtained, blue or better, battle cards.</summary>
    public static bool NeedShowCardIntent(IEnumerable<ThingHolding> list, out List<Hero> showList)
    {
        showList = [];
        foreach (var holding in list)
            if (holding is Hero { IsFirstGet: true, Config: { } config } hero && config.Rarity >= ERarity.Blue && config.CardType == HeroCardType.BattleFieldCard)
                showList.Add(hero);
        return showList.Count > 0;
    }

    /// <summary>Ends the game session from anywhere; in the login scene there is none, so nothing happens.</summary>
    public static void Logout()
    {
        if (EngineHost.RequireCurrent().Scenes.ActiveName == MirelConst.SCENENAME_LOGIN) return;
        MakyouData.Clear();
        Me.Ins.bulletinMsgPool?.OnlyUnregistReceiveMessage();
        Squander.I?.LogOut();
        GlobalManager.Instance?.NetManager?.ShutdownNoMsg();
    }
}
