/*
 * Exercises how the phone-account file is read, set aside and written back, through HTTP requests
 * to OperatorEndpoints on a temporary folder. OneAccount registers an account to obtain a genuine
 * entry and removes the file; two tests then damage or extend that entry and write it to FilePath
 * before new endpoints open. The third makes the write itself fail and retries on the same host.
 * Get signs each request with Key, which has to equal the BindKey the host was given.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using StandIn.Operator;

namespace StandIn.Tests.StoredFiles;

/// <summary>The operator's phone-account file spoiled as a disk or an editor leaves it, met by the stand-in the game embeds.</summary>
public sealed class PhoneAccountFileTests : StandInTest
{
    const string Key = "k";
    readonly string _folder = Directory.CreateTempSubdirectory("standin-phones-").FullName;

    string FilePath => Path.Combine(_folder, PhoneAccounts.FileName);

    /// <summary>The file one account makes, as an object per entry to spoil.</summary>
    JsonObject OneAccount()
    {
        using (var host = new OperatorEndpoints(new OperatorOptions { BindKey = Key, DataFolder = _folder }))
            Assert.Equal("{\"code\":0}", Get(host, "ac=registe&phoneno=13912345678&password=hunter2pass&channel=zc&machineid=1", "13912345678"));
        // The clone has no parent. A JsonNode still attached to the parsed array could not be
        // added to another JsonArray, which the callers do.
        var entry = JsonNode.Parse(File.ReadAllBytes(FilePath))!.AsArray().Single()!.DeepClone().AsObject();
        // Removed so that what lies at this path afterwards is what the test itself put there.
        File.Delete(FilePath);
        return entry;
    }

    /// <summary>
    /// Wraps a copy of the entry in a one-element array, the file's outer shape, and leaves the
    /// caller's entry whole. With no member names it gives the intact file, which the "short hash"
    /// case starts from.
    /// </summary>
    static byte[] Without(JsonObject entry, params string[] members)
    {
        var copy = entry.DeepClone().AsObject();
        foreach (var member in members) copy.Remove(member);
        return JsonSerializer.SerializeToUtf8Bytes(new JsonArray(copy));
    }

    public static TheoryData<string> Spoilings => ["empty entry", "no hash", "no salt", "no login id", "phone only", "short hash", "twice the phone", "garbage"];

    [Theory]
    [MemberData(nameof(Spoilings))]
    public void A_spoiled_file_is_kept_aside_whole_and_the_stand_in_starts_as_with_none_logging_in_others(string spoiling)
    {
        var entry = OneAccount();
        // The named cases are still well-formed JSON, so their refusal must come from checking the
        // entries and not from parsing: "[{}]" parses as one entry without members, and "twice the
        // phone" holds two entries that are each complete. "garbage" takes the default arm.
        byte[] spoiled = spoiling switch
        {
            "empty entry" => "[{}]"u8.ToArray(),
            "no hash" => Without(entry, "Hash"),
            "no salt" => Without(entry, "Salt"),
            "no login id" => Without(entry, "LoginId"),
            "phone only" => Without(entry, "Salt", "Hash", "LoginId"),
            "short hash" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Without(entry)).Replace(entry["Hash"]!.GetValue<string>(), "ab")),
            "twice the phone" => JsonSerializer.SerializeToUtf8Bytes(new JsonArray(entry.DeepClone(), entry.DeepClone())),
            _ => [0x5B, 0x7B, 0x22, 0xFF, 0xFE, 0x00, 0x22],
        };
        File.WriteAllBytes(FilePath, spoiled);

        // As the game embeds it: the players open on a worker, the endpoints on the same folder.
        Start(new StandInOptions { DataFolder = _folder, PrepareInBackground = true, Clock = Clock });
        // No DataFolder is given here, unlike in the other tests: the endpoints get the running
        // server, and the checks below find their files in its folder.
        using var host = new OperatorEndpoints(new OperatorOptions { BindKey = Key, Server = Server });

        Assert.Equal(spoiled, File.ReadAllBytes(FilePath + ".bad"));
        // The account was registered before the spoiling, so this answer shows that nothing from
        // the refused file is used, even where the entry was complete.
        Assert.Equal("{\"code\":1,\"data\":\"\"}", Get(host, "ac=gettoken&phoneno=13912345678&password=hunter2pass&channel=zc", "13912345678"));
        Assert.Equal("{\"code\":0}", Get(host, "ac=registe&phoneno=13700000000&password=other1&channel=zc&machineid=1", "13700000000"));
        var token = JsonDocument.Parse(Get(host, "ac=gettoken&phoneno=13700000000&password=other1&channel=zc", "13700000000")).RootElement;
        Assert.Equal(0, token.GetProperty("code").GetInt32());
        // The token comes from the endpoints and is checked against the server's players, which
        // shows that the two work together after the refusal.
        Assert.True(Server.Players.IsIssued(token.GetProperty("data").GetString()!));
        Assert.Equal(PlayerStore.GuestName, InGame().Entry.PlayerAllInfo!.Name);
        // Checked again because the registration above saved accounts in the meantime, and that
        // must not touch the kept copy.
        Assert.Equal(spoiled, File.ReadAllBytes(FilePath + ".bad"));
        var errors = LogLines.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal)).ToList();
        // Single demands exactly one error line, so the refused file is reported once, not again
        // by the later requests.
        Assert.Contains($"{PhoneAccounts.FileName} is unreadable", Assert.Single(errors));
    }

    [Fact]
    public void Members_a_newer_version_wrote_stay_in_the_file_and_its_entries_when_an_account_is_added()
    {
        var entry = OneAccount();
        entry["Region"] = "cn";
        File.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(new JsonArray(entry)));

        using (var host = new OperatorEndpoints(new OperatorOptions { BindKey = Key, DataFolder = _folder }))
            Assert.Equal("{\"code\":0}", Get(host, "ac=registe&phoneno=13700000000&password=other1&channel=zc&machineid=1", "13700000000"));

        // Read as plain JSON and not through the endpoints, since the added member shows only in
        // the file itself.
        var saved = JsonNode.Parse(File.ReadAllBytes(FilePath))!.AsArray();
        Assert.Equal(2, saved.Count);
        Assert.Equal("cn", saved.Single(e => e!["Phone"]!.GetValue<string>() == "13912345678")!["Region"]!.GetValue<string>());
    }

    [Fact]
    public void A_registration_that_cannot_be_saved_is_answered_as_failed_and_not_kept()
    {
        using var host = new OperatorEndpoints(new OperatorOptions { BindKey = Key, DataFolder = _folder });
        // Writes fail only inside this block; the same host carries on afterwards, so the lines
        // below see what it kept in memory.
        using (DiskFaults.FailWrites(_folder))
            Assert.Equal("{\"code\":2}", Get(host, "ac=registe&phoneno=13700000000&password=other1&channel=zc&machineid=1", "13700000000"));

        Assert.Equal("{\"code\":1,\"data\":\"\"}", Get(host, "ac=gettoken&phoneno=13700000000&password=other1&channel=zc", "13700000000"));
        // Nothing may be left behind by the failed save, a half-written file included.
        Assert.Empty(Directory.GetFiles(_folder));
        // The same phone registers now, so the failed try did not leave it taken.
        Assert.Equal("{\"code\":0}", Get(host, "ac=registe&phoneno=13700000000&password=other1&channel=zc&machineid=1", "13700000000"));
    }

    /// <summary>
    /// The signature is the MD5 of the signed text followed by Key. The phone is passed separately
    /// and not picked out of the query, so a caller must give the same number in both.
    /// GetStringAsync throws on a failing HTTP status, which means the refusals compared in these
    /// tests arrive as bodies of successful responses.
    /// </summary>
    static string Get(OperatorEndpoints host, string query, string signed)
    {
        using var http = new HttpClient();
        return http.GetStringAsync(host.Base + "api/bindphone.php?" + query + "&sign=" + OperatorEndpoints.Md5(signed + Key)).GetAwaiter().GetResult();
    }

    public override void Dispose()
    {
        // The server is torn down by the base before its folder is deleted.
        base.Dispose();
        Directory.Delete(_folder, true);
    }
}
