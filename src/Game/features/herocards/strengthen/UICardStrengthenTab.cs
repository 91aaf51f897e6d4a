namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>A tab of the strengthening screen: every activation prepares it again and gives it the host's hero.</summary>
public abstract class UICardStrengthenTab : OrlinUIBase
{
    public abstract void SetData(Hero? hero, bool needRefreshAll);

    /// <summary>The tab's preparation, also when it was prepared before, then the hero.</summary>
    public void ResetData(Hero? hero)
    {
        if (State < UIState.Prepared) Prepare();
        else DoPrepare();
        SetData(hero, false);
    }

    protected static void Toast(string text) => UICardStrengthen.Toast(text);

    protected static string Text(string key) => ModelConfig.Tr(key) is { Length: > 0 } text ? text : key;
}
