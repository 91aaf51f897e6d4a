namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Fights the typed level (10101 at first) and enters the battle with its report; the disconnect button shuts the
/// connection down, the other one stacks the world map and chapter 102.
/// </summary>
public sealed class TestPVEBattle : Component
{
    public const string Category = nameof(TestPVEBattle);
    public const string DefaultLevel = "10101";
    const int OtherChapter = 102;

    public EventListener? btnStartPVE, btnDisconnect, btnOtherFunction;
    public InputField? input;

    protected override void OnStart()
    {
        input?.Value = DefaultLevel;
        btnStartPVE?.OnClickEvent = _ => StartPve();
        btnDisconnect?.OnClickEvent = _ => GlobalManager.Instance?.NetManager?.Shutdown();
        btnOtherFunction?.OnClickEvent = _ => IntentStackPolicy.AppendStackList(
        [
            new IntentStackPolicyContent { type = IntentStackPolicyType.PVE, bHidePreviousPanel = true },
            new IntentStackPolicyContent { type = IntentStackPolicyType.PVEChapter, iParam1 = OtherChapter, bHidePreviousPanel = false },
        ], null);
    }

    /// <summary>A text that is not a whole number is logged and sends nothing.</summary>
    void StartPve()
    {
        var text = input?.Value ?? "";
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            Log.Error(Category, "the level '" + text + "' is not a whole number");
            return;
        }
        new StartPVEOp(level, 0, 0, -1).Do(_ => GlobalManager.Instance?.SceneManager?.EnterBattleMainStage(), null);
    }
}
