namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// What the house opens of the campaign (a drop-source row's level, a popup's go-to button, the lost battle's replay
/// route): its world map and a chapter over it. The campaign feature's module opens it (its Campaign); the house asks here.
/// </summary>
public interface ICampaignDoor
{
    /// <summary>The campaign's door, or none (logged) when no feature's module opens one.</summary>
    static ICampaignDoor? I
    {
        get
        {
            var door = FeatureModules.Doors<ICampaignDoor>().FirstOrDefault();
            if (door is null) DebugLog.LogError("no feature module opens the campaign: its module sets its Campaign", "ScreenDoor");
            return door;
        }
    }

    /// <summary>The world map, which calls back once when it has entered; <paramref name="fromProgress"/> fills it from the player's progress.</summary>
    OrlinUIIntent Map(bool fromProgress, Action? onEntered);

    /// <summary>The world map opened on a chapter.</summary>
    OrlinUIIntent MapAt(int chapter);

    /// <summary>A chapter's screen, with a level of it chosen (or -1 for none).</summary>
    OrlinUIIntent Chapter(int chapter, int duplication);
}
