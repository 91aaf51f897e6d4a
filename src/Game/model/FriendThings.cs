using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The local player's friend record; for now only the friendship points.</summary>
public sealed class FriendThings
{
    int mFriendShip;

    public event Action<int>? OnFrienShipChange;

    public int FriendShipTotal
    {
        get => mFriendShip;
        set
        {
            if (value == mFriendShip) return;
            mFriendShip = value;
            DelegateX.InvokeSafely(OnFrienShipChange, value);
        }
    }
}
