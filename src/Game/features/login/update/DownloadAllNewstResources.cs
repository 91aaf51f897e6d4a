/*
 * Brings the device's bundles and configuration up to the server's versions. OnEnter lists what is
 * outdated and checks disk space; Begin then starts the configuration download and the first
 * bundles, and each finished bundle starts the next. Saved entries gather in downloadedList, and a
 * pass is complete when its count matches allDownloadList and bUpdatedGameXml is set. OnUpdate
 * publishes progress and starts a new pass when failures are left over. After success or exit,
 * _done makes late callbacks do nothing.
 */
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Login.Update;

using VersionData = DownloadManager.VersionData;

/// <summary>
/// Downloads the newer configuration bundle and every newer bundle, at most 10 at once, and retries the ones that
/// failed in passes (the first as soon as nothing is in flight, later ones at most every 5 seconds) for as long as
/// its state runs; it never reports failure. Success comes once a pass has nothing left to fetch.
/// </summary>
[ActionCategory("MirelLogin")]
public sealed class DownloadAllNewstResources : StateAction
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const int StartDownloadCount = 10;
    const float RestartInterval = 5f;
    const string Category = "DownloadManager";

    public MachineEvent E_OnSuccess;
    public MachineEvent E_OnFail;
    public Param<string> outputString = "";
    public Param<float> downloadProgress = 0f;

    /// <summary>
    /// Index of the last entry started in this pass; -1 means none yet.
    /// </summary>
    int curDownloadIndex = -1;
    /// <summary>
    /// Entries of the current pass that were saved to disk. Completion compares counts, so an entry
    /// must not be in here twice.
    /// </summary>
    readonly List<VersionData> downloadedList = [];
    List<VersionData> allDownloadList = [];
    /// <summary>
    /// Set once the configuration step is over, even if its download failed.
    /// </summary>
    bool bUpdatedGameXml;
    int m_iInDownloadingAssetsCount;
    bool m_bStartedDownloading;
    /// <summary>
    /// Negative infinity lets the first retry pass the interval check straight away.
    /// </summary>
    double lastRestartTime = double.NegativeInfinity;
    long AllFileSize;
    bool _done;
    /// <summary>
    /// Loads outside the list that were already logged; UpdateRatio runs on every update and would
    /// otherwise repeat the error.
    /// </summary>
    readonly HashSet<string> _unknownLoads = new(StringComparer.Ordinal);

    static DownloadManager? Downloads => Global?.DownloadManager;

    public int InFlight => m_iInDownloadingAssetsCount;

    protected override void OnEnter()
    {
        curDownloadIndex = -1;
        bUpdatedGameXml = false;
        m_iInDownloadingAssetsCount = 0;
        m_bStartedDownloading = false;
        lastRestartTime = double.NegativeInfinity;
        _done = false;
        _unknownLoads.Clear();
        RestartList();
        var freeText = InterfaceSDK.getfreeDiskSpaceInBytes();
        // Text that is not plain digits counts as unlimited space, so an unreadable answer does
        // not block the download.
        var free = long.TryParse(freeText, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) ? bytes : long.MaxValue;
        if (free < AllFileSize)
        {
            Global?.FloatingBoardManager?.ShowMessage(
                Utility.F("您的空间不足，无法下载资源。下载所需{0}，您只剩下{1}～", ToByteFormat(AllFileSize), ToByteFormat(free)), Application.Quit, Application.Quit);
            // Begin is skipped, so m_bStartedDownloading stays false and OnUpdate goes no further
            // than the progress text.
            return;
        }
        Begin();
    }

    protected override void OnUpdate()
    {
        if (_done) return;
        UpdateRatio();
        // Started with nothing in flight means the pass has run out of entries but is not
        // complete, so some bundles failed. The list is then rebuilt from the record, and what is
        // still outdated is fetched again.
        if (!m_bStartedDownloading || m_iInDownloadingAssetsCount > 0) return;
        if (Time.TimeSinceStart - lastRestartTime < RestartInterval) return;
        lastRestartTime = Time.TimeSinceStart;
        if (RestartList()) Begin();
        else Succeed();
    }

    protected override void OnExit()
    {
        _done = true;
        allDownloadList = [];
        downloadedList.Clear();
    }

    void Begin()
    {
        // On the first call bUpdatedGameXml is still false, so this cannot end the run before the
        // configuration was checked. After a restart the list has entries and downloadedList is
        // empty, so the calls between Begin and IsComplete do not loop.
        if (IsComplete()) return;
        ConfigurationStep();
        SdkWrapper.SetAlwaysAwake(true);
        curDownloadIndex = -1;
        // With 12 entries this starts indexes 0 to 9; the first two callbacks then start 10 and
        // 11. With fewer than 10, the extra calls do nothing.
        for (var i = 0; i < StartDownloadCount; i++) StartNext();
    }

    void ConfigurationStep()
    {
        var downloads = Downloads!;
        // An equal or newer local version needs no download. Begin runs this step for each pass,
        // so a configuration that failed to save is asked for again in the next one.
        if (BundleUtil.CompareVersion(downloads.localGameConfigVersion, downloads.remoteGameConfigVersion) >= 0)
        {
            bUpdatedGameXml = true;
            if (downloadedList.Count == allDownloadList.Count) SdkWrapper.SetAlwaysAwake(false);
            return;
        }
        DebugLog.Log(Utility.F("Local game config : {0}, Remote game config : {1}, Start Updating ......", downloads.localGameConfigVersion, downloads.remoteGameConfigVersion), Category);
        downloads.DownloadFromWWW(Common.GetBundleDownloadRootUrl() + "GameConfig.assetbundle", 3, www =>
        {
            if (_done) return;
            if (www is not null && AssetBundle.LoadFromMemory(www.Bytes, www.Url) is { } bundle)
            {
                // The new configuration is put to use before it is written, so a failed write
                // costs only the saved copy and the version mark, not this session.
                ConfigBundleSaver.Init(bundle, true);
                bundle.Unload(false);
                try
                {
                    File.WriteAllBytes(Common.GetDownloadWritePath() + "GameConfig.assetbundle", www.Bytes);
                    // Only a saved bundle moves the device's configuration version on; otherwise the next start asks again.
                    downloads.localGameConfigVersion = downloads.remoteGameConfigVersion;
                    downloads.WriteRecordFile();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    DebugLog.LogError(e.Message, Category);
                }
            }
            // Reached on failure too, so a configuration that cannot be fetched does not hold back
            // the bundles.
            bUpdatedGameXml = true;
            // The configuration may arrive after the last bundle, in which case this call is what
            // finishes the pass.
            IsComplete();
        });
    }

    void StartNext()
    {
        if (curDownloadIndex + 1 >= allDownloadList.Count) return;
        curDownloadIndex++;
        var entry = allDownloadList[curDownloadIndex];
        // Counted before the request, so the count is right even if the callback comes at once.
        m_iInDownloadingAssetsCount++;
        m_bStartedDownloading = true;
        Downloads!.DownloadAsset(entry.LoadResourceType, entry.BundleName, 3, Downloaded);
    }

    void Downloaded(string loadResourceType, string bundleName, WebRequest? www)
    {
        if (_done) return;
        // Failures lower the count as well; otherwise OnUpdate would never see zero and never
        // retry. A failed entry just stays out of downloadedList.
        m_iInDownloadingAssetsCount--;
        if (www is not null)
        {
            Common.GetUrl(loadResourceType, bundleName, out var relatedPath);
            if (WWWOperator.SaveWWWToFile(www, loadResourceType, bundleName, Common.GetDownloadWritePath(), relatedPath))
            {
                var entry = allDownloadList.Find(v => v.LoadResourceType == loadResourceType && v.BundleName == bundleName);
                if (entry is null)
                    DebugLog.LogError(Utility.F("DownloadAllNewestResources::DownloadCompelte cannot be found in allDownloadList, LoadResourceType : {0}, RealBundleName : {1}", loadResourceType, bundleName));
                else if (!downloadedList.Contains(entry)) downloadedList.Add(entry);
            }
        }
        // When the pass is complete, IsComplete has already begun a new one or succeeded, so only
        // an unfinished pass takes the next entry.
        if (!IsComplete()) StartNext();
    }

    /// <summary>Complete when every listed bundle is saved and the configuration is done; then a fresh list is begun, or success.</summary>
    bool IsComplete()
    {
        if (downloadedList.Count != allDownloadList.Count || !bUpdatedGameXml) return false;
        if (RestartList()) Begin();
        else Succeed();
        return true;
    }

    void Succeed()
    {
        if (_done) return;
        // Set before the event, so anything that runs during the state change already finds the
        // work closed.
        _done = true;
        m_bStartedDownloading = false;
        SendEvent(E_OnSuccess);
        Finish();
        Defer.Frames(1, () => GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All));
    }

    bool RestartList()
    {
        DebugLog.Log("Enter DownloadAllNewstResources", Category);
        // The list and AllFileSize are replaced together, and downloadedList is emptied with them,
        // because progress and completion compare the three.
        allDownloadList = GetDownloadList(out AllFileSize);
        downloadedList.Clear();
        DebugLog.Log("All update resources list: " + string.Concat(allDownloadList.Select(v => "\n" + v.LoadResourceType + ", " + v.BundleName)));
        return allDownloadList.Count > 0;
    }

    void UpdateRatio()
    {
        // Saved bundles count in full and running ones by their fraction. With 3 MB saved, a 2 MB
        // bundle half done and 6 MB in all, the text reads 4.00M / 6.00M (66%).
        long done = downloadedList.Sum(v => v.FileSize);
        var loads = Global?.BundleManager?.AllBundles.GetAllDownloadingProgress() ?? [];
        var audio = Global?.AudioDownloadManager?.GetAllProgress() ?? [];
        foreach (var (type, name, progress) in loads.Concat(audio))
        {
            // A saved bundle may still be reported as loading; its full size is already in the
            // sum, so it is skipped.
            if (downloadedList.Exists(v => v.LoadResourceType == type && v.BundleName == name)) continue;
            var entry = allDownloadList.Find(v => v.LoadResourceType == type && v.BundleName == name);
            if (entry is not null) done += (long)(progress * entry.FileSize);
            else if (_unknownLoads.Add(type + "|" + name))
                DebugLog.LogError(Utility.F("DownloadAllNewestResources::GetDownloadingFileSize cannot find in downloadList, LoadResourceType : {0}, RealBundleName : {1}", type, name));
        }
        var percent = AllFileSize > 0 ? (int)(done / (double)AllFileSize * 100) : 0;
        outputString.Value = Utility.F("{0} / {1} ({2}%)", ToByteFormat(done), ToByteFormat(AllFileSize), percent);
        downloadProgress.Value = AllFileSize > 0 ? (float)Math.Min(1.0, done / (double)AllFileSize) : 0f;
    }

    /// <summary>Remote entries the record lacks or holds in an older version, except the big card pictures; with their total size.</summary>
    public static List<VersionData> GetDownloadList(out long totalSize)
    {
        var result = new List<VersionData>();
        totalSize = 0;
        var downloads = Downloads;
        if (downloads?.remoteVersionList is not { } remote || downloads.downLoadResult is not { } records)
        {
            // Without both lists nothing can be compared, and the caller gets an empty list with a
            // total of 0.
            Orlin.ProjectMirel.UI.Util.Assert.Fail("GetDownloadList needs the download record and the remote version list");
            return result;
        }
        foreach (var (key, entry) in remote)
        {
            if (key.Contains("cardimagesbig", StringComparison.Ordinal)) continue;
            var record = records.Values.FirstOrDefault(r => r.loadResourceType == entry.LoadResourceType && r.Bundlename == entry.BundleName);
            // A bundle with no record or a lower version is fetched; an equal or higher recorded
            // version is left alone.
            if (record is null || BundleUtil.CompareVersion(record.version, entry.Version) < 0) result.Add(entry);
        }
        totalSize = result.Sum(v => v.FileSize);
        return result;
    }

    /// <summary>Whole megabytes, a point and two digits of hundredths, then "M": 1.50M, 0.99M, 0.00M.</summary>
    public static string ToByteFormat(long bytes)
    {
        var megabytes = bytes / 1048576;
        // Digits are cut off, not rounded: 7000000 bytes is 6 whole megabytes with 708544 left, or
        // 0.6757, which prints as 6.67M.
        var hundredths = (int)((float)(bytes % 1048576) / 1024 / 1024 * 100);
        return megabytes.ToString(CultureInfo.InvariantCulture) + "." + hundredths.ToString("00", CultureInfo.InvariantCulture) + "M";
    }
}
