namespace Orlin.ProjectMirel.Features.Formation.Confirm;

/// <summary>
/// The PVE confirmation: the player's side (a supporter's hero patched in) against a stage's formation. The left side
/// and the substitute are static so that the supporter choice and the slot grid can change them while it is open; the
/// opener fills <see cref="OnStartChallenge"/> with its own start of the fight.
/// </summary>
public sealed class ArrayConfirmPVEIntent : OrlinUIIntent
{
    public const string IntentKey = ArrayConfirmPVPIntent.IntentKey;
    public const string ResCategory = ArrayEditorIntent.ResCategory;

    /// <summary>The player's side, kept for the battle request.</summary>
    public static BattleArrayMisc? LeftArray { get => Confirmed.LeftArray; set => Confirmed.LeftArray = value; }

    /// <summary>The player's hero standing outside a full formation.</summary>
    public static Hero? substituteCard { get => Confirmed.substituteCard; set => Confirmed.substituteCard = value; }

    public BattleArrayMisc RightArray { get; }
    public Action? OnStartChallenge { get; set; }

    public ArrayConfirmPVEIntent(BattleArrayMisc leftArray, BattleArrayMisc rightArray)
    {
        LeftArray = leftArray;
        RightArray = rightArray;
    }

    public static BattleArray? GetActiveArray() => LeftArray?.BattleArray;

    public static void UpdateActiveArray(BattleArray array)
    {
        if (LeftArray is not null) LeftArray = new BattleArrayMisc(LeftArray.ArrayName, array);
    }

    public static void UpdateSubstitution(Hero? card) => substituteCard = card;

    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    /// <summary>A card click opens nothing, as a lesson asks.</summary>
    public void DropCardClicks() => Confirm?.OnClickCard = null;

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        confirm.OnClickCard = card => ArrayHeroGlimpseIntent.OpenFromConfirm(card, RightArray.BattleArray.Owner);
        confirm.OnChallenge = OnStartChallenge;
        confirm.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
        confirm.OnSwitchSupporter = () => new SupportersIntent(FirstSupporterHero()).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Confirm is not { } confirm || LeftArray is null) return;
        confirm.SetSubstitutionData(substituteCard);
        confirm.Set(LeftArray, RightArray);
    }

    /// <summary>The first lent hero of the player's side, row by row.</summary>
    static Hero? FirstSupporterHero()
    {
        if (GetActiveArray() is not { } formation) return null;
        for (var row = 0; row < BattleArray.RowCount; row++)
            for (var column = 0; column < formation.ColumnCount; column++)
                if (formation[row, column] is { isFromSupporters: true } hero) return hero;
        return null;
    }

    public override void ClearPanelData()
    {
        if (Confirm is { } confirm)
        {
            confirm.OnChallenge = confirm.OnReturn = confirm.OnHomePage = confirm.OnSwitchSupporter = confirm.OnArrayEditor = null;
            confirm.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        }
        substituteCard = null;
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }

    static ConfirmedFormation Confirmed => ClientSession.Current.Part<ConfirmedFormation>();
}
