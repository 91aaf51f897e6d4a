/*
 * Checks a new guild's name and price locally, sends the creation request and opens the guild home
 * from the answer. ShowIcon keeps curSelectIndex and the picture in step, and the picker, loaded
 * on first use, reports its choice there. Create reads name and index at the moment of the press,
 * and OnCreated turns the result code into a toast before it looks at the guild data.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CGuildCreateAck.ResultCode;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;

namespace Orlin.ProjectMirel.Features.Guild.Entry;

/// <summary>
/// Founding a guild: the price, the chosen icon (icon 1 at first) with its picker, and the name. An empty name or too
/// few diamonds sends nothing; the server judges the name itself.
/// </summary>
public sealed class GuildCreateCtrller : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? CreatePrice;
    public Sprite? Icon;
    public InputField? NameInput;
    public Button? CreateBtn, ChangeIconBtn, ReturnBtn, HomeBtn;
    public SceneObject? IconSelectorRoot;

    public int curSelectIndex { get; private set; } = 1;

    GuildIconSelector? selector;

    protected override void DoInit()
    {
        if (CreateBtn is not null) CreateBtn.OnClickEvent = _ => Create();
        if (ChangeIconBtn is not null) ChangeIconBtn.OnClickEvent = _ => OpenSelector();
        if (ReturnBtn is not null) ReturnBtn.OnClickEvent = _ => IntentStack.GoBack();
        if (HomeBtn is not null) HomeBtn.OnClickEvent = _ => IntentStack.GoHome();
    }

    protected override void DoPrepare()
    {
        if (CreatePrice is not null) CreatePrice.Text = GuildConfig.CreateCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Draws the current choice again, so an icon picked earlier survives another preparation.
        ShowIcon(curSelectIndex);
    }

    void ShowIcon(int index)
    {
        curSelectIndex = index;
        Icon?.SpriteName = GuildTools.GetGuildIconSprite(index);
    }

    void OpenSelector()
    {
        // The picker is kept after it closes, which preserves its highlight; it is loaded when
        // there is none yet or the old one was destroyed.
        if (selector is null || selector.IsDestroyed)
        {
            selector = UILoader.Load<GuildIconSelector>(GuildIconSelector.TemplateName, MirelConst.RESTYPE_GUILD, IconSelectorRoot ?? Object);
            if (selector is null) return;
            // The picker does not close itself on a choice, so that is done here. Pressing the
            // icon already selected reports nothing, and the picker stays open.
            selector.E_OnSelect = index =>
            {
                ShowIcon(index);
                selector?.ExitScreen(onExited: null, playEffects: true, blockScreen: true);
            };
        }
        selector.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void Create()
    {
        var name = NameInput?.Value ?? "";
        if (name.Length == 0)
        {
            HomeFeatures.Toast("请输入公会名");
            return;
        }
        var cost = GuildConfig.CreateCost;
        if (!Me.PlayerInfo.IsEnoughCrystal(cost))
        {
            Global?.FloatingBoardManager?.ShowChargeCancelMessage("", "钻石不足,是否前往充值？", onCancel: null, onClose: null, replaceIntent: false, bContainCollider: true);
            return;
        }
        // A reply of another type becomes null through the cast, and OnCreated then returns
        // without a toast.
        new GuildCreateOp(name, curSelectIndex).Do(reply => OnCreated(reply as S2CGuildCreateAck), null);
    }

    static void OnCreated(S2CGuildCreateAck? ack)
    {
        if (ack is null) return;
        HomeFeatures.Toast(ack.Code switch
        {
            Code.Success => "公会创建成功",
            Code.NameUsed => "公会名已被使用",
            Code.NameTooLong => "公会名最多5个字",
            Code.MoneyLess => "钻石不足",
            Code.HasGuild => "请先退出公会再创建新公会",
            Code.HasSensitiveWord => "公会名包含敏感词",
            Code.InCd => "退出公会24小时内不能创建公会",
            _ => "发生错误",
        });
        // What decides here is Info, not the code: an answer without it ends after its toast and
        // an error in the log.
        if (ack.Info is null)
        {
            DebugLog.LogError("Create ack guild info is null!", GuildTools.Category);
            return;
        }
        var guild = new GuildInfo(ack.Info);
        // Must come before the intent is made, because the GuildInfoIntent constructor publishes
        // this object as GuildData.MyGuild.
        guild.SetInfoOfPlayer(ack.InfoOfPlayer);
        new GuildInfoIntent(guild).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: false);
    }

    protected override void DoDispose()
    {
        // This screen loaded the picker, so it also destroys it, unless that has already happened.
        if (selector is { IsDestroyed: false }) selector.Destroy(onDestroyed: null, playEffects: false, blockScreen: true);
        selector = null;
    }
}
