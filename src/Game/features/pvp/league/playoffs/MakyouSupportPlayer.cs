/*
 * Fills one side of the support popup and reports its presses. Setup binds the two buttons;
 * SetData stores the fighter, state, side and fight index and then draws them. A support press
 * passes PlayerSide to E_Support and changes nothing here, so the new state has to arrive through
 * another SetData. A view press requests the formation with the stored fighter and index.
 */
using FighterProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.FighterProto;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>One fighter of the support popup: his head, name, level, power and supporters, the price, and the support and formation buttons.</summary>
public sealed class MakyouSupportPlayer : Component
{
    public enum PlayerPosition { Left = 0, Right = 1 }

    /// <summary>
    /// The state is seen from this fighter: when one side is Supported, the other side should be
    /// given SupportedOpponent.
    /// </summary>
    public enum SupportState { None = 0, Supported = 1, SupportedOpponent = 2 }

    public TextureWidget? PlayerIcon;
    public Sprite? PlayerVip;
    public Label? PlayerName, PlayerLevel, FightPower, SupporterCount, SupportPriceActive, SupportPriceInactive;
    public Button? ButtonView, ButtonSupport;
    public SceneObject? ButtonSupportDisable, SpriteSupported;
    public Action<PlayerPosition>? E_Support;
    public FighterProto? PlayerInfoCache;
    public SupportState PlayerSupportState;
    public PlayerPosition PlayerSide;
    public int BattleIndex;

    public void Setup()
    {
        if (ButtonView is not null) ButtonView.OnClickEvent = _ => OnViewClicked();
        if (ButtonSupport is not null) ButtonSupport.OnClickEvent = _ => OnSupportClicked();
    }

    public void SetData(FighterProto? fighter, SupportState state, PlayerPosition side, int battleIndex)
    {
        (PlayerInfoCache, PlayerSupportState, PlayerSide, BattleIndex) = (fighter, state, side, battleIndex);
        // A missing fighter is drawn from an empty summary, with 0 supporters, instead of leaving
        // the previous one on view.
        var summary = fighter?.Summary?.SummaryInfo ?? new PlayerSummaryInfoProto();
        MakyouTexts.Head(PlayerIcon, summary.HeadIconId);
        // Levels below 1 have no badge, so the sprite name becomes empty; level 3 gives VIP3.
        if (PlayerVip is not null) PlayerVip.SpriteName = summary.Vip >= 1 ? "VIP" + summary.Vip : "";
        MakyouTexts.Set(PlayerName, summary.Name ?? "");
        MakyouTexts.Set(PlayerLevel, MakyouTexts.N(summary.Level));
        MakyouTexts.Set(FightPower, MakyouTexts.N(summary.CombatValue));
        MakyouTexts.Set(SupporterCount, MakyouTexts.N(fighter?.BeBetCount ?? 0));
        var price = MakyouTexts.N(ConfigManager.Instance.GlobalConfigDesc?.CrossPersonPlayOffBetCost ?? 0);
        // The same price goes to both labels, since the state decides which of the two buttons is
        // visible.
        MakyouTexts.Set(SupportPriceActive, price);
        MakyouTexts.Set(SupportPriceInactive, price);
        // The order is active button, disabled button, supported mark, and one of the three is
        // shown per state. SupportedOpponent gives false, true, false, which leaves the disabled
        // button.
        var shown = state switch
        {
            SupportState.None => (true, false, false),
            SupportState.Supported => (false, false, true),
            SupportState.SupportedOpponent => (false, true, false),
            _ => ((bool, bool, bool)?)null,
        };
        // A state outside the enum leaves the three objects as they were.
        if (shown is not var (support, disabled, mark)) return;
        ButtonSupport?.Object.SetActive(support);
        ButtonSupportDisable?.SetActive(disabled);
        SpriteSupported?.SetActive(mark);
    }

    /// <summary>
    /// Passing the side lets one handler serve both fighters of the popup.
    /// </summary>
    void OnSupportClicked() => E_Support?.Invoke(PlayerSide);

    /// <summary>The fighter's formation as it stands now, shown as another player's; the league kind stays as it is.</summary>
    void OnViewClicked()
    {
        if (PlayerInfoCache is not { } fighter) return;
        var op = new MakyouPlayoffGetLatestFormationOp(fighter.Id ?? "", BattleIndex);
        op.Do(_ =>
        {
            if (op.ACK?.Code != C2SCrossPersonPlayOffGetFormationAck.ResultCode.Success) return;
            // The fighter caught at the press is used, so the reply still matches him if SetData
            // has run meanwhile.
            new ArrayEditorIntent(MakyouPlayoffFormation.FriendOf(fighter, op.LatestFormation), false).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    public void ClearData()
    {
        if (ButtonView is not null) ButtonView.OnClickEvent = null;
        if (ButtonSupport is not null) ButtonSupport.OnClickEvent = null;
    }

    public void Clear() => ClearData();
}
