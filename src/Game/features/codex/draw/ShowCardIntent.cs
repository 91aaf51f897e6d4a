using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of the hero presentation screen; the screen itself belongs to its feature.</summary>
public sealed class ShowCardIntent : SimpUIIntent
{
    public ShowCardIntent(List<Hero> heroesToShow, bool isShowOnly, Action? callback, Action? loadCompleteCallback)
    {
        HeroesToShow = heroesToShow;
        IsShowOnly = isShowOnly;
        Callback = callback;
        LoadCompleteCallback = loadCompleteCallback;
    }

    public List<Hero> HeroesToShow { get; }

    public bool IsShowOnly { get; }

    /// <summary>Runs when the presentation is finished.</summary>
    public Action? Callback { get; }

    public Action? LoadCompleteCallback { get; }

    public override string getUIName() => "UIShowCard";

    public override string getUIType() => "uidrawcard";
}
