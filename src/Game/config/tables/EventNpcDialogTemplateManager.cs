/*
 * Loads the event dialogue rows into the base as a list, without a key selector.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The event NPCs' lines.</summary>
public sealed class EventNpcDialogTemplateManager : ConfigSingle<EventNpcDialogTemplateManager, EventNpcDialogTemplate>
{
    public EventNpcDialogTemplateManager() => Init(EventNpcDialogTemplate.Load());
}
