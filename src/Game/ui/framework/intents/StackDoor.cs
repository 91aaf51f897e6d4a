namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>A screen of the standard stacks (<see cref="IntentStackPolicy"/>), made by the feature that has it from the stack's description.</summary>
public sealed record StackDoor(IntentStackPolicyType Type, Func<IntentStackPolicyContent, Intent> Make);
