/*
 * Forwards the two buttons of the challenge offer to callbacks supplied by whoever opens it, and
 * shows one of three headers. UIShopMistery creates the dialog, picks the header with Set, assigns
 * the callbacks and then puts it on a floating board. The dialog does not close itself; that is
 * left to the callbacks.
 */
namespace Orlin.ProjectMirel.Features.Shops.Mystery;

/// <summary>The offer of a locked mystery shop's challenge, headed by its difficulty.</summary>
public sealed class UIDialogShopGotoBattle : Component
{
    static ConfigManager Config => ConfigManager.Instance;

    public const string TemplateName = "UIDialogShopGotoBattle";

    public Action? E_OnGotoBattle, E_OnClose;
    public Button? eventGo, eventClose;
    public SceneObject?[] Headers = new SceneObject?[3];
    public Label? lbEasyBattleValue, lbNormalBattleValue, lbHardBattleValue;

    protected override void OnCreate()
    {
        // The handler reads E_OnGotoBattle when pressed, not now, so the opener can assign it
        // after the dialog has been created.
        if (eventGo is not null) eventGo.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnGotoBattle);
        if (eventClose is not null) eventClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        var global = Config.GlobalConfigDesc;
        // Without a global configuration the power reads "0".
        if (lbEasyBattleValue is not null) lbEasyBattleValue.Text = (global?.PveShopCombat1 ?? 0).ToString(CultureInfo.InvariantCulture);
        if (lbNormalBattleValue is not null) lbNormalBattleValue.Text = (global?.PveShopCombat2 ?? 0).ToString(CultureInfo.InvariantCulture);
        if (lbHardBattleValue is not null) lbHardBattleValue.Text = (global?.PveShopCombat3 ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (eventGo is not null) eventGo.OnClickEvent = null;
        if (eventClose is not null) eventClose.OnClickEvent = null;
        // Lets go of the opener's closures, which hold the shop panel.
        E_OnGotoBattle = E_OnClose = null;
    }

    /// <summary>The header of the difficulty shows alone; an index outside 0 to 2 changes nothing.</summary>
    public void Set(int index)
    {
        if (index is < 0 or > 2) return;
        // Every header is visited, so the one shown before is switched off: index 1 leaves only
        // Headers[1] active.
        for (var i = 0; i < Headers.Length; i++) Headers[i]?.SetActive(i == index);
    }

    /// <summary>
    /// Gives the first active header's index, or -1 when none is active.
    /// </summary>
    public int ShownHeader => Array.FindIndex(Headers, h => h?.ActiveSelf == true);
}
