using StandIn.Operator;

namespace StandIn.Tests;

/// <summary>With typed names off, the front end takes only the login ids the operator host issued.</summary>
public class IssuedAccountTests : StandInTest
{
    [Fact]
    public void Only_issued_ids_pass_and_a_publisher_reply_counts_as_its_account()
    {
        var server = Start(new StandInOptions { Clock = Clock, AcceptTypedNames = false });
        server.Players.Issue("pub-d1");
        server.Players.Issue("ph1234");
        var cases = new (string User, int Result)[]
        {
            ("typed-name", AuthResult.NotLoginable),
            ("ph1234", AuthResult.Ok),
            ("{\"status\":0,\"data1\":{\"userip\":\"127.0.0.1\"},\"account\":\"pub-d1\"}", AuthResult.Ok),
            ("{\"status\":0,\"account\":\"pub-other\"}", AuthResult.NotLoginable),
        };

        foreach (var (user, result) in cases)
        {
            using var login = Connect(server.LoginPort);
            Assert.Equal(result, Auth(login, AuthTokenFor(user)).Result);
        }
        Assert.Null(server.Players.Find("typed-name"));
    }

    // After the restart the endpoints share a stand-in whose players may still be opening on a worker, or, as the
    // game starts it, are read only once its login panel shows: the phone accounts are read with them then.
    [Theory]
    [InlineData("in place")]
    [InlineData("on a worker")]
    [InlineData("after the panel")]
    public void Phone_accounts_survive_a_restart_as_salted_hashes_and_stay_issued(string opening)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mirel-phones-" + Guid.NewGuid().ToString("N"));
        try
        {
            Restarts(folder, opening);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Restarts(string folder, string opening)
    {
        string loginId;
        using (var first = new OperatorEndpoints(new OperatorOptions { BindKey = "k", DataFolder = folder }))
        {
            Assert.Equal("{\"code\":0}", Get(first, "ac=registe&phoneno=13912345678&password=hunter2pass&channel=zc&machineid=1", "13912345678"));
            loginId = System.Text.Json.JsonDocument.Parse(Get(first, "ac=gettoken&phoneno=13912345678&password=hunter2pass&channel=zc", "13912345678"))
                .RootElement.GetProperty("data").GetString()!;
        }
        Assert.DoesNotContain("hunter2pass", File.ReadAllText(Path.Combine(folder, "phone-accounts.json")));

        var panel = new TaskCompletionSource();
        var options = new StandInOptions { DataFolder = folder, PrepareInBackground = opening != "in place", PrepareAfter = opening == "after the panel" ? panel.Task : null };
        using var server = StandInServer.Start(options, out var error) ?? throw new InvalidOperationException(error);
        using var second = new OperatorEndpoints(new OperatorOptions { BindKey = "k", DataFolder = folder, Server = server });
        // A request that comes before the players are read (as the game starts it) reads the phone accounts itself.
        Assert.Equal("{\"code\":1,\"data\":\"\"}", Get(second, "ac=gettoken&phoneno=13912345678&password=Hunter2pass&channel=qq", "13912345678"));
        panel.SetResult();
        Assert.True(second.Players.IsIssued(loginId));
        Assert.Equal("{\"code\":0,\"data\":\"" + loginId + "\"}", Get(second, "ac=gettoken&phoneno=13912345678&password=hunter2pass&channel=qq", "13912345678"));
    }

    static string Get(OperatorEndpoints host, string query, string signed)
    {
        using var http = new HttpClient();
        var url = host.Base + "api/bindphone.php?" + query + "&sign=" + OperatorEndpoints.Md5(signed + "k");
        return http.GetStringAsync(url).GetAwaiter().GetResult();
    }
}
