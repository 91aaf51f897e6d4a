using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

namespace Orlin.ProjectMirel.Features.Pve.PlayPoint;

public sealed partial class PPBackgoundCtrl
{
    const string FragmentZeroText = "没有碎片，无法抢夺。";

    /// <summary>Each mode's picture, open or greyed, and what a tap on a greyed one says; the escort first.</summary>
    void EvaluateEntries()
    {
        EvaluateEscort();
        Entry(btnPVP, IsFeatureActive(FunctionType.PVP), "game_mode02", "竞技场在{0}级开放", FunctionType.PVP, () => DelegateX.InvokeSafely(E_OnPVP));
        switch (FragmentRobCombineIntents.AbleToPerform)
        {
            case FragmentRobCombineIntents.EState.Able:
                Entry(btnFragmentRob, true, "game_mode04", "", FunctionType.FragmentRob, () => DelegateX.InvokeSafely(E_OnFragmentRob));
                break;
            case FragmentRobCombineIntents.EState.FragmentZero:
                Entry(btnFragmentRob, true, "game_mode04", "", FunctionType.FragmentRob, () => ShowMessage(FragmentZeroText));
                break;
            default:
                Entry(btnFragmentRob, false, "game_mode04", "碎片抢夺在{0}级开放", FunctionType.FragmentRob, () => { });
                break;
        }
        Entry(btnTrialTrav, SmeltJourneyLevelMapIntent.AbleToPerform(), "game_mode01", "勇闯圣域在{0}级开放", FunctionType.Trial, () => DelegateX.InvokeSafely(E_OnTrialTrav));
        Entry(btnMakyou, IsFeatureActive(FunctionType.Makyou), "game_mode05", "魔强统一战在{0}级开启！", FunctionType.Makyou, OpenMakyouChoice);
    }

    void EvaluateEscort() =>
        Entry(btnWorldBoss, ConvoyStageIntent.AbleToPerform() != ConvoyStageIntent.ConvoyState.LevelNotEnough, "game_mode03", "海贼宝藏在{0}级开放",
            FunctionType.Convoy, OnWorldBoss);

    /// <summary>The escort's tap judges the escort again, since its hours may have passed while the hub stood.</summary>
    void OnWorldBoss()
    {
        EvaluateEscort();
        if (ConvoyStageIntent.AbleToPerform() == ConvoyStageIntent.ConvoyState.LevelNotEnough)
        {
            ShowClosed("海贼宝藏在{0}级开放", FunctionType.Convoy);
            return;
        }
        DelegateX.InvokeSafely(E_OnWorldBoss);
    }

    /// <summary>An open entry shows its picture and does its tap; a greyed one shows the greyed picture and says its opening level.</summary>
    static void Entry(EventListener? button, bool open, string sprite, string closedText, FunctionType function, Action openTap)
    {
        if (button is null) return;
        var name = open ? sprite : sprite + "_g";
        // Read first, so the button has taken its sprite and keeps the new name as its normal look.
        if (button.GetComponent<UIButtonFixed>() is { } fixedButton && fixedButton.normalSprite != name) fixedButton.normalSprite = name;
        if (button.GetComponent<Sprite>() is { } picture) picture.SpriteName = name;
        button.OnClickEvent = open ? _ => openTap() : _ => ShowClosed(closedText, function);
    }

    static void ShowClosed(string text, FunctionType function) =>
        ShowMessage(Utility.F(text, PlayerLevelTemplateManager.Instance?.GetFunctionOpenLevel((int)function) ?? 0));

    static void ShowMessage(string text) => GlobalManager.Instance?.FloatingBoardManager?.ShowMessage(text, null, null);
}
