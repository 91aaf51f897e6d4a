using Orlin.ProjectMirel.UI.DataModel;
using Engine;

/// <summary>The tutorial controller, the last component the global manager creates.</summary>
public sealed partial class Squander : Component
{
    // One progress bit a stage, in the server's 32-bit mark.
    const int StageCount = 32;
    const int OpenLevel = 5;

    public static Squander? I { get; private set; }

    /// <summary>While set the controller judges no tutorial step.</summary>
    public static bool IsUnderJudge { get; set; }

    public bool IsEnabledController { get; set; }

    public uint Progress { get; set; }

    /// <summary>Above the opening level every stage counts as finished.</summary>
    static int PlayerLevel => Me.Ins.PlayerInfo.Level;

    protected override void OnCreate() => I = this;

    /// <summary>Takes the enabled state from the login screen's tutorial choice.</summary>
    public void SetGuidance() => IsEnabledController = !Me.Ins.CloseGuidance;

    protected override void OnDestroy()
    {
        if (I == this) I = null;
    }

    /// <summary>Stops judging and clears the per-login state.</summary>
    public void LogOut()
    {
        IsUnderJudge = true;
        IsEnabledController = false;
        Progress = 0;
        // The next player's first formation power is not a change of this one's.
        Orlin.ProjectMirel.UI.UIArrayEditor.ClearAccumulate();
    }

    public bool IsStageFinished(int stage)
    {
        if (!IsEnabledController || PlayerLevel > OpenLevel) return true;
        return stage is >= 1 and <= StageCount && (Progress & (1u << (stage - 1))) != 0;
    }

    public void StartJudge() => IsUnderJudge = false;

    /// <summary>A tutorial step is running.</summary>
    public bool IsUnderGuide { get; set; }

    /// <summary>The last unfinished step's index, from the server.</summary>
    public int LastUnfinishedIndex { get; private set; }

    /// <summary>While a step runs before stage 15 is finished, a lost connection may leave the tutorial for the login screen.</summary>
    public bool Escapable => IsEnabledController && IsUnderGuide && !IsStageFinished(15);

    /// <summary>Enables the controller with the server's progress bits (bit 31: the stored guide is finished).</summary>
    public void SetProgressAfterLogin(int p, int data)
    {
        IsEnabledController = true;
        Progress = unchecked((uint)p);
        LastUnfinishedIndex = data;
    }
}
