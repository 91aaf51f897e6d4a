using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The server announcement ticker of the home screen; its scheduling belongs to the chat feature.</summary>
public sealed class UINotification : OrlinUIBase
{
    bool _runInBackground;

    /// <summary>The announcement shown while the ticker was off screen.</summary>
    public AnnouncementStruct? backgroundLastContent { get; set; }

    /// <summary>
    /// Going to the background forgets the remembered announcement; coming back counts it as shown once.
    /// </summary>
    public bool RunInBackground
    {
        get => _runInBackground;
        set
        {
            _runInBackground = value;
            if (value) backgroundLastContent = null;
            else if (backgroundLastContent is { } last) last.Count--;
        }
    }
}
