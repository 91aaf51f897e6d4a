/*
 * Checks that `CredentialStore` keeps secrets unreadable on disk, reads them back, and recovers
 * from a damaged file. The store and `DataPaths` are static, so the constructor points them at a
 * temporary folder and `Dispose` resets the path before deleting it. `Reopen` forces a fresh read,
 * without which an assertion could be met from memory alone.
 */
namespace Engine.Tests;

public sealed class CredentialStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly TempFolder _other = new();
    readonly CapturingLogSink _log = new();

    public CredentialStoreTests()
    {
        Log.RemoveConsole();
        DataPaths.Override(persistentData: _folder.Path);
    }

    public void Dispose()
    {
        DataPaths.Reset();
        _log.Dispose();
        _folder.Dispose();
        _other.Dispose();
    }

    /// <summary>Points the store at another folder and back, so the next read comes from the files.</summary>
    void Reopen()
    {
        // The lookup makes the store load the other, empty folder and so let go of what it held;
        // the override alone would not prove that.
        DataPaths.Override(persistentData: _other.Path);
        Assert.False(CredentialStore.HasKey("SavedPassword"));
        DataPaths.Override(persistentData: _folder.Path);
    }

    [Fact]
    public void A_secret_is_kept_encrypted_in_owner_only_files_and_read_back()
    {
        // Holds a space and characters outside ASCII, so the text must survive being encoded and
        // decoded.
        const string password = "p@ss 密码 12345";
        CredentialStore.SetString("SavedPassword", password);
        Reopen();

        Assert.Equal(password, CredentialStore.GetString("SavedPassword"));
        // The key file is checked as well: neither file may show the password or the name it is
        // stored under.
        foreach (var name in (string[])[CredentialStore.FileName, CredentialStore.KeyFileName])
        {
            var bytes = File.ReadAllBytes(_folder.File(name));
            Assert.DoesNotContain("p@ss", System.Text.Encoding.UTF8.GetString(bytes));
            Assert.DoesNotContain("SavedPassword", System.Text.Encoding.UTF8.GetString(bytes));
            // Unix file modes are not supported on Windows.
            if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.File(name)));
        }
        Assert.DoesNotContain(_log.Lines, l => l.Contains("p@ss", StringComparison.Ordinal));

        CredentialStore.DeleteKey("SavedPassword");
        Reopen();
        Assert.Equal("", CredentialStore.GetString("SavedPassword"));
    }

    [Fact]
    public void A_file_that_does_not_decrypt_is_set_aside_and_the_store_starts_empty()
    {
        CredentialStore.SetString("SavedPassword", "secret");
        var path = _folder.File(CredentialStore.FileName);
        var bytes = File.ReadAllBytes(path);
        // Inverts the last byte, which is enough for the whole file to be refused.
        bytes[^1] ^= 0xff;
        File.WriteAllBytes(path, bytes);
        Reopen();

        Assert.Equal("", CredentialStore.GetString("SavedPassword"));
        Assert.True(File.Exists(path + ".bad"));
        Assert.Single(_log.Lines, l => l.StartsWith("[ERROR] [Credentials]", StringComparison.Ordinal));

        // The store must stay usable after setting the bad file aside, and write files it can read
        // again.
        CredentialStore.SetString("SavedPassword", "again");
        Reopen();
        Assert.Equal("again", CredentialStore.GetString("SavedPassword"));
    }
}
