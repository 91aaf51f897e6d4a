/*
 * Both names start empty and are only stored here; SetName hands each to its side's setter, and
 * either setter can be called alone to replace one name.
 */
using Engine;

namespace Orlin.ProjectMirel.Battle;

/// <summary>The two player names of a guild-battle replay.</summary>
public sealed class UIBtPlayerNameCtrller : Component
{
    public string LeftName { get; private set; } = "";

    public string RightName { get; private set; } = "";

    public void SetName(string leftName, string rightName)
    {
        SetLeftName(leftName);
        SetRightName(rightName);
    }

    public void SetLeftName(string name) => LeftName = name;

    public void SetRightName(string name) => RightName = name;
}
