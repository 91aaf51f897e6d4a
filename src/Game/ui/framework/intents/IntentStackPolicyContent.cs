namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>One screen of a standard stack; <see cref="iParam1"/> is the chapter id of a chapter screen.</summary>
public sealed class IntentStackPolicyContent
{
    public IntentStackPolicyType type;
    public bool bHidePreviousPanel = true;
    public int iParam1;
}
