/*
 * Keeps three dictionaries, the built-in list, the remote list and the download record, under one
 * common key, so an entry of one can be looked up in the others. At start either
 * CreateRecordFirstTime or MergeRecord must run, with localVersionTextAsset already set, to fill
 * the built-in list and the record. NeedDownload then weighs the record against the remote list to
 * choose a source. After a download, DownloadComplete copies the remote version into the record
 * and saves the file, so that the next NeedDownload finds the bundle up to date.
 */
using System.Text;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// Decides where each bundle is read from, out of the built-in version list, the remote one and the download record
/// "downloadRecord.txt" in the writable folder, and keeps that record up to date. Its downloads are the other half.
/// </summary>
public sealed partial class DownloadManager : Component
{
    static Orlin.Client.PreferenceConfigManager Preferences => Orlin.Client.PreferenceConfigManager.Instance;

    /// <summary>The global manager's DownloadManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static DownloadManager? Current => ClientSession.Current.Find<DownloadManager>();

    public const string HEAD = "file://";
    public const string RES_EXTENSION = ".assetbundle";
    public const string RESULT_RECORD = "downloadRecord";
    public const string RESULT_RECORD_EXTENSION = ".txt";
    const string Category = "DownloadManager";

    static readonly char[] versionSeparator = [' '];

    /// <summary>The built-in version list's text, held only until it is parsed.</summary>
    public string? localVersionTextAsset;
    /// <summary>
    /// Null until CreateRecordFirstTime, MergeRecord or DownloadComplete sets it; while it is null,
    /// NeedDownload answers NotLoaded for every bundle.
    /// </summary>
    public Dictionary<string, DownLoadRecord>? downLoadResult;
    public Dictionary<string, VersionData>? localVersionList;
    /// <summary>
    /// Null means that no remote list is in use: NeedDownload then goes by the record alone, and
    /// DownloadComplete fails because it has no version to record.
    /// </summary>
    public Dictionary<string, VersionData>? remoteVersionList;
    /// <summary>
    /// Set from the built-in list's first line, then replaced in MergeRecord by the first line of
    /// the record file. WriteRecordFile writes it back as that first line.
    /// </summary>
    public string localGameConfigVersion = "";
    public string remoteGameConfigVersion = "";
    /// <summary>
    /// Maps a resource type to the bundle names gathered from the lists parsed so far; built-in and
    /// remote lists add to the same dictionary.
    /// </summary>
    readonly Dictionary<string, List<string>> _mLoadResourceTypeDic = new(StringComparer.Ordinal);

    public Dictionary<string, List<string>> LoadResouceTypeDic => _mLoadResourceTypeDic;

    public static string RecordFilePath => Common.GetDownloadWritePath() + RESULT_RECORD + RESULT_RECORD_EXTENSION;

    /// <summary>
    /// Keeps the object through scene changes, and with it the loaded lists and the running
    /// downloads.
    /// </summary>
    protected override void OnStart() => Object.DontDestroyOnLoad();

    /// <summary>type + "_" + real bundle name + "_" + real language; an unknown type's parts are empty.</summary>
    public static string GetDownloadRecordKey(string loadResourceType, string bundleName) =>
        loadResourceType + "_" + BundleUtil.GetRealBundleName(loadResourceType, bundleName) + "_"
        + Preferences.BuildTargetDesc.GetRealLanguageVersion(loadResourceType, Common.LanguageVersion);

    /// <summary>
    /// Must stay the same as the record key, because NeedDownload looks up the remote list with a
    /// record key and MergeRecord does so with the built-in list.
    /// </summary>
    public static string GetRemoteVersionKey(string loadResourceType, string bundleName) => GetDownloadRecordKey(loadResourceType, bundleName);

    /// <summary>Parses a version list: line 1's second token is the configuration version, line 2 is skipped, then 8-field lines, the first of a key winning.</summary>
    public void LoadVersionDataFromWWW(string? textAsset, Dictionary<string, VersionData> target, bool isLocal)
    {
        // The target and the configuration version stay untouched when there is no text.
        if (textAsset is null)
        {
            DebugLog.LogError("DownloadManager::LoadVersionDataFromWWW the version list holds no text asset", Category);
            return;
        }
        // Accepts both line endings: the split is at the line feed and a trailing carriage return
        // is trimmed. Even an empty text gives one line, so reading the first is valid.
        var lines = textAsset.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        var first = lines[0];
        DebugLog.Log("LoadVersionDataFromWWW first line = " + first, Category);
        var tokens = first.Split(versionSeparator);
        var configVersion = tokens.Length > 1 ? tokens[1] : "";
        if (tokens.Length < 2) DebugLog.LogError("DownloadManager::LoadVersionDataFromWWW first line has no configuration version: " + first, Category);
        if (isLocal) localGameConfigVersion = configVersion;
        else remoteGameConfigVersion = configVersion;
        foreach (var line in lines.Skip(2))
        {
            if (line.Length == 0) continue;
            var f = line.Split(versionSeparator);
            // The split keeps empty pieces, so two spaces in a row add a field and the line is
            // refused. A bad line is logged and skipped, and the remaining lines are still read.
            if (f.Length != 8)
            {
                DebugLog.LogError("DownloadManager::CreateRecord parse line failed! Length = " + f.Length + ", Line = " + line, Category);
                continue;
            }
            if (!long.TryParse(f[6], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
            {
                DebugLog.LogError("DownloadManager::CreateRecord parse line failed! FileSize = " + f[6] + ", Line = " + line, Category);
                continue;
            }
            // The bundle name ends at the first dot, so "lion.assetbundle" gives "lion"; a name
            // without a dot is taken whole.
            var dot = f[4].IndexOf('.');
            var entry = new VersionData
            {
                LanguageVersion = f[0], Version = f[1], LoadResourceType = f[2], BundleDirectory = f[3], Filename = f[4],
                BundleName = dot < 0 ? f[4] : f[4][..dot], FileSize = size, BundleList = f[7], PreDownloaded = isLocal,
            };
            var key = GetRemoteVersionKey(entry.LoadResourceType, entry.BundleName);
            // A repeated key is skipped before its bundle names are gathered, so only accepted
            // entries add to the type dictionary.
            if (!target.TryAdd(key, entry))
            {
                DebugLog.LogError("DownloadManager::LoadVersionDataFromWWW Cannot add key to dictionary. " + key, Category);
                continue;
            }
            var names = entry.BundleList.Split(',');
            // The piece after the last comma is left out: "lion,tiger," splits into "lion",
            // "tiger" and an empty piece, and the first two are added. The list therefore has to
            // end in a comma for its last name to count.
            foreach (var name in names[..^1]) BundleUtil.PushBundleToList(_mLoadResourceTypeDic, entry.LoadResourceType, name);
        }
    }

    /// <summary>Parses a finished request's bundle; its main asset is the list's text.</summary>
    public void LoadVersionDataFromWWW(WebRequest request, Dictionary<string, VersionData> target, bool isLocal)
    {
        DebugLog.Log("DownLoadManager::CreateRecord: url=" + request.Url, Category);
        var bundle = AssetBundle.LoadFromMemory(request.Bytes, request.Url);
        // A bundle that cannot be opened passes null on, which logs an error and leaves the target
        // as it was. The unload comes last because the text is read from the bundle.
        LoadVersionDataFromWWW(bundle?.MainText, target, isLocal);
        bundle?.Unload(true);
    }

    /// <summary>
    /// Null both when the list has not been loaded and when it has no such entry.
    /// </summary>
    public VersionData? GetLocalVersionInfo(string loadResourceType, string bundleName) =>
        localVersionList?.GetValueOrDefault(GetRemoteVersionKey(loadResourceType, bundleName));

    public VersionData? GetRemoteVersionInfo(string loadResourceType, string bundleName) =>
        remoteVersionList?.GetValueOrDefault(GetRemoteVersionKey(loadResourceType, bundleName));

    /// <summary>
    /// For a known type this is the stored list itself, not a copy, so changes made by a caller
    /// show up here; an unknown type gives a new empty list.
    /// </summary>
    public List<string> GetAllBundlenameList(string loadResourceType, string? realLanguage) =>
        _mLoadResourceTypeDic.TryGetValue(loadResourceType, out var names) ? names : [];

    /// <summary>Where to read the bundle from: the first of ten checks that applies decides.</summary>
    public DownLoadRecord.LoadStateEnum NeedDownload(string bundleName, string loadResourceType)
    {
        const DownLoadRecord.LoadStateEnum notLoaded = DownLoadRecord.LoadStateEnum.NotLoaded;
        // Any exception from the lookups ends as NotLoaded, which Common.GetBundleUrl turns into
        // the remote address, so a failed decision leads to a download instead of stopping the
        // caller.
        try
        {
            if (string.IsNullOrEmpty(BundleUtil.GetRealBundleName(loadResourceType, bundleName)))
            {
                DebugLog.LogError(Utility.F("DownloadManager::NeedDownload RealBundleName is NULL, LoadResourceType = {0}, Bundlename = {1}", loadResourceType, bundleName), Category);
                return notLoaded;
            }
            // An empty language is only logged; the remaining checks still run.
            if (string.IsNullOrEmpty(Common.LanguageVersion))
                DebugLog.LogError(Utility.F("DownloadManager::NeedDownload CurLanguage is NULL, LoadResourceType = {0}, Bundlename = {1}", loadResourceType, bundleName), Category);
            var key = GetDownloadRecordKey(loadResourceType, bundleName);
            if (string.IsNullOrEmpty(key))
            {
                DebugLog.LogError(Utility.F("DownloadManager::NeedDownload GetDownloadRecordKey is NULL, LoadResourceType = {0}, Bundlename = {1}", loadResourceType, bundleName), Category);
                return notLoaded;
            }
            if (downLoadResult is null)
            {
                DebugLog.LogError(Utility.F("DownloadManager::NeedDownload downLoadResult is NULL, LoadResourceType = {0}, Bundlename = {1}", loadResourceType, bundleName), Category);
                return notLoaded;
            }
            var tail = ". LoadResourceType = " + loadResourceType + ", BundleName = " + bundleName;
            if (!downLoadResult.TryGetValue(key, out var record))
            {
                DebugLog.Log("DownloadManager::NeedDownload downLoadResult doesnt contain key. Result = NotLoaded" + tail, Category);
                return notLoaded;
            }
            if (!record.enable)
            {
                DebugLog.Log("DownloadManager::NeedDownload downLoadResult not enable. Result = NotLoaded" + tail, Category);
                return notLoaded;
            }
            if (record.loadState is not (DownLoadRecord.LoadStateEnum.Preloaded or DownLoadRecord.LoadStateEnum.Downloaded))
            {
                DebugLog.Log("DownloadManager::NeedDownload LoadState is not loaded. Result = NotLoaded" + tail, Category);
                return notLoaded;
            }
            var remote = remoteVersionList?.GetValueOrDefault(key);
            if (remote is null)
            {
                // Without the hot update no remote list is read, and the package's own record decides.
                if (remoteVersionList is not null) DebugLog.LogError("DownloadManager::NeedDownload cannot find remote version" + tail, Category);
                return record.loadState;
            }
            // Only a result of 1, the remote version being the newer, rejects the local copy. With
            // equal versions a Preloaded record stays Preloaded and is read from the package.
            if (BundleUtil.CompareVersion(remote.Version, record.version) != 1)
            {
                DebugLog.Log("DownloadManager::NeedDownload downLoadResult exist. Result = " + record.loadState + tail, Category);
                return record.loadState;
            }
            DebugLog.Log("DownloadManager::NeedDownload compare version invalid. RemoteVersion = " + remote.Version + ", downloadResult Version = "
                + record.version + ". Result = NotLoaded" + tail, Category);
            return notLoaded;
        }
        catch (Exception e)
        {
            DebugLog.LogError("DownloadManager::NeedDownload causes criticle exception: " + e.Message, Category);
            return notLoaded;
        }
    }

    /// <summary>Records a finished download of the bundle and rewrites the record file.</summary>
    public bool DownloadComplete(string loadResourceType, string bundleName)
    {
        // The remote entry supplies the version and bundle list to record, so without one nothing
        // is changed and the result is false.
        var remote = GetRemoteVersionInfo(loadResourceType, bundleName);
        if (remote is null)
        {
            DebugLog.LogError("DownloadManager::DownloadComplete cannot find remote version. LoadResourceType = " + loadResourceType + ", BundleName = " + bundleName, Category);
            return false;
        }
        // Lets a download be recorded even when no record has been loaded yet.
        downLoadResult ??= new(StringComparer.Ordinal);
        var key = GetDownloadRecordKey(loadResourceType, bundleName);
        if (downLoadResult.TryGetValue(key, out var record))
        {
            // Updates the existing record in place. Taking over the remote version is what stops
            // NeedDownload from asking for the same bundle again, and the Downloaded state moves
            // reading from the package to the writable folder. A package record with a count of 0
            // goes to 1.
            record.enable = true;
            record.loaded = true;
            record.loadCount++;
            record.BundleList = remote.BundleList;
            record.version = remote.Version;
            record.loadState = DownLoadRecord.LoadStateEnum.Downloaded;
        }
        else
        {
            downLoadResult[key] = DownLoadRecord.FromVersion(remote, DownLoadRecord.LoadStateEnum.Downloaded, true, 1);
        }
        // False here means only that the file was not written; the record in memory already says
        // Downloaded.
        return WriteRecordFile();
    }

    /// <summary>Writes the record file whole; a failure is logged and the in-memory record stays as it is.</summary>
    public bool WriteRecordFile()
    {
        // The first line is the configuration version and each record adds its own line end, which
        // is the layout MergeRecord splits.
        var text = new StringBuilder(localGameConfigVersion).Append(DownLoadRecord.END[0]);
        foreach (var record in (downLoadResult ?? []).Values) text.Append(record);
        var path = RecordFilePath;
        DebugLog.Log("DownLoadManager::I AM WriteRecordFile()  filePath = " + path, Category);
        try
        {
            // Creates the folder first, since writing the file would fail without it.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Written without a byte order mark, so the file begins directly with the
            // configuration version.
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError(e.Message, Category);
            return false;
        }
    }

    /// <summary>The highest of the configuration version and every record's version; a malformed one counts as older.</summary>
    public string GetHighestVersion()
    {
        var highest = localGameConfigVersion;
        foreach (var record in (downLoadResult ?? []).Values)
            if (BundleUtil.CompareVersion(highest, record.version) < 0) highest = record.version;
        return highest;
    }

    /// <summary>First start: parses the built-in list and records every entry as in the package; false (logged) on a repeated key.</summary>
    public bool CreateRecordFirstTime()
    {
        localVersionList = new(StringComparer.Ordinal);
        LoadVersionDataFromWWW(localVersionTextAsset, localVersionList, true);
        // The text is released once parsed, so a second call would find none and build an empty
        // record unless the text is set again.
        localVersionTextAsset = null;
        var records = new Dictionary<string, DownLoadRecord>(StringComparer.Ordinal);
        foreach (var entry in localVersionList.Values)
        {
            // The list was parsed as local, which marks its entries PreDownloaded, so they become
            // Preloaded records with a load count of 0.
            var state = entry.PreDownloaded ? DownLoadRecord.LoadStateEnum.Preloaded : DownLoadRecord.LoadStateEnum.NotLoaded;
            if (!records.TryAdd(GetDownloadRecordKey(entry.LoadResourceType, entry.BundleName), DownLoadRecord.FromVersion(entry, state, entry.PreDownloaded, 0)))
            {
                DebugLog.LogError("CreateLocalVersion::CreateRecord Exception: repeated key " + GetDownloadRecordKey(entry.LoadResourceType, entry.BundleName), Category);
                return false;
            }
        }
        // Assigned only after every entry has been added, so a failure above leaves the earlier
        // record in place.
        downLoadResult = records;
        DebugLog.Log("CreateLocalVersion::CreateRecord LineCount = " + records.Count, Category);
        return WriteRecordFile();
    }

    /// <summary>Later start: merges the record file's text with the built-in list. A newer package copy replaces its record; unknown records stay.</summary>
    public void MergeRecord(string address, string recordText)
    {
        localVersionList = new(StringComparer.Ordinal);
        LoadVersionDataFromWWW(localVersionTextAsset, localVersionList, true);
        localVersionTextAsset = null;
        DebugLog.Log("LoadLocalVersion::ReadRecord: url = " + address + " Contents = " + recordText, Category);
        var pieces = recordText.Split(DownLoadRecord.END, StringSplitOptions.None);
        // Must follow the parsing of the built-in list, which sets the same field; the saved
        // configuration version takes precedence over the package's.
        localGameConfigVersion = pieces[0];
        var records = new Dictionary<string, DownLoadRecord>(StringComparer.Ordinal);
        var save = false;
        foreach (var piece in pieces.Skip(1))
        {
            // The file ends in a line end, so the last piece of the split is empty.
            if (piece.Length == 0) continue;
            var record = new DownLoadRecord(piece);
            // A malformed line is dropped; if the package holds that bundle, the loop below adds
            // it again as Preloaded.
            if (!record.enable) continue;
            // The key is worked out anew from the type and file name under the current language;
            // the language stored in the record is not used for it.
            var key = GetDownloadRecordKey(record.loadResourceType, record.Bundlename);
            // With a record at version 5 and a package copy at 6, the record becomes Preloaded at
            // 6 and its count returns to 0. An equal or newer record keeps its own state, so a
            // downloaded copy stays in use.
            if (localVersionList.TryGetValue(key, out var builtIn) && BundleUtil.CompareVersion(record.version, builtIn.Version) < 0)
            {
                record = DownLoadRecord.FromVersion(builtIn, DownLoadRecord.LoadStateEnum.Preloaded, true, 0);
                save = true;
            }
            // Two lines of one key (a type whose bundling changed): the later line wins.
            records[key] = record;
        }
        // Adds the package bundles that the saved file does not know, such as those new in this
        // package.
        foreach (var (key, entry) in localVersionList)
        {
            if (records.ContainsKey(key)) continue;
            records[key] = DownLoadRecord.FromVersion(entry, DownLoadRecord.LoadStateEnum.Preloaded, true, 0);
            save = true;
        }
        downLoadResult = records;
        // The file is rewritten only when a record was replaced or added.
        if (save) WriteRecordFile();
    }
}
