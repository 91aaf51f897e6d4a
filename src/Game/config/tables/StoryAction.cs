namespace Orlin.ProjectMirel.Config;

/// <summary>What a story line does: 1 and 2 act on a hero card, 3 to 5 on a full figure.</summary>
public enum StoryAction
{
    CardSpeak = 1,
    CardShake = 2,
    FigureEnter = 3,
    FigureSpeak = 4,
    FigureQuit = 5,
}
