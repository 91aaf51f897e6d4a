using Game.Tests.Net;
using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.GameOperations;
using StandIn;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.Shared;

/// <summary>A shared file of the stand-in's folder spoiled between two runs: the player finds a mail about it in his mailbox, once.</summary>
[Collection(Game.Tests.Config.Tables.ConfigTablesCollection.Name)]
public sealed class RefusedSharedFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("mirel-refused-").FullName;
    GameSession? _session;

    public void Dispose()
    {
        _session?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    GameSession Session => _session!;

    void Start()
    {
        _session?.Dispose();
        _session = new GameSession(new StandInOptions { DataFolder = _folder });
        Session.EnterGame();
    }

    List<MailItemInfo> Told(string subject)
    {
        // The guilds are read at their first request, the features' state files at the start.
        object? guild = null;
        new GetMyGuildInfoOp().Do(r => guild = r, null);
        Assert.True(Session.Until(() => guild is not null), Session.RecentTraffic);
        object? reply = null;
        new MailListOp().Do(r => reply = r, null);
        Assert.True(Session.Until(() => reply is not null), Session.RecentTraffic);
        // Title and text must both match exactly, so a mail about another file's subject is not
        // counted.
        return [.. Me.Ins.mMail.MailListAll.Where(m => m.Title == "数据异常通知" && m.Text == $"{subject}的数据无法读取，已为您妥善保留，请联系客服恢复。")];
    }

    [Theory]
    [InlineData("guilds.bin", "公会")]
    [InlineData("arena.json", "竞技场")]
    [InlineData("chat.json", "聊天")]
    [InlineData("limited-draw.json", "限时召唤")]
    public void The_player_is_told_by_mail_and_the_file_is_kept(string file, string subject)
    {
        Start();
        Assert.Empty(Told(subject));
        _session!.Dispose();
        _session = null;
        var path = Path.Combine(_folder, file);
        File.WriteAllBytes(path, [0x7B, 0x80, 0x80, 0x80, 0x10]);

        Start();
        Assert.Single(Told(subject));
        // The spoiled file must survive byte for byte.
        Assert.Equal([0x7B, 0x80, 0x80, 0x80, 0x10], File.ReadAllBytes(path + ".bad"));

        Start();
        // The count is still one: the mail from the second run was kept, and the third start added
        // no other.
        Assert.Single(Told(subject));
    }
}
