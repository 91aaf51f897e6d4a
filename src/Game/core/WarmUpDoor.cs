namespace Orlin.ProjectMirel.Core;

/// <summary>
/// What a feature readies ahead for a screen of its own that the start shows first, without the start-up knowing whose
/// it is: on a worker while the window opens (its atlas painted, its graph read), and on the main thread one step a
/// frame while the boot's frames wait for the client version (its glyphs made, its pictures sent to the GPU).
/// </summary>
/// <param name="Name">What the start-up trace and a failure's warning call it.</param>
/// <param name="FramesAhead">Takes the step's number (0, 1, ...) and does that step; true once all are done.</param>
public sealed record WarmUpDoor(string Name, Action WhileWindowOpens, Func<int, bool>? FramesAhead = null);
