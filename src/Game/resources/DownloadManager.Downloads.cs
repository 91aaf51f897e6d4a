/*
 * Runs downloads as coroutines with retries and a stall timeout. The public methods differ only in
 * how they supply the address and the log texts; they pass both as delegates to Attempt, which
 * makes one try and starts itself again with the next number after a failure. The callback
 * receives the finished request on success and null once the tries are used up, so callers must
 * handle null.
 */
using System.Collections;

namespace Orlin.ProjectMirel.Resources;

public sealed partial class DownloadManager
{
    /// <summary>Downloads the address with up to <paramref name="maxTryCount"/> attempts; the callback gets the request, or null after the last failed attempt.</summary>
    public void DownloadFromWWW(string url, int maxTryCount, Action<WebRequest?> callback) =>
        DownloadFromWWW(url, maxTryCount, callback, () => true);

    /// <summary>As above; the download ends silently (no callback) as soon as <paramref name="alive"/> answers false.</summary>
    internal void DownloadFromWWW(string url, int maxTryCount, Action<WebRequest?> callback, Func<bool> alive) =>
        StartRoutine(Attempt(1, maxTryCount, () => url, alive,
            n => DebugLog.Log("DownloadManager::DownloadFromWWWAsync Start download url = " + url + " , TryCount = " + n, Category),
            (n, _) => DebugLog.LogError("DownloadManager::DownloadFromWWWAsync Start download Failed, tryCount = " + n, Category),
            () => DebugLog.LogError("DownloadManager::DownloadFromWWWAsync download failed.", "DwonlaodManager"),
            callback));

    /// <summary>Downloads a bundle (or an audio file) from the resource root, the address drawn afresh at each attempt.</summary>
    public void DownloadAsset(string loadResourceType, string bundleName, int maxTryCount, Action<string, string, WebRequest?> callback)
    {
        // Shared by two lambdas: the address lambda assigns it and the start log reads it, which
        // works because Attempt asks for the address before it logs.
        var url = "";
        StartRoutine(Attempt(1, maxTryCount, () => url = Common.GetUrl(loadResourceType, bundleName, out _), () => true,
            n => DebugLog.Log("DownloadManager::DownloadAssetAsync Start download LoadResourceType = " + loadResourceType + ", BundleName = " + bundleName
                + ", url = " + url + " , TryCount = " + n, Category),
            (n, error) => DebugLog.LogError("DownloadManager::DownloadAssetAsync Start download Failed, tryCount = " + n + "\n" + error, Category),
            () => DebugLog.LogError("DownloadManager::DownloadAssetAsync download failed.", "DwonlaodManager"),
            request => callback(loadResourceType, bundleName, request)));
    }

    IEnumerator Attempt(int tryCount, int maxTryCount, Func<string> address, Func<bool> alive, Action<int> logStart,
        Action<int, string?> logFailed, Action logGaveUp, Action<WebRequest?> callback)
    {
        if (!alive()) yield break;
        // With a maximum of 3, tries 1 to 3 run and the call numbered 4 ends here with null. A
        // maximum of 0 gives null without any request.
        if (tryCount > maxTryCount)
        {
            logGaveUp();
            DelegateX.InvokeSafely(callback, null);
            yield break;
        }
        var url = address();
        logStart(tryCount);
        var www = WebRequest.Get(url, timeoutSeconds: 0);
        var waitingTime = 0f;
        var progress = 0f;
        var bTimeout = false;
        while (!www.IsDone)
        {
            yield return null;
            // Asked again after each frame's wait, so a caller that has gone away gets its request
            // aborted and no callback.
            if (!alive())
            {
                www.Abort();
                yield break;
            }
            if (www.IsDone) break;
            // Counts only the time since progress last moved, not the whole duration, so a slow
            // download that keeps advancing does not time out.
            if (www.Progress == progress) waitingTime += Time.DeltaTime;
            else
            {
                waitingTime = 0;
                progress = www.Progress;
            }
            if (waitingTime >= MirelConst.Timeout)
            {
                bTimeout = true;
                break;
            }
        }
        if (bTimeout || !www.Succeeded)
        {
            logFailed(tryCount, bTimeout ? "no progress for " + MirelConst.Timeout + " s" : www.Error);
            www.Abort();
            // The next try is a new routine with the same delegates; this one must end here so
            // that the callback is not reached with the failed request.
            StartRoutine(Attempt(tryCount + 1, maxTryCount, address, alive, logStart, logFailed, logGaveUp, callback));
            yield break;
        }
        DelegateX.InvokeSafely(callback, www);
    }
}
