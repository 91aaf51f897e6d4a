using Orlin.ProjectMirel.Features.Home.Naming;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Home;

/// <summary>The name checks, the random name and the rename flow's gate, cost, confirmation and reply against the stand-in.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class NamingTests : IDisposable
{
    readonly PanelSession _home = new(p =>
    {
        // Ten is the lowest level that opens the panel and 100 crystals is the exact price, so
        // taking one off either is enough to be refused.
        p.PropertyBaseInfo!.Level = 10;
        p.PropertyBaseInfo.Crystal = 100;
    });

    public void Dispose() => _home.Dispose();

    FloatingBoardManager Boards => _home.Session.App.Globals.FloatingBoardManager!;

    /// <summary>
    /// The limit passed in is 7 characters, so eight are refused, Chinese or Latin, and seven pass.
    /// A piece of the placeholder 请输入昵称 is refused too, such as 输入, but a longer name that contains
    /// all of it passes.
    /// </summary>
    [Theory]
    [InlineData("", NameInValid.Empty)]
    [InlineData("请输入昵称", NameInValid.DefaultOrSubOfDefault)]
    [InlineData("输入", NameInValid.DefaultOrSubOfDefault)]
    [InlineData("请输入昵称吧", NameInValid.Valid)]
    [InlineData("八个字的名字啊啊", NameInValid.MaxLength)]
    [InlineData("abcdefgh", NameInValid.MaxLength)]
    [InlineData("七个字的名字啊", NameInValid.Valid)]
    public void The_name_check_refuses_empty_too_long_and_placeholder_names(string name, NameInValid result) =>
        Assert.Equal(result, NameRules.Verdict(name, 7));

    [Fact]
    public void Below_the_rename_level_the_panel_never_opens()
    {
        Me.Ins.Level = 9;
        Assert.Equal("改昵称功能10级开启", _home.Toast(() => PopupManager.PupupNameChange(null)));
        Assert.Empty(Boards.Queue);
    }

    [Fact]
    public void The_dice_puts_a_random_name_in_place_of_a_typed_one()
    {
        PopupManager.PupupNameChange(null);
        var panel = Assert.Single(Boards.Queue).subPanel!.GetComponent<UINameChange>()!;
        _home.Session.Advance(1, () => false);
        var input = Engine.EngineHost.RequireCurrent().Input;
        var field = panel.InputName!;
        Game.Tests.UI.PlayerPointer.Tap(field);
        _home.Session.Advance(0.2, () => false);
        input.TextInput("小明");
        _home.Session.Advance(0.2, () => false);
        Assert.Equal("小明", field.Value);

        Game.Tests.UI.PlayerPointer.Tap(panel.DiceBtn!);
        // The random name takes some frames to arrive, so wait until the value is no longer 小明;
        // the half second after it checks that the typed name does not come back.
        Assert.True(_home.Until(() => field.Value != "小明"), _home.Session.RecentTraffic);
        _home.Session.Advance(0.5, () => false);
        Assert.NotEqual("小明", field.Value);
        Assert.Equal(field.Value, field.Label!.Text);
    }

    [Fact]
    public void A_rename_costs_its_crystals_after_a_confirmation_and_the_server_decides()
    {
        PopupManager.PupupNameChange(null);
        var board = Assert.Single(Boards.Queue);
        var panel = board.subPanel!.GetComponent<UINameChange>()!;
        Assert.Equal((7, 7), (panel.MaxLenght, panel.InputName!.CharacterLimit));

        PanelSession.Click(panel.DiceBtn);
        Assert.True(_home.Until(() => panel.InputName!.Value.Length > 0));

        // One crystal short stops at the toast, before the confirmation; the count of one request
        // at the end covers this press too.
        Me.Ins.PlayerInfo.Crystal = 99;
        Assert.Equal("钻石不足，无法改名", _home.Toast(() => PanelSession.Click(panel.ConfirmBtn)));
        Me.Ins.PlayerInfo.Crystal = 100;
        var name = panel.InputName!.Value;
        PanelSession.Click(panel.ConfirmBtn);
        var confirm = _home.Session.ShownBoard(out var asked);
        Assert.Equal(Utility.F(PopupManager.RenameCostText, 100), asked);
        UI.PlayerPointer.Press(confirm.btnOK!);
        Assert.True(_home.Until(() => Me.Ins.Name == name), _home.Session.RecentTraffic);
        Assert.Equal(1, _home.Sent(MsgId_C2SRoleNameSetReq));
    }

    /// <summary>Types the name into the rename panel, confirms it and agrees to the cost.</summary>
    void Rename(string name)
    {
        // One test renames twice, and a board left from the first call would make Assert.Single
        // fail.
        Boards.Clear();
        PopupManager.PupupNameChange(null);
        var panel = Assert.Single(Boards.Queue).subPanel!.GetComponent<UINameChange>()!;
        panel.InputName!.Value = name;
        PanelSession.Click(panel.ConfirmBtn);
        var confirm = _home.Session.ShownBoard(out _);
        // Cleared just before the press, so a message read afterwards comes from the request and
        // not from the steps leading to it.
        ScreenMessage.Clean();
        UI.PlayerPointer.Press(confirm.btnOK!);
    }

    [Fact]
    public void A_rename_to_the_same_name_is_told_it_failed_and_one_without_an_answer_tells_nothing()
    {
        Rename(StandIn.PlayerStore.GuestName);
        Assert.True(_home.Until(() => ScreenMessage.Text is not null), _home.Session.RecentTraffic);
        Assert.Equal("修改昵称失败！", ScreenMessage.Text);

        // With this request stalled no reply comes. The wait would stop early at a message, so a
        // null text after it means none appeared in that time.
        _home.Session.Server.Controls.Stall(MsgId_C2SRoleNameSetReq);
        Rename("新的名字");
        _home.Session.Advance(21, () => ScreenMessage.Text is not null);
        Assert.Null(ScreenMessage.Text);
        Assert.Equal(StandIn.PlayerStore.GuestName, Me.Ins.Name);
    }

    [Fact]
    public void A_name_in_use_is_refused_by_the_server()
    {
        _home.Session.Server.Players.Seed("other", StandIn.DefaultPlayer.Create(20001, "Taken", StandIn.DefaultPlayer.TutorialFinished));
        // Running the operation directly leaves out the panel and its confirmation, so the refusal
        // seen here is the server's. ACK is null until the reply arrives.
        var op = new Orlin.ProjectMirel.UI.GameOperations.RoleSetNameOp("Taken");
        op.Do(_ => { }, null);
        Assert.True(_home.Until(() => op.ACK is not null));
        Assert.Equal(S2CRoleNameSetAck.ResultCode.AlreadyUsed, op.ACK!.Code);
        Assert.Equal(StandIn.PlayerStore.GuestName, Me.Ins.Name);
    }
}
