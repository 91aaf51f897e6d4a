namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The local player, created at first use and filled at login; its records stay empty until the enter-game snapshot.</summary>
public sealed class Me
{
    static Me? ins;

    public static Me Ins => ins ??= new Me();

    public int ID { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The client-version fetch has ended.</summary>
    public bool GotVersion { get; set; }

    /// <summary>Resources are updated from the server.</summary>
    public bool IsOnHotFix { get; set; }

    public bool isShowCG { get; set; } = true;
    public bool isPhoneBind { get; set; } = true;
    public bool isPhoneLogin { get; set; } = true;
    public string Email { get; set; } = "";

    /// <summary>The account has a bound phone.</summary>
    public bool BindingOK { get; set; }

    /// <summary>The last SDK login text.</summary>
    public string CheckLogToken { get; set; } = "";

    /// <summary>0 after a fast phone-account login, 1 after a WeChat login, 2 after another phone-account login.</summary>
    public int LogIntype { get; set; }

    /// <summary>Set by nothing in the program.</summary>
    public string? TargetVersion { get; set; }

    public PlayerInfo? PlayerInfo_ { get; set; }
    public RobberyInfo? RobberyInfo_ { get; set; }
    public OnlineReward? OnlineReward_ { get; set; }
    public PVEProgress? PveProgress { get; set; }
    public Activity? mActivity { get; set; }
    public OpActivity? mOpActivity { get; set; }
    public BulletinMessagePool? bulletinMsgPool { get; set; }

    /// <summary>Functions newly opened for the player and not yet looked at.</summary>
    public HashSet<int> NewOpenedFunctions { get; } = [];

    /// <summary>The sign-in screens' refreshes, raised after the daily update.</summary>
    public event Action? OnAccSignHomeRefresh;
    public event Action? OnAccSignRefresh;

    /// <summary>Set by the activity gold-prize screen while it is open.</summary>
    public Action? OpActive0TimeRefresh { get; set; }

    /// <summary>Set by the red-pack screen while it is the top screen: asks the server for the red packs again.</summary>
    public Action? RedPackScreenRequestAgain { get; set; }

    public void UserLogin() => NewOpenedFunctions.Clear();

    public void UpdateAccSign()
    {
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OnAccSignHomeRefresh);
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OnAccSignRefresh);
    }

    public void UpdateOpActive0Time() => Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(OpActive0TimeRefresh);

    public void RefreshRedPackShit()
    {
        if (Orlin.ProjectMirel.UI.IntentStack.IsActive) Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(RedPackScreenRequestAgain);
    }

    /// <summary>A fresh player for the next test.</summary>
    internal static void ResetForTests() => ins = null;
}
