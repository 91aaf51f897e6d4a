namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>One row of the level-up panel: a value before and after, in the labels of its children "Before" and "After".</summary>
public sealed class UITeamLevelupInfoItemCtrller : Component
{
    public void SetInfo(int before, int after)
    {
        Write("Before", before);
        Write("After", after);
    }

    void Write(string child, int value)
    {
        if (Object.FindChild(child)?.GetComponent<Label>() is { } label) label.Text = value.ToString();
        else DebugLog.LogError("Level-up row " + Object.Name + " has no label " + child, "UI");
    }
}
